namespace Aerowyn.Game.Data.Loading;

/// <summary>Where the data files come from: the game's embedded files, or a set of texts in tests.</summary>
public interface IContentSource
{
    /// <summary>The file's text, or null when the source has no such file. Names are like "dragons.json" or "i18n/en/content.json".</summary>
    string? Read(string name);
}
