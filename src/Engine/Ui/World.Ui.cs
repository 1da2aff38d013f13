namespace Plumvale.Engine;

public sealed partial class World
{
    private UiInput? _ui;

    /// <summary>The pointer as the UI sees it: what is under it, and the presses, clicks and drags of UI controls.</summary>
    public UiInput Ui => _ui ??= new UiInput(this);
}
