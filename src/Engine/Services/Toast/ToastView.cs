namespace Plumvale.Engine;

/// <summary>Shows the toast's text and hides it again after its time, in real time so a paused game still clears it.</summary>
public sealed class ToastView : Behaviour
{
    public Text? Label { get; set; }
    public string Message => Label?.Value ?? "";
    private float _hideAt;

    public void Present(string message, float seconds)
    {
        if (Label != null) Label.Value = message;
        _hideAt = World.Clock.RealTime + seconds;
        Object.SetActive(true);
    }

    protected internal override void OnFrame()
    {
        if (World.Clock.RealTime >= _hideAt) Object.SetActive(false);
    }
}
