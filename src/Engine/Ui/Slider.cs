using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// A horizontal UI slider over its object's rectangle: the value 0..1 goes from the left edge to the
/// right one. Pressing or dragging on it sets the value; a change calls the bound handlers and
/// then <see cref="ValueChanged"/>.
/// </summary>
public sealed class Slider : Behaviour, ICloneAware, ICloneRemap
{
    private float _value;
    private List<HandlerBinding> _onValueChanged = new();

    public bool Interactable { get; set; } = true;

    /// <summary>0..1 (clamped); setting a different value notifies.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, 0f, 1f);
            if (v == _value) return;
            _value = v;
            if (Object == null) return;
            HandlerBinding.InvokeAll(_onValueChanged, this, "value change");
            try { ValueChanged?.Invoke(this, v); }
            catch (Exception e) { World.ReportFailure(this, nameof(ValueChanged), e); }
        }
    }

    public List<HandlerBinding> OnValueChanged
    {
        get => _onValueChanged;
        set => _onValueChanged = value ?? new();
    }

    public event Action<Slider, float>? ValueChanged;

    /// <summary>Sets the value from a world point over the slider's rectangle.</summary>
    internal void PointAt(Vector2 worldPoint)
    {
        if (!Interactable || Object.RectSize is not { X: > 0 } rect) return;
        if (!Matrix3x2.Invert(Object.WorldMatrix, out var toLocal)) return;
        var local = Vector2.Transform(worldPoint, toLocal);
        Value = (local.X + rect.X / 2f) / rect.X;
    }

    void ICloneAware.OnCopied()
    {
        ValueChanged = null;
        _onValueChanged = new List<HandlerBinding>(_onValueChanged);
    }

    void ICloneRemap.RemapReferences(IReadOnlyDictionary<object, object> map)
    {
        for (var i = 0; i < _onValueChanged.Count; i++) _onValueChanged[i] = _onValueChanged[i].Remapped(map);
    }
}
