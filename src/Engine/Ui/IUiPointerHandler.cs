namespace Plumvale.Engine;

/// <summary>
/// A behaviour told when the pointer goes down on its UI object (or a child without a handler of its
/// own) and when that press ends, wherever the pointer is then.
/// </summary>
public interface IUiPointerHandler
{
    void OnUiPointerDown();
    void OnUiPointerUp();
}
