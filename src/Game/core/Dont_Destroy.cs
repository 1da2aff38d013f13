using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// A canvas that lives for the whole run: it follows each scene's main camera and shows its first
/// child at half size in the locations only.
/// </summary>
public class Dont_Destroy : Behaviour
{
    public const string ParticlesName = "particles";
    public const int FirstLocationIndex = 2;
    public static readonly Vector3 LocationScale = new(0.5f, 0.5f, 0f);

    public Camera? cam;
    public SceneObject? particles;

    // Entering the scene that holds the canvas again must not add a second one.
    private static Dont_Destroy? _kept;

    protected override void OnCreate()
    {
        if (_kept.Exists() && _kept != this)
        {
            // Switched off at once, so the copy never shows and is not found by name.
            Object.SetActive(false);
            World.Destroy(Object);
            return;
        }
        _kept = this;
        World.KeepAlive(Object);
    }

    protected override void OnDestroy()
    {
        if (_kept == this) _kept = null;
    }

    protected override void OnFrame()
    {
        var found = World.Find(ParticlesName);
        if (found.Exists()) particles = found;
        // A screen-overlay canvas follows the main camera by itself; a frame without one keeps the last.
        var main = Camera.Main(World);
        if (main != null) cam = main;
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
