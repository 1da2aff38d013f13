/*
 * Answers presses on the props of one haunted room, and leaves the mirror itself to MirrorRoom.
 * Each handler runs inside Guarded, fetches its scene objects through Need and then switches what
 * it finds. Register stores the live instance, through which ghost_actions reaches gramophone when
 * the ghost touches one in this room.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The scary bedroom: the mirror's joker ("Scary Joker"), three lamps, the drawer, the bedside lamp, the
/// camera, the gramophone (which the ghost switches too) and the piano.
/// </summary>
public class bedroom : MirrorRoom
{
    private const int DrawerSound = 16, CameraSound = 41;

    private static bedroom? _instance;
    public static bedroom? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? baby, stick;
    public SceneObject? draweropen, lamplight;
    public SceneObject? light, red;
    public ParticleSystem? musicp, pianop;

    protected override string MirrorKey => "Scary Joker";

    protected override void Register() => _instance = this;

    public void drawer() => Guarded(nameof(drawer), () =>
    {
        FlipActive(Need(draweropen, "open drawer"));
        Sounds()?.PlayObjectsSounds(DrawerSound);
    });

    public void sidetable_lamp() => Guarded(nameof(sidetable_lamp), () =>
    {
        FlipActive(Need(lamplight, "bedside lamp's light"));
        Sounds()?.PlayLightBtnClicked();
    });

    public void camera() => Guarded(nameof(camera), () =>
    {
        var flash = Need(light, "camera light");
        var lamp = Need(red, "camera red lamp");
        var sound = flash.Parent?.Get<AudioSource>();
        // The flash alone decides the direction, and the red lamp is then set rather than flipped,
        // so the two end up alike even if they started out different.
        if (flash.ActiveInHierarchy)
        {
            flash.SetActive(false);
            lamp.SetActive(false);
            sound?.Stop();
        }
        else
        {
            flash.SetActive(true);
            lamp.SetActive(true);
            // Without a parent, or an AudioSource on it, the shared camera sound plays instead.
            if (sound != null) sound.Play();
            else Sounds()?.PlayObjectsSounds(CameraSound);
        }
    });

    public void gramophone() => Guarded(nameof(gramophone), () => Flip(Need(musicp, "gramophone notes")));

    public void piano() => Guarded(nameof(piano), () => Flip(Need(pianop, "piano notes")));
}
