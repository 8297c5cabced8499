/*
 * Plain data with value equality: channels with equal fields compare equal.
 */
namespace Aerowyn.Platform.Notifications;

public sealed record NotificationChannel(string Id, string Name, string Description);
