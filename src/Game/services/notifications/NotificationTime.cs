namespace Plumvale.Game.Services.Notifications;

/// <summary>A delay from the moment of scheduling.</summary>
public sealed class NotificationTime
{
    public int Days;
    public int Hours;
    public int Minutes;
    public int Seconds;

    /// <summary>The delay, or null when a part is negative or the whole is more than <paramref name="max"/>.</summary>
    public TimeSpan? Delay(TimeSpan max)
    {
        if (Days < 0 || Hours < 0 || Minutes < 0 || Seconds < 0) return null;
        // Summed in seconds as a long, so no part can overflow the others.
        var seconds = Days * 86400L + Hours * 3600L + Minutes * 60L + Seconds;
        return seconds > max.TotalSeconds ? null : TimeSpan.FromSeconds(seconds);
    }
}
