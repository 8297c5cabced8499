namespace Aerowyn.Platform.Notifications;

/// <summary>How insistently a channel's notifications interrupt (the desktop notifier's urgency).</summary>
public enum NotificationImportance
{
    Default,
    Low,
    High,
}
