using Plumvale.Engine;

namespace Plumvale.Game.Services.Simulated;

/// <summary>Counts a simulated video down in real seconds on its text, then reports that it played out.</summary>
public class SimulatedVideoCountdown : Behaviour
{
    private float _left;
    private Action? _onDone;

    public float SecondsLeft => _left;

    public void Begin(float seconds, Action onDone)
    {
        _left = seconds;
        _onDone = onDone;
        Show();
    }

    protected override void OnFrame()
    {
        if (_onDone == null) return;
        _left -= World.Clock.RealDeltaTime;
        Show();
        if (_left > 0f) return;
        var done = _onDone;
        _onDone = null;
        done();
    }

    private void Show()
    {
        if (Object.Get<Text>() is { } text) text.Value = _onDone == null ? "" : ((int)MathF.Ceiling(Math.Max(0f, _left))).ToString();
    }
}
