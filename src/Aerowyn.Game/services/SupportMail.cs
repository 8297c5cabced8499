using System.Globalization;
using System.Net;
using System.Runtime.InteropServices;
using System.Text;
using Aerowyn.Engine.Core;
using Aerowyn.Platform;

namespace Aerowyn.Game.Services;

/// <summary>The support and feedback mails: the address (a setting), the prepared body and the "mailto:" link.</summary>
public static class SupportMail
{
    public const string AddressSetting = "supportEmail";
    public const string DefaultAddress = "support@aerowyn.game";
    public const string SupportSubject = "Aerowyn_Support";
    public const string FeedbackSubject = "Aerowyn_Feedback";
    static readonly string Rule = new('-', 38);

    /// <summary>The support address from the game's settings.</summary>
    public static string Address(Runtime runtime) =>
        runtime.Services.Get<DesktopPlatform>().Settings.GetString(AddressSetting, DefaultAddress).Trim();

    /// <summary>What the player's computer is, as the mail reports it.</summary>
    public static string DeviceModel => "Desktop computer (" + RuntimeInformation.OSArchitecture + ")";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    /// <summary>The prepared body: a heading, room for the message and the device lines; the version line only when given.</summary>
    public static string Body(string heading, int? versionID)
    {
        var b = new StringBuilder();
        b.Append(Rule).Append('\n').Append(heading).Append('\n').Append(Rule).Append('\n');
        b.Append("Please enter your message here...\n\n\n\n");
        b.Append(Rule).Append('\n').Append("Device information:\n");
        b.Append("Model: ").Append(DeviceModel).Append('\n');
        b.Append("OS: ").Append(OperatingSystem).Append('\n');
        if (versionID is { } version)
        {
            b.Append("Game Version ID: ").Append(version.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }

        b.Append(Rule).Append('\n').Append("THANK YOU FOR PLAYING AEROWYN!\n").Append(Rule);
        return b.ToString();
    }

    public static string Link(string address, string subject, string body) =>
        "mailto:" + address + "?subject=" + subject + "&body=" + MyEscapeURL(body);

    /// <summary>Escaped for a link, with spaces as "%20" (mail programs read "+" literally).</summary>
    public static string MyEscapeURL(string text) => WebUtility.UrlEncode(text).Replace("+", "%20", StringComparison.Ordinal);
}
