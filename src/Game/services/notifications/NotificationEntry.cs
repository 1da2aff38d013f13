namespace Plumvale.Game.Services.Notifications;

/// <summary>One local notification as the scene sets it.</summary>
public sealed class NotificationEntry
{
    public string Title = "";
    public string Discription = "";
    public NotificationTime NotificationTime = new();
}
