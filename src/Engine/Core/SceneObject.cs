using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// A node of the scene: name, tag, layer, active flag, children, a 2D transform and components.
/// Positions are in the units of the parent's space; a canvas root scales canvas units into world units.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    private Vector3 _localPosition;
    private float _localRotation;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _worldMatrix = Matrix3x2.Identity;
    private bool _worldDirty = true;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }

    /// <summary>The scene this object belongs to; none for kept-alive objects.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>Size of the object's rectangle in its own units, when it is a UI element.</summary>
    public Vector2? RectSize { get; set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }
    internal bool CreatedCalled { get; set; }
    internal bool KeptAlive { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The child at an index, or none when there is no such child.</summary>
    public SceneObject? ChildAt(int index) => index >= 0 && index < _children.Count ? _children[index] : null;

    public string Path => _parent == null ? Name : _parent.Path + "/" + Name;

    public override string ToString() => Path;

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    /// <summary>Local rotation about z in degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    internal Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y) *
        Matrix3x2.CreateRotation(_localRotation * MathF.PI / 180f) *
        Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                _worldMatrix = _parent == null ? LocalMatrix : LocalMatrix * _parent.WorldMatrix;
                _worldDirty = false;
            }
            return _worldMatrix;
        }
    }

    /// <summary>World position; z is the local z of this object (drawing ignores it).</summary>
    public Vector3 Position
    {
        get
        {
            var p = WorldMatrix.Translation;
            return new Vector3(p.X, p.Y, _localPosition.Z);
        }
        set
        {
            var local = new Vector2(value.X, value.Y);
            if (_parent != null && Matrix3x2.Invert(_parent.WorldMatrix, out var inv))
                local = Vector2.Transform(local, inv);
            LocalPosition = new Vector3(local.X, local.Y, value.Z);
        }
    }

    /// <summary>World rotation about z in degrees.</summary>
    public float Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation + _localRotation;
        set => LocalRotation = _parent == null ? value : value - _parent.Rotation;
    }

    /// <summary>Product of the scales up the parent chain.</summary>
    /// <summary>The base that animated scale keys are relative to; made when a clip first scales this object.</summary>
    internal AnimatedScale? AnimatedScale;

    public Vector2 LossyScale
    {
        get
        {
            var s = new Vector2(_localScale.X, _localScale.Y);
            return _parent == null ? s : s * _parent.LossyScale;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : world;

    private void MarkDirty()
    {
        if (_worldDirty && _children.Count == 0) { World.TransformVersion++; return; }
        _worldDirty = true;
        World.TransformVersion++;
        foreach (var c in _children) c.MarkDirty();
    }

    // ---- hierarchy ----

    /// <summary>Moves this object under a new parent (none: a scene root), keeping its world placement or its local values.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == _parent) return;
        if (parent != null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"cannot parent {Path} under its own descendant {parent.Path}");
        var worldPos = Position;
        var worldRot = Rotation;
        var lossy = LossyScale;

        DetachFromParent();
        if (parent != null)
        {
            parent._children.Add(this);
            _parent = parent;
            Scene = parent.Scene;
            KeptAliveFromParent(parent.KeptAlive);
        }
        else
        {
            World.AddRoot(this);
        }

        if (keepWorld)
        {
            var parentLossy = parent?.LossyScale ?? Vector2.One;
            _localScale = new Vector3(
                parentLossy.X != 0 ? lossy.X / parentLossy.X : lossy.X,
                parentLossy.Y != 0 ? lossy.Y / parentLossy.Y : lossy.Y,
                _localScale.Z);
            _localRotation = parent == null ? worldRot : worldRot - parent.Rotation;
            MarkDirty();
            Position = worldPos;
        }
        else MarkDirty();

        World.OnHierarchyChanged(this);
        World.RefreshActive(this);
    }

    private void KeptAliveFromParent(bool keptAlive)
    {
        KeptAlive = keptAlive;
        foreach (var c in _children) c.KeptAliveFromParent(keptAlive);
    }

    internal void DetachFromParent()
    {
        if (_parent != null) { _parent._children.Remove(this); _parent = null; }
        else World.RemoveRoot(this);
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = _parent; p != null; p = p._parent)
            if (p == other) return true;
        return false;
    }

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? World.RootIndex(this);
        set
        {
            var list = _parent?._children;
            if (list == null) { World.SetRootIndex(this, value); return; }
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            World.OnHierarchyChanged(this);
        }
    }

    /// <summary>Moves this object to the end of its siblings, so it is drawn on top.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>A child by name (direct children only), or none.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in _children) if (c.Name == name) return c;
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', or none.</summary>
    public SceneObject? FindPath(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            node = node.FindChild(part);
            if (node == null) return null;
        }
        return node;
    }

    /// <summary>This object and every descendant, depth first in sibling order.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        var stack = new Stack<SceneObject>();
        stack.Push(this);
        while (stack.Count > 0)
        {
            var o = stack.Pop();
            yield return o;
            for (var i = o._children.Count - 1; i >= 0; i--) stack.Push(o._children[i]);
        }
    }

    // The finders below walk the tree without enumerators: behaviours call them every frame.

    /// <summary>The first active object of this subtree with the name (or tag), depth first.</summary>
    internal static SceneObject? FindActive(SceneObject o, string? name, string? tag)
    {
        // Below an inactive object everything is inactive.
        if (!o._activeInHierarchy) return null;
        if ((name == null || o.Name == name) && (tag == null || o.Tag == tag)) return o;
        var children = o._children;
        for (var i = 0; i < children.Count; i++)
            if (FindActive(children[i], name, tag) is { } hit) return hit;
        return null;
    }

    internal static void CollectTagged(SceneObject o, string tag, List<SceneObject> into)
    {
        if (!o._activeInHierarchy) return;
        if (o.Tag == tag) into.Add(o);
        var children = o._children;
        for (var i = 0; i < children.Count; i++) CollectTagged(children[i], tag, into);
    }

    internal static T? FirstInTree<T>(SceneObject o, bool includeInactive) where T : class
    {
        if (!includeInactive && !o._activeInHierarchy) return null;
        if (o.Get<T>() is { } t) return t;
        var children = o._children;
        for (var i = 0; i < children.Count; i++)
            if (FirstInTree<T>(children[i], includeInactive) is { } hit) return hit;
        return null;
    }

    internal static void CollectInTree<T>(SceneObject o, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !o._activeInHierarchy) return;
        foreach (var c in o._components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        var children = o._children;
        for (var i = 0; i < children.Count; i++) CollectInTree(children[i], includeInactive, into);
    }

    // ---- activation ----

    internal void SetParentRaw(SceneObject parent)
    {
        parent._children.Add(this);
        _parent = parent;
        Scene = parent.Scene;
        KeptAlive = parent.KeptAlive;
        MarkDirty();
    }

    internal void SetActiveSelfRaw(bool active) => _activeSelf = active;

    internal void ForceInactive() => _activeInHierarchy = false;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        World.RefreshActive(this);
    }

    /// <summary>Recomputes the in-hierarchy flag of this subtree and runs the enable/disable callbacks it implies.</summary>
    internal void UpdateActive(bool parentActive, List<Behaviour> toEnable, List<Behaviour> toDisable, List<SceneObject> deactivated)
    {
        var now = parentActive && _activeSelf && !IsDestroyed && (Scene?.IsLive ?? true);
        if (now != _activeInHierarchy)
        {
            _activeInHierarchy = now;
            if (!now) deactivated.Add(this);
            foreach (var comp in _components)
                if (comp is Behaviour b && (b.Enabled || now))
                    (now ? toEnable : toDisable).Add(b);
        }
        foreach (var c in _children) c.UpdateActive(now, toEnable, toDisable, deactivated);
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component component)
    {
        if (component.Object != null) throw new InvalidOperationException("component already attached");
        component.Object = this;
        _components.Add(component);
        World.OnComponentAdded(component);
        return component;
    }

    /// <summary>Attaches a component without running its callbacks; the scene loader starts it later.</summary>
    internal void AttachQuiet(Component component)
    {
        component.Object = this;
        _components.Add(component);
    }

    public void RemoveComponent(Component component)
    {
        if (component.Object != this) return;
        World.DestroyComponent(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    public T? Get<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetAll<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) yield return t;
    }

    public T? GetInParents<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
            if (o.Get<T>() is { } t) return t;
        return null;
    }

    /// <summary>First component of a type on this object or any descendant (inactive ones included when asked).</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => FirstInTree<T>(this, includeInactive);

    public List<T> GetAllInChildren<T>(bool includeInactive = true) where T : class
    {
        var list = new List<T>();
        CollectInTree(this, includeInactive, list);
        return list;
    }

    /// <summary>The components of a type on this object and its descendants, into a list the caller reuses.</summary>
    public void GetAllInChildren<T>(List<T> into, bool includeInactive = true) where T : class
    {
        into.Clear();
        CollectInTree(this, includeInactive, into);
    }

    /// <summary>Calls a public or private method by name on every behaviour of this object that has it.</summary>
    public bool SendMessage(string method, object? argument = null) => World.SendMessage(this, method, argument);
}

/// <summary>The one idiom for "exists": a reference that is set and not destroyed.</summary>
public static class Presence
{
    public static bool Exists(this SceneObject? o) => o != null && !o.IsDestroyed;
    public static bool Exists(this Component? c) => c != null && !c.IsDestroyed && c.Object != null && !c.Object.IsDestroyed;
}
