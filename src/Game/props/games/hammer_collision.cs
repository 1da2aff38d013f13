using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// The toy hammer of the peg bench: held against one of the five stuck pegs ("j1" to "j5") it knocks
/// it loose bit by bit. A peg that is fully there drops out of the bench and becomes a toy ("js").
/// </summary>
public class hammer_collision : Behaviour
{
    public const string HitSoundName = "hit_s", SmokeName = "smoke", LooseTag = "js";
    private const float Knock = 0.1f;

    private static readonly HashSet<string> Pieces = new(StringComparer.Ordinal) { "j1", "j2", "j3", "j4", "j5" };

    protected override void OnTriggerBegin(Collider2D other) => HitSound()?.Play();

    protected override void OnTriggerStay(Collider2D other)
    {
        var hit = HitSound();
        hit?.Play();
        var piece = other.Object;
        if (!Pieces.Contains(piece.Name)) return;
        World.Find(SmokeName)?.Get<ParticleSystem>()?.Play();
        hit?.Play();
        if (piece.Get<Image>() is not { } image) return;
        var alpha = MathF.Min(1f, image.Color.A + Knock);
        image.Color = Rgba.White.WithAlpha(alpha);
        if (alpha < 1f) return;
        if (piece.Get<Body2D>() is { } body)
        {
            body.Constraints = BodyConstraints.None;
            body.GravityScale = 1f;
        }
        piece.Tag = LooseTag;
    }

    protected override void OnTriggerEnd(Collider2D other) => HitSound()?.Stop();

    private AudioSource? HitSound() => World.Find(HitSoundName)?.Get<AudioSource>();
}
