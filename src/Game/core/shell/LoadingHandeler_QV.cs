using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Core;

/// <summary>
/// The loading screen: loads its target in the background behind a bar that grows by at most a
/// hundredth a step, then continues on a tap (3 s after the bar is full) or by itself 10 s later.
/// </summary>
public class LoadingHandeler_QV : Behaviour
{
    public const float StepSeconds = 0.022f;
    public const float FullPause = 3f;
    public const float TapWait = 10f;
    // The held load reports at most 0.9; dividing by 90 caps a step at 0.01, so the bar always takes 100 steps.
    public const float ProgressDivisor = 90f;

    public bool IsForCrossPromotion;
    public SceneUnlocking sceneUnloking = SceneUnlocking.FromSceneIndex;
    public int sceneIndex;
    public string sceneName = "";
    public Image? slider;
    public Text? sliderText;
    public SceneObject? loadingCaption;
    public SceneObject? tapCaption;
    public Button? loadingButton;
    public SceneLoadOperation? sceneToLoad;
    public float progress;
    // Scene references the screen carries for the cross-promotion layout.
    public Text? tapToContinue;
    public SceneObject? gifItem;

    // A tap during the 10 s wait and the wait's own end must not both continue.
    private bool _continuing;

    protected override void OnCreate()
    {
        AssignAdIds_QV.instance?.HideBanner();
        if (!IsForCrossPromotion)
        {
            if (slider != null) slider.Fill = 0f;
            progress = 0f;
            loadingButton = Object.Get<Button>();
            if (loadingButton != null) loadingButton.Interactable = false;
        }
        StartRoutine(nameof(LoadingRoutine));
    }

    private IEnumerator<Wait?> LoadingRoutine()
    {
        if (IsForCrossPromotion) yield break;
        sceneToLoad = sceneUnloking == SceneUnlocking.FromSceneIndex
            ? World.Scenes.LoadInBackground(sceneIndex)
            : World.Scenes.LoadInBackground(sceneName);
        sceneToLoad.AllowActivation = false;
        if (slider == null)
        {
            World.Log.Warn($"{Object.Path}: the loading screen has no bar");
            yield break;
        }
        while (slider.Fill < 1f)
        {
            progress = sceneToLoad.Progress / ProgressDivisor;
            slider.Fill += progress;
            if (sliderText != null) sliderText.Value = (int)(slider.Fill * 100f) + "%";
            yield return Wait.RealSeconds(StepSeconds);
        }
        yield return Wait.RealSeconds(FullPause);
        if (loadingButton != null) loadingButton.Interactable = true;
        loadingCaption?.SetActive(false);
        tapCaption?.SetActive(true);
        yield return Wait.RealSeconds(TapWait);
        CallToNextScene();
    }

    public void LoadNextScene() => Continue();

    public void CallToNextScene() => Continue();

    private void Continue()
    {
        if (_continuing) return;
        _continuing = true;
        var hub = AssignAdIds_QV.instance;
        if (hub.Exists() && hub!.showBanner == ShowBannerEnum.showBanner) hub.ShowBanner();
        StartRoutine(nameof(ActivateRoutine));
    }

    private IEnumerator<Wait?> ActivateRoutine()
    {
        GC.Collect();
        if (sceneToLoad != null) sceneToLoad.AllowActivation = true;
        yield return Wait.For(World.Scenes.UnloadUnusedAssets());
    }
}
