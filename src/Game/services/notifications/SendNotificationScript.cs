/*
 * Hands the scene's notification entries to the local-notification service when the game loses
 * focus, and remembers in the settings that it did. The focus handler is attached in OnCreate and
 * detached in OnDestroy, and a stored non-zero SentKey turns each later call into a no-op.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Services.Notifications;

/// <summary>Schedules the game's local notifications once per installation, the first time it loses focus.</summary>
public class SendNotificationScript : Behaviour
{
    public const string SentKey = "NotificationSent";
    public const string OpenedData = "Opened from Minimized Notification";

    public List<NotificationEntry> Data = new();

    private ILocalNotifications? Notifications => World.Services.Get<ILocalNotifications>();

    protected override void OnCreate() => World.Lifecycle.FocusChanged += OnFocusChanged;

    protected override void OnDestroy() => World.Lifecycle.FocusChanged -= OnFocusChanged;

    protected override void OnStart()
    {
        var hub = AssignAdIds_QV.instance;
        if (hub.Exists() && hub!.SetLowEndDevices) return;
        Notifications?.Initialize(cancelPending: false);
    }

    private void OnFocusChanged(bool focused)
    {
        // Regaining focus does nothing; only losing it schedules.
        if (focused || World.Settings.GetInt(SentKey, 0) != 0) return;
        var service = Notifications;
        if (service == null)
        {
            World.Log.Warn("notifications: no local-notification service; nothing scheduled");
            // SentKey stays unset here, so the next loss of focus tries again.
            return;
        }
        // Read once, so all delays count from the same moment; 1 day and 2 hours gives now plus
        // 93,600 seconds.
        var now = (World.Services.Get<TimeProvider>() ?? TimeProvider.System).GetUtcNow();
        var scheduled = 0;
        foreach (var entry in Data)
        {
            var delay = entry.NotificationTime.Delay(DesktopNotifications.MaxDelay);
            if (delay == null)
            {
                World.Log.Warn($"notifications: \"{entry.Title}\" has a negative or too long delay; not scheduled");
                continue;
            }
            // Only entries the service accepts are counted; one accepted entry is enough to set
            // SentKey below.
            if (service.Schedule(new LocalNotification(entry.Title, entry.Discription, now + delay.Value, "icon_0", "icon_1", OpenedData))) scheduled++;
        }
        // Stored only once they are scheduled: a run that could not keep them tries again next time.
        if (scheduled > 0 || Data.Count == 0) World.Settings.SetInt(SentKey, 1);
    }
}
