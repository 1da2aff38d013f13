using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Core;

/// <summary>
/// The first scene: a 4 s loading bar with the cart riding along, then the main menu. It waits for
/// consent on the first start.
/// </summary>
public class Splash : Behaviour
{
    public const string MenuScene = "MainMenu";
    public const float CartEndX = 468f;
    public const float BarSeconds = 4f;

    public SceneObject? fill;
    public SceneObject? cart;
    public SceneObject? achivement;

    // Stored consent starts the sequence here and through the consent panel's handlers: it runs once.
    private bool _started;

    protected override void OnCreate()
    {
        if (World.Settings.GetInt(PrivacyPanel_QV.ConsentKey) == 1) StartSequence();
    }

    public void clickOnStartThings() => StartSequence();

    private void StartSequence()
    {
        if (_started) return;
        _started = true;
        achivement?.SetActive(true);
        AssignAdIds_QV.instance?.HideBanner();
        StartRoutine(nameof(repeat));
        StartRoutine(nameof(startanim));
    }

    private IEnumerator<Wait?> repeat()
    {
        AssignAdIds_QV.instance?.HideBanner();
        yield return Wait.Seconds(0.1f);
        StartRoutine(nameof(repeat));
    }

    private IEnumerator<Wait?> startanim()
    {
        yield return Wait.Seconds(0.1f);
        if (fill != null)
            World.Tweens.ScaleTo(fill, new TweenArgs { X = 1f, Time = BarSeconds, Ease = Ease.Linear, IsLocal = true });
        if (cart != null)
            World.Tweens.MoveTo(cart, new TweenArgs { X = CartEndX, Time = BarSeconds, Ease = Ease.Linear, IsLocal = true });
        yield return Wait.Seconds(4.1f);
        World.Scenes.Load(MenuScene);
    }
}
