/*
 * Puts read values into members, array or list elements and dictionary entries, and links objects
 * by path. Assign writes a plain value through a Slot at once; a RefRequest from MakeRef is queued
 * in _fixups instead. ResolveFixups, which must run once the objects exist, walks the queue, finds
 * the target with ResolvePath and writes it through the saved Slot. _memberFixups holds the queue
 * index of a member's pending reference, so that a later write can cancel it. An unresolved
 * reference is recorded through Error and the walk goes on.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Plumvale.Engine;

/// <summary>
/// Where values go (member, list element, dictionary entry) and the references among them: a path
/// read before the tree is finished waits as a fixup and is resolved when the whole scene is built.
/// </summary>
internal sealed partial class SceneBuilder
{
    // ---- slots and references ----

    private readonly struct Slot
    {
        private readonly object _target;
        private readonly MemberShape? _member;
        private readonly int _index;
        private readonly object? _key;

        public Slot(object target, MemberShape member) { _target = target; _member = member; _index = -1; _key = null; }
        public Slot(IList list, int index) { _target = list; _member = null; _index = index; _key = null; }
        public Slot(Array array, int index) { _target = array; _member = null; _index = index; _key = null; }
        public Slot(IDictionary dict, object key) { _target = dict; _member = null; _index = -1; _key = key; }

        /// <summary>
        /// Null for elements and entries, so just member writes can cancel an earlier reference.
        /// </summary>
        public SlotKey? Key => _member != null ? new SlotKey(_target, _member) : null;

        public void Set(object? value)
        {
            if (_member != null) _member.Set(_target, value);
            else if (_target is Array a) a.SetValue(value, _index);
            else if (_target is IList l) l[_index] = value;
            else ((IDictionary)_target)[_key!] = value;
        }
    }

    private readonly record struct SlotKey(object Target, MemberShape Member);

    private sealed class SlotKeyComparer : IEqualityComparer<SlotKey>
    {
        public static readonly SlotKeyComparer Instance = new();
        /// <summary>
        /// Compares by identity, because two distinct targets may be equal by value and must not
        /// share a pending fixup.
        /// </summary>
        public bool Equals(SlotKey a, SlotKey b) => ReferenceEquals(a.Target, b.Target) && ReferenceEquals(a.Member, b.Member);
        public int GetHashCode(SlotKey k) => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Target), k.Member);
    }

    private sealed record Fixup(Slot Slot, RefRequest Ref)
    {
        /// <summary>
        /// Set instead of removing the entry, since _memberFixups stores positions in _fixups that
        /// a removal would shift.
        /// </summary>
        public bool Cancelled { get; set; }
    }

    private void Assign(Slot slot, object? value, string file, Pos pos, string what)
    {
        // The slot keeps what it held, and a reference already pending for it stays in force.
        if (value == Failed) return;
        var key = slot.Key;
        // The last write wins: left active, the older reference would overwrite this value when
        // the queue is resolved.
        if (key is { } k && _memberFixups.Remove(k, out var old)) _fixups[old].Cancelled = true;
        if (value is RefRequest r)
        {
            _fixups.Add(new Fixup(slot, r));
            if (key is { } k2) _memberFixups[k2] = _fixups.Count - 1;
            return;
        }
        try { slot.Set(value); }
        catch (Exception e)
        {
            // Reflection wraps what a setter throws; the inner exception holds the useful message.
            var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
            Error(file, pos, $"bad value for {what}: {inner.GetType().Name}: {inner.Message}");
        }
    }

    private object MakeRef(string text, Type expected, in Ctx ctx, Pos pos)
    {
        // Splits at the last '#': "Canvas/Panel#Button" gives path "Canvas/Panel" and type
        // "Button"; without '#' the type stays null.
        var hash = text.LastIndexOf('#');
        var path = hash < 0 ? text : text[..hash];
        var typeName = hash < 0 ? null : text[(hash + 1)..];
        if (typeName != null && typeName.Length == 0) return Bad(ctx, pos, $"'{text}': write path#TypeName");
        if (typeName != null && typeof(SceneObject).IsAssignableFrom(expected))
            return Bad(ctx, pos, $"'{text}': an object reference takes no #Type");
        return new RefRequest(path, typeName, expected, ctx.Owner, ctx.Anchor, ctx.File, pos, ctx.What);
    }

    private void ResolveFixups()
    {
        foreach (var f in _fixups)
        {
            if (f.Cancelled) continue;
            var r = f.Ref;
            // An empty path without a type is an explicit null, not an unresolved reference.
            if (r.Path.Length == 0 && r.TypeName == null) { f.Slot.Set(null); continue; }
            var obj = ResolvePath(r);
            if (obj == null)
            {
                Error(r.File, r.Pos, $"unresolved reference '{r.Path}{(r.TypeName != null ? "#" + r.TypeName : "")}' for {r.What}");
                continue;
            }
            object? value;
            // A member of type object without #Type receives the scene object itself; with #Type
            // it gets a component.
            if (typeof(SceneObject).IsAssignableFrom(r.Expected) || (r.Expected == typeof(object) && r.TypeName == null))
                value = obj;
            else
            {
                // The first component in order that meets both the written type name and the
                // member's type is taken.
                value = obj.Components.FirstOrDefault(c =>
                    (r.TypeName == null || TypeMatches(c.GetType(), r.TypeName)) && r.Expected.IsInstanceOfType(c));
                if (value == null)
                {
                    var wanted = r.TypeName ?? ComponentTypes.Describe(r.Expected);
                    Error(r.File, r.Pos, $"unresolved reference '{r.Path}{(r.TypeName != null ? "#" + r.TypeName : "")}' for {r.What}: {obj.Path} has no {wanted} component" +
                                         (r.TypeName != null && obj.Components.Any(c => TypeMatches(c.GetType(), r.TypeName)) ? $" that is a {ComponentTypes.Describe(r.Expected)}" : ""));
                    continue;
                }
            }
            try { f.Slot.Set(value); }
            catch (Exception e)
            {
                var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
                Error(r.File, r.Pos, $"bad value for {r.What}: {inner.GetType().Name}: {inner.Message}");
            }
        }
    }

    /// <summary>
    /// "A/B/C" from a scene root; "./B", "../B", "." and ".." from the object holding the value;
    /// "~/B" (or "~") from the root of the template instance the value was written in.
    /// </summary>
    private SceneObject? ResolvePath(RefRequest r)
    {
        var path = r.Path;
        SceneObject? node;
        IEnumerable<string> parts;
        if (path == "~" || path.StartsWith("~/", StringComparison.Ordinal))
        {
            if (r.Anchor == null)
            {
                // In a scene file "~" is the scene itself: what follows is an absolute path.
                if (path == "~") return null;
                path = path[2..];
                return ResolveAbsolute(path);
            }
            node = r.Anchor;
            // A bare "~" has no parts, so the loop leaves the anchor itself as the result.
            parts = path.Length > 2 ? path[2..].Split('/') : Array.Empty<string>();
        }
        else if (path is "." or ".." || path.StartsWith("./", StringComparison.Ordinal) || path.StartsWith("../", StringComparison.Ordinal))
        {
            node = r.Owner;
            parts = path.Split('/');
        }
        else return ResolveAbsolute(path);

        foreach (var part in parts)
        {
            if (node == null) return null;
            // Empty parts from doubled or trailing slashes stay put. "../Panel" goes to the
            // owner's parent, then to its child Panel, through FindChild first and RenamedChild
            // second.
            node = part switch
            {
                "" or "." => node,
                ".." => node.Parent,
                _ => node.FindChild(part) ?? RenamedChild(node, part),
            };
        }
        return node;
    }

    private SceneObject? RenamedChild(SceneObject node, string authoredName)
    {
        // Reached when FindChild found nothing; the first child recorded under this name wins.
        foreach (var child in node.Children)
            if (_authoredNames.TryGetValue(child, out var n) && n == authoredName) return child;
        return null;
    }

    private SceneObject? ResolveAbsolute(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var root in _scene.Roots)
        {
            if (root.Name != rootName) continue;
            if (slash < 0) return root;
            // Roots can share a name, so a failed search below one moves on to the next.
            // "Canvas/Panel/Button" looks for a root Canvas, then for Panel/Button below it.
            if (root.FindPath(path[(slash + 1)..]) is { } hit) return hit;
        }
        return null;
    }
}
