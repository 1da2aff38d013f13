namespace Plumvale.Engine;

/// <summary>
/// A UI button: pressed and released over the same button, it calls its bound handlers in order and
/// then its <see cref="Clicked"/> event. A disabled or non-interactable button does nothing.
/// </summary>
public sealed class Button : Behaviour, ICloneAware, ICloneRemap
{
    private List<HandlerBinding> _onClick = new();

    public bool Interactable { get; set; } = true;

    /// <summary>The handlers bound in the scene data, called in order.</summary>
    public List<HandlerBinding> OnClick
    {
        get => _onClick;
        set => _onClick = value ?? new();
    }

    /// <summary>For code that listens to the button; runs after the bound handlers.</summary>
    public event Action<Button>? Clicked;

    public bool IsClickable => IsActiveAndEnabled && Interactable;

    /// <summary>Clicks the button as the pointer would; false when it is not clickable.</summary>
    public bool Click()
    {
        if (!IsClickable) return false;
        HandlerBinding.InvokeAll(_onClick, this, "click");
        try { Clicked?.Invoke(this); }
        catch (Exception e) { World.ReportFailure(this, nameof(Clicked), e); }
        return true;
    }

    void ICloneAware.OnCopied()
    {
        // A copy's listeners subscribe again when it is created; it does not call the template's.
        Clicked = null;
        _onClick = new List<HandlerBinding>(_onClick);
    }

    void ICloneRemap.RemapReferences(IReadOnlyDictionary<object, object> map)
    {
        for (var i = 0; i < _onClick.Count; i++) _onClick[i] = _onClick[i].Remapped(map);
    }
}
