using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Configuration;

namespace Aerowyn.Platform.Saving;

/// <summary>
/// The password the save file's key is derived from. It is a setting ("savePassword" in the
/// settings file, or AEROWYN_SAVEPASSWORD / AEROWYN_SAVE_PASSWORD in the environment) whose default
/// is the value every shipped build uses, so saves stay readable across builds. Never logged.
/// </summary>
public static class SavePassword
{
    public const string SettingName = "savePassword";
    public const string EnvironmentVariable = "AEROWYN_SAVE_PASSWORD";

    /// <summary>The shipped value: 16 letters and digits. Changing it makes every existing save unreadable.</summary>
    public const string ShippedDefault = "Wy7nQe2kTb9Lr4Xa";

    public static string Resolve(PlatformSettings settings, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string? value = environment(EnvironmentVariable);
        if (string.IsNullOrEmpty(value))
        {
            value = settings.Find(SettingName);
        }

        if (string.IsNullOrEmpty(value))
        {
            return ShippedDefault;
        }

        if (!IsWellFormed(value))
        {
            // Still used as given: quietly swapping keys would make the player's saves unreadable.
            Log.Warning($"{PlatformLog.Persistence}The configured save password is not 16 letters and digits; it is used as given.");
        }

        return value;
    }

    public static bool IsWellFormed(string value) => value.Length == 16 && value.All(char.IsAsciiLetterOrDigit);
}
