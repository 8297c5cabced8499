namespace Aerowyn.Game.Data;

/// <summary>
/// What skill texts need from the localization service: a translation and the shared named parameters.
/// The game's localization service is adapted to it once, at boot.
/// </summary>
public interface ITermTranslator
{
    string Translate(string term);

    void SetParameter(string name, string value);
}
