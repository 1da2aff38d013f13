using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Core;

/// <summary>The main menu: shows the banner and greets the child on the first visit of the run.</summary>
public class MainMenu : Behaviour
{
    public AudioSource? welcomeSound;

    /// <summary>How often the greeting has played in this run.</summary>
    public static int playSound;

    protected override void OnCreate()
    {
        AssignAdIds_QV.instance?.ShowBanner();
        // The engine reads one pointer only, so there is no multi-touch to switch off.
        if (playSound == 0)
        {
            welcomeSound?.Play();
            playSound++;
        }
    }

    protected override void OnEnable()
    {
        var loading = World.Find("Loading123");
        if (loading.Exists()) loading!.SetActive(false);
        AssignAdIds_QV.instance?.ShowBanner();
    }

    public void btnscale()
    {
        AssignAdIds_QV.instance?.HideBanner();
        var achievementsButton = World.Find("AB");
        if (achievementsButton.Exists()) achievementsButton!.LocalScale = Vector3.Zero;
    }
}
