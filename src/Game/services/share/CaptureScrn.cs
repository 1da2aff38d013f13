using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>A capture button that only hides and shows the object named "buttons"; it takes no picture.</summary>
public class CaptureScrn : Behaviour
{
    private SceneObject? _buttons;

    protected override void OnStart() => _buttons = World.Find("buttons");

    public void CaptureButtonUp()
    {
        World.Log.Info("hello");
        if (_buttons.Exists()) _buttons!.SetActive(false);
        World.Log.Info("Inside the capture screen");
        World.Log.Info("Application Data-->" + (World.Services.Get<DataPaths>()?.DataDir ?? ""));
    }

    public void enableButtons()
    {
        World.Log.Info("btn visible");
        if (_buttons.Exists()) _buttons!.SetActive(true);
    }
}
