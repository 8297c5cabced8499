using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Platform.Notifications;

/// <summary>One local notification: texts, icon names, when it fires and its accent colour.</summary>
public sealed record Notification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, ColorF Color);
