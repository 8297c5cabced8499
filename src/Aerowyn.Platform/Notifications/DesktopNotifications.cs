/*
 * Delays each notification until its fire time through the platform callbacks, then tries the
 * desktop notifier and logs the text either way. A channel must be registered before Send is
 * called, or the notification is dropped with a warning.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.IO;
using Aerowyn.Platform.Dispatch;
using Aerowyn.Platform.Processes;

namespace Aerowyn.Platform.Notifications;

/// <summary>
/// Local notifications as desktop notifications where the desktop has a notifier (notify-send),
/// logged otherwise. A notification for later fires once its time comes, while the game runs.
/// </summary>
public sealed class DesktopNotifications(PlatformCallbacks callbacks, IWallClock? clock = null, IProcessLauncher? launcher = null) : INotifications
{
    readonly Dictionary<string, NotificationChannel> channels = new(StringComparer.Ordinal);
    readonly IWallClock clock = clock ?? SystemWallClock.Instance;
    readonly IProcessLauncher launcher = launcher ?? SystemProcessLauncher.Instance;

    public int ShownCount { get; private set; }

    /// <summary>
    /// Registering an id again replaces its channel for later sends; notifications already waiting
    /// keep the one they were sent with.
    /// </summary>
    public void RegisterChannel(NotificationChannel channel) => channels[channel.Id] = channel;

    public void Send(string channelId, Notification notification)
    {
        if (!channels.TryGetValue(channelId, out var channel))
        {
            Log.Warning($"{PlatformLog.Device}A notification was sent on the unregistered channel '{channelId}' and dropped.");
            return;
        }

        // A fire time already past gives a negative wait, such as -300 seconds, which is raised to
        // 0.
        double wait = Math.Max(0, (notification.FireTime - clock.Now).TotalSeconds);
        callbacks.After(wait, () => Show(channel, notification));
    }

    void Show(NotificationChannel channel, Notification notification)
    {
        // Counts notifications that were only logged as well.
        ShownCount++;
        string? notifier = OperatingSystem.IsLinux() ? launcher.Find("notify-send") : null;
        // The "--" ends the options, so a title starting with a dash is still taken as text.
        bool shown = notifier is not null && launcher.TryStart(notifier, ["--app-name", channel.Name, "--", notification.Title, notification.Text]);
        Log.Info($"{PlatformLog.Device}Notification on {channel.Id}: {notification.Title} — {notification.Text}{(shown ? "" : " (no desktop notifier; logged only)")}");
    }
}
