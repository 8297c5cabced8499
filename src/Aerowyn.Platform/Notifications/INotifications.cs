namespace Aerowyn.Platform.Notifications;

public interface INotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Shows <paramref name="notification"/> on a registered channel at its fire time (while the game runs).</summary>
    void Send(string channelId, Notification notification);
}
