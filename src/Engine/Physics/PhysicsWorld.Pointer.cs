namespace Plumvale.Engine;

public sealed partial class PhysicsWorld
{
    private SceneObject? _pressed;
    private readonly List<Collider2D> _pointerHits = new();
    private readonly List<Behaviour> _pointerReceivers = new();

    /// <summary>The object whose collider the current press began on, if any.</summary>
    public SceneObject? PressedObject => _pressed.Exists() ? _pressed : null;

    /// <summary>
    /// Frame step 3. On the frame the primary pointer goes down, the topmost collider under it (seen through the
    /// main camera) gets its object's press; on each later frame of that press, hold.
    /// </summary>
    internal void DispatchPointerPressAndHold()
    {
        var input = _world.Input;
        if (input.PointerDown)
        {
            _pressed = null;
            var cam = Camera.Main(_world);
            if (cam == null) return;
            var point = cam.ScreenToWorld(input.PointerPosition);
            OverlapPoint(point, _pointerHits);
            if (_pointerHits.Count == 0) return;
            var target = _pointerHits[0].Object;
            _pointerHits.Clear();
            _pressed = target;
            CallPointer(target, PointerCall.Press);
        }
        else if (input.PointerHeld && _pressed != null)
        {
            if (_pressed.IsDestroyed) { _pressed = null; return; }
            if (_pressed.ActiveInHierarchy) CallPointer(_pressed, PointerCall.Hold);
        }
    }

    /// <summary>
    /// Frame step 7: when the pointer has come up, the object the press began on gets its release, wherever the
    /// pointer is. Hold and release skip an object that is inactive at that moment; a destroyed one ends the press.
    /// </summary>
    internal void DispatchPointerRelease()
    {
        if (_pressed == null) return;
        var input = _world.Input;
        if (input.PointerHeld && !input.PointerUp) return;
        var target = _pressed;
        _pressed = null;
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        CallPointer(target, PointerCall.Release);
    }

    private enum PointerCall { Press, Hold, Release }

    private void CallPointer(SceneObject target, PointerCall call)
    {
        _pointerReceivers.Clear();
        CollectReceivers(target, _pointerReceivers);
        for (var i = 0; i < _pointerReceivers.Count; i++)
        {
            var b = _pointerReceivers[i];
            if (b.IsDestroyed) continue;
            try
            {
                switch (call)
                {
                    case PointerCall.Press: b.OnPointerPress(); break;
                    case PointerCall.Hold: b.OnPointerHold(); break;
                    default: b.OnPointerRelease(); break;
                }
            }
            catch (Exception ex)
            {
                var name = call switch
                {
                    PointerCall.Press => nameof(Behaviour.OnPointerPress),
                    PointerCall.Hold => nameof(Behaviour.OnPointerHold),
                    _ => nameof(Behaviour.OnPointerRelease),
                };
                _world.ReportFailure(b, name, ex);
            }
        }
        _pointerReceivers.Clear();
    }
}
