using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// A canvas that lives for the whole run: it follows each scene's main camera and shows its first
/// child at half size in the locations only.
/// </summary>
public class Dont_Destroy : KeptCanvas
{
    public const string ParticlesName = "particles";
    public const int FirstLocationIndex = 2;
    public static readonly Vector3 LocationScale = new(0.5f, 0.5f, 0f);

    public SceneObject? particles;

    private static Dont_Destroy? _kept;

    protected override KeptCanvas? Kept
    {
        get => _kept;
        set => _kept = (Dont_Destroy?)value;
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var found = World.Find(ParticlesName);
        if (found.Exists()) particles = found;
        var first = Object.ChildAt(0);
        if (first == null) return;
        var index = World.Scenes.CurrentScene?.BuildIndex ?? -1;
        var scale = index >= FirstLocationIndex ? LocationScale : Vector3.Zero;
        if (first.LocalScale != scale) first.LocalScale = scale;
    }

    public void play() => CallLater(nameof(PlayParticles), 0.3f);

    private void PlayParticles()
    {
        if (particles.Exists()) particles!.Get<ParticleSystem>()?.Play();
    }
}
