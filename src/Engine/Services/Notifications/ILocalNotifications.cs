namespace Plumvale.Engine;

/// <summary>The device's local notifications.</summary>
public interface ILocalNotifications
{
    /// <summary>Gets the facility ready; pending notifications stay unless told to cancel them.</summary>
    void Initialize(bool cancelPending);

    /// <summary>Schedules one; false (with a log line) when it cannot be kept.</summary>
    bool Schedule(LocalNotification notification);

    IReadOnlyList<LocalNotification> Pending { get; }
}
