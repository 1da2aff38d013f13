namespace Plumvale.Engine;

/// <summary>One problem found while loading a scene, a template or the build list: where and what.</summary>
public sealed record SceneError(string File, int Line, int Column, string Message)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}:{Column}: {Message}" : $"{File}: {Message}";
}

/// <summary>A scene, template or build list that could not be loaded; carries every error that was found.</summary>
public sealed class SceneLoadException : Exception
{
    public SceneLoadException(string what, IReadOnlyList<SceneError> errors)
        : base(Describe(what, errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<SceneError> Errors { get; }

    private static string Describe(string what, IReadOnlyList<SceneError> errors) =>
        $"{what} failed to load with {errors.Count} error{(errors.Count == 1 ? "" : "s")}:" +
        string.Concat(errors.Select(e => "\n  " + e));
}
