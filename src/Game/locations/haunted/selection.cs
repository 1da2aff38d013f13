/*
 * Answers taps in the haunted hall, mostly by chaining delayed calls. A critter's tap plays its
 * sound and schedules a Hide method by name after CritterHideAfter; that method hands its critter
 * to HideCritter together with the name of the matching Show method. The calls travel as method
 * names, so each Hide and Show pair has to stay matched.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The haunted hall ("selection"): three lamps, the radio, a mouse and two insects that hide when
/// tapped and come back, and the picture frames that feed "Frames".
/// </summary>
public class selection : HauntedRoom
{
    private const int MouseSound = 7, AntSound = 17;

    private static selection? _instance;
    /// <summary>
    /// The Exists check keeps a selection that is gone from the scene from being handed out;
    /// callers get null instead and must allow for it.
    /// </summary>
    public static selection? Instance => _instance.Exists() ? _instance : null;

    public ParticleSystem? musicp;
    public SceneObject? mouse, insect1, insect2;
    public SceneObject? dog, dhol;

    protected override void Register() => _instance = this;

    public void radio() => Guarded(nameof(radio), () => Flip(Need(musicp, "radio notes")));

    public void mouse_tap() => Guarded(nameof(mouse_tap), () =>
    {
        Sounds()?.PlayObjectsSounds(MouseSound);
        CallLater(nameof(HideMouse), CritterHideAfter);
    });

    public void insect_tap() => Guarded(nameof(insect_tap), () =>
    {
        Sounds()?.PlayObjectsSounds(AntSound);
        CallLater(nameof(HideInsect1), CritterHideAfter);
    });

    public void insect2_tap() => Guarded(nameof(insect2_tap), () =>
    {
        Sounds()?.PlayObjectsSounds(AntSound);
        CallLater(nameof(HideInsect2), CritterHideAfter);
    });

    public void ach() => Guarded(nameof(ach), () =>
    {
        Sounds()?.playClick();
        AddPoints("Frames", 50);
    });

    /// <summary>
    /// The second argument names the method that undoes this one, so pairing it with another
    /// critter's Show method would bring back the wrong object.
    /// </summary>
    public void HideMouse() => HideCritter(mouse, nameof(ShowMouse));
    public void HideInsect1() => HideCritter(insect1, nameof(ShowInsect1));
    public void HideInsect2() => HideCritter(insect2, nameof(ShowInsect2));
    public void ShowMouse() => ShowCritter(mouse);
    public void ShowInsect1() => ShowCritter(insect1);
    public void ShowInsect2() => ShowCritter(insect2);
}
