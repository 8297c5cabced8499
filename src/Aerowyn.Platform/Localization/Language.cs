using System.Globalization;

namespace Aerowyn.Platform.Localization;

/// <summary>A language the game can show: its name (as the settings screen names it), file code and culture.</summary>
public sealed record Language(string Name, string Code, string CultureName)
{
    public static readonly Language English = new("English", "en", "en-US");
    public static readonly Language Spanish = new("Spanish", "es", "es-ES");

    public static IReadOnlyList<Language> All { get; } = [English, Spanish];

    public CultureInfo Culture { get; } = CultureInfo.GetCultureInfo(CultureName);

    /// <summary>Languages whose sentences do not end with a full stop the game adds.</summary>
    public bool AddsFullStops => Name is not ("Japanese" or "Chinese" or "Chinese (Simplified)" or "Korean");

    public static Language? Find(string nameOrCode) =>
        All.FirstOrDefault(l => string.Equals(l.Name, nameOrCode, StringComparison.OrdinalIgnoreCase) || string.Equals(l.Code, nameOrCode, StringComparison.OrdinalIgnoreCase));
}
