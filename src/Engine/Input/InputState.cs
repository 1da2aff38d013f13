using System.Numerics;

namespace Plumvale.Engine;

/// <summary>Touch phases of the touch view derived from the primary pointer.</summary>
public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>
/// The primary pointer (left mouse button = touch 0) and the back key. Hosts write the raw state
/// between frames; the world latches it at the start of each frame so every behaviour sees one picture.
/// Positions are canvas units: origin at the centre of the 1920 x 1080 reference canvas, +y up.
/// </summary>
public sealed class InputState
{
    private bool _rawHeld;
    private Vector2 _rawPosition;
    private bool _rawBack;
    private bool _wasHeld;
    private Vector2 _lastPosition;
    private bool _pressQueued;
    private bool _releaseQueued;

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerDown { get; private set; }
    public bool PointerUp { get; private set; }
    public bool BackPressed { get; private set; }
    public bool CursorVisible { get; set; } = true;

    /// <summary>Touches this frame: 0 or 1, since the pointer is the only touch.</summary>
    public int TouchCount => PointerHeld || PointerUp ? 1 : 0;

    public TouchPhase TouchPhase { get; private set; }

    /// <summary>Pointer movement since the last frame, in canvas units.</summary>
    public Vector2 PointerDelta { get; private set; }

    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        if (held && !_rawHeld) _pressQueued = true;
        if (!held && _rawHeld) _releaseQueued = true;
        _rawPosition = canvasPosition;
        _rawHeld = held;
    }

    public void MovePointer(Vector2 canvasPosition) => _rawPosition = canvasPosition;

    public void PressBack() => _rawBack = true;

    internal void BeginFrame()
    {
        // A press and release inside one host frame still shows as a down frame, then an up frame.
        var held = _rawHeld || (_pressQueued && _releaseQueued);
        PointerDown = (held && !_wasHeld) || (_pressQueued && !_wasHeld);
        PointerUp = !held && _wasHeld;
        if (_pressQueued && _releaseQueued && !_rawHeld) { held = true; _releaseQueued = false; _pressQueued = false; }
        else { _pressQueued = false; _releaseQueued = false; }
        PointerHeld = held;
        PointerDelta = _rawPosition - _lastPosition;
        _lastPosition = _rawPosition;
        PointerPosition = _rawPosition;
        TouchPhase = PointerDown ? TouchPhase.Began : PointerUp ? TouchPhase.Ended
            : PointerDelta.LengthSquared() > 0 ? TouchPhase.Moved : TouchPhase.Stationary;
        _wasHeld = held;
        BackPressed = _rawBack;
        _rawBack = false;
    }
}
