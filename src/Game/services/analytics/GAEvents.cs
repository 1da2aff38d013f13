using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// Reports a panel's opening and closing, or a button's presses, as design events named
/// "UI: scene: panel: button_" plus the scene-set suffix.
/// </summary>
public class GAEvents : Behaviour
{
    public const string MainScene = "Main Scene";

    public bool customSceen;
    public bool customPanel;
    public bool customButton;
    public string CustomSceenName = "";
    public string customPanelName = "";
    public string customButtonName = "";
    public string OpenString = "";
    public string closeString = "";
    public string clickString = "";
    public string EventString = "";
    public string TempPanelname = "";

    private Button? _button;

    protected override void OnEnable()
    {
        // Listened to once for the object's life: a button whose own press closes its panel is
        // disabled before its click listeners run, and that press must still be reported.
        if (_button == null && Object.Get<Button>() is { } button)
        {
            _button = button;
            button.Clicked += OnClicked;
        }
        if (_button == null) SendDesign(BuildEventName() + OpenString);
    }

    protected override void OnDisable()
    {
        if (_button == null) SendDesign(BuildEventName() + closeString);
    }

    protected override void OnDestroy()
    {
        if (_button != null) _button.Clicked -= OnClicked;
    }

    private void OnClicked(Button _) => ButtonEvent();

    public void ButtonEvent() => SendDesign(BuildEventName() + clickString);

    /// <summary>The event name without its suffix; remembers the panel part and the name.</summary>
    public string BuildEventName()
    {
        var scene = customSceen ? CustomSceenName : World.ActiveScene?.Name ?? "";
        string panel, name;
        if (Object.Get<Button>() != null)
        {
            panel = customPanel ? customPanelName : Object.Parent?.GetInParents<GAEvents>()?.TempPanelname ?? MainScene;
            var button = customButton ? customButtonName : Object.Name;
            name = "UI: " + scene + ": " + panel + ": " + button + "_";
        }
        else
        {
            panel = customPanel ? customPanelName : Object.Name.Contains("Canvas", StringComparison.Ordinal) ? MainScene : Object.Name;
            name = "UI: " + scene + ": " + panel + ": ";
        }
        TempPanelname = panel;
        EventString = name;
        return name;
    }

    private void SendDesign(string eventName)
    {
        var analytics = World.Services.Get<IAnalytics>();
        if (analytics is { IsInitialized: true }) analytics.DesignEvent(eventName, 0f);
    }
}
