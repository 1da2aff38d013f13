namespace Plumvale.Engine;

/// <summary>A local notification: what it says, when it is due, its icons and the data it opens the game with.</summary>
public sealed record LocalNotification(string Title, string Text, DateTimeOffset Due, string SmallIcon = "", string LargeIcon = "", string Data = "");
