using System.Reflection;

namespace Plumvale.Engine;

/// <summary>
/// A call bound in scene data: a method by name on a component of a target object, with no argument
/// or an int, float, string or object one. A missing target, component or method is logged with the
/// path of the object that fired the binding, and nothing is called.
/// </summary>
public sealed class HandlerBinding
{
    private Component? _resolvedOwner;
    private MethodInfo? _resolvedMethod;

    public SceneObject? Target { get; set; }
    /// <summary>The component's class name; none: the first component of the target that has the method.</summary>
    public string? Component { get; set; }
    public string Method { get; set; } = "";
    public BindingArgument Argument { get; set; }
    public int IntArgument { get; set; }
    public float FloatArgument { get; set; }
    public string? StringArgument { get; set; }
    /// <summary>A scene object, a component or any other value; a scene object is passed as its component when the method wants one.</summary>
    public object? ObjectArgument { get; set; }

    public static HandlerBinding To(SceneObject? target, string method, string? component = null) =>
        new() { Target = target, Method = method, Component = component };

    public HandlerBinding With(int argument) { Argument = BindingArgument.Int; IntArgument = argument; return this; }
    public HandlerBinding With(float argument) { Argument = BindingArgument.Float; FloatArgument = argument; return this; }
    public HandlerBinding With(string argument) { Argument = BindingArgument.String; StringArgument = argument; return this; }
    public HandlerBinding WithObject(object? argument) { Argument = BindingArgument.Object; ObjectArgument = argument; return this; }

    public override string ToString() => $"{Target?.Path ?? "(none)"}:{Component ?? "*"}.{Method}({Argument})";

    /// <summary>Calls the bound method; false when it could not be found (and was logged) or when it failed.</summary>
    public bool Invoke(Component firedBy, string what)
    {
        var world = firedBy.World;
        if (!Target.Exists())
        {
            world.Log.Warn($"{firedBy.Object.Path}: {what} handler {Describe()} has no target object");
            return false;
        }
        if (!TryResolve(out var owner, out var method, out var problem))
        {
            world.Log.Warn($"{firedBy.Object.Path}: {what} handler {Describe()} not found on {Target!.Path}: {problem}");
            return false;
        }
        try
        {
            method.Invoke(owner, ArgumentsFor(method));
            return true;
        }
        catch (TargetInvocationException e)
        {
            world.ReportFailure(owner, Method, e.InnerException ?? e);
            return false;
        }
    }

    /// <summary>Invokes every binding of a list in order; bindings added meanwhile wait for the next time.</summary>
    public static void InvokeAll(List<HandlerBinding> bindings, Component firedBy, string what)
    {
        var count = bindings.Count;
        for (var i = 0; i < count && i < bindings.Count; i++) bindings[i].Invoke(firedBy, what);
    }

    /// <summary>A copy whose object references point into a clone.</summary>
    internal HandlerBinding Remapped(IReadOnlyDictionary<object, object> map) => new()
    {
        Target = Target != null && map.TryGetValue(Target, out var t) ? (SceneObject)t : Target,
        Component = Component,
        Method = Method,
        Argument = Argument,
        IntArgument = IntArgument,
        FloatArgument = FloatArgument,
        StringArgument = StringArgument,
        ObjectArgument = ObjectArgument != null && map.TryGetValue(ObjectArgument, out var o) ? o : ObjectArgument,
    };

    private string Describe() => Component == null ? $"'{Method}'" : $"'{Component}.{Method}'";

    private bool TryResolve(out Component owner, out MethodInfo method, out string problem)
    {
        var target = Target!;
        if (_resolvedOwner is { IsDestroyed: false } cached && cached.Object == target && _resolvedMethod != null)
        {
            owner = cached;
            method = _resolvedMethod;
            problem = "";
            return true;
        }
        owner = null!;
        method = null!;
        var componentSeen = Component == null;
        foreach (var c in target.Components)
        {
            if (c.IsDestroyed) continue;
            if (Component != null && c.GetType().Name != Component && c.GetType().FullName != Component) continue;
            componentSeen = true;
            if (FindMethod(c.GetType()) is not { } m) continue;
            owner = c;
            method = m;
            _resolvedOwner = c;
            _resolvedMethod = m;
            problem = "";
            return true;
        }
        problem = componentSeen ? $"no method {Method} taking {ArgumentDescription()}" : $"no component {Component}";
        return false;
    }

    private MethodInfo? FindMethod(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != Method) continue;
            var ps = m.GetParameters();
            if (Argument == BindingArgument.None ? ps.Length == 0 : ps.Length == 1 && Accepts(ps[0].ParameterType)) return m;
        }
        return null;
    }

    private bool Accepts(Type parameter) => Argument switch
    {
        BindingArgument.Int => parameter == typeof(int),
        BindingArgument.Float => parameter == typeof(float),
        BindingArgument.String => parameter == typeof(string),
        BindingArgument.Object => ObjectArgument == null ? !parameter.IsValueType
            : parameter.IsInstanceOfType(ObjectArgument)
              || (ObjectArgument is SceneObject o && ComponentOf(o, parameter) != null),
        _ => false,
    };

    private object?[] ArgumentsFor(MethodInfo method) => Argument switch
    {
        BindingArgument.None => Array.Empty<object?>(),
        BindingArgument.Int => new object?[] { IntArgument },
        BindingArgument.Float => new object?[] { FloatArgument },
        BindingArgument.String => new object?[] { StringArgument },
        _ => new[] { ObjectFor(method.GetParameters()[0].ParameterType) },
    };

    private object? ObjectFor(Type parameter) =>
        ObjectArgument is SceneObject o && !parameter.IsInstanceOfType(o) ? ComponentOf(o, parameter) : ObjectArgument;

    private static Component? ComponentOf(SceneObject o, Type type)
    {
        foreach (var c in o.Components)
            if (!c.IsDestroyed && type.IsInstanceOfType(c)) return c;
        return null;
    }

    private string ArgumentDescription() => Argument switch
    {
        BindingArgument.None => "no argument",
        BindingArgument.Object => $"a {ObjectArgument?.GetType().Name ?? "object"}",
        _ => $"a {Argument.ToString().ToLowerInvariant()}",
    };
}
