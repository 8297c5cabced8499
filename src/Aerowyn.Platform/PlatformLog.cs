/*
 * Constant prefixes that callers put directly in front of a log message, one per area of the
 * platform. Each carries its own closing tags and trailing space, so the message follows without a
 * separator and stays outside the bold and colour.
 */
namespace Aerowyn.Platform;

/// <summary>The bold coloured tags that open the platform's log lines.</summary>
public static class PlatformLog
{
    public const string Persistence = "<b><color=white>PERSISTENCE ► </color></b>";
    public const string Advertising = "<b><color=yellow>ADVERTISING ► </color></b>";
    public const string GameServices = "<b><color=lime>GAME SERVICES ► </color></b>";
    public const string Billing = "<b><color=orange>BILLING ► </color></b>";
    public const string Cloud = "<b><color=cyan>CLOUD ► </color></b>";
    public const string Settings = "<b><color=grey>SETTINGS ► </color></b>";
    public const string Localization = "<b><color=purple>LOCALIZATION ► </color></b>";
    public const string Device = "<b><color=silver>DEVICE ► </color></b>";
}
