namespace Plumvale.Engine;

/// <summary>The device's vibration motor: one short buzz a call.</summary>
public interface IVibration
{
    void Vibrate();
}
