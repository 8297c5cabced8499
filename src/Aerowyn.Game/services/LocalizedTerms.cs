using Aerowyn.Game.Data;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Services;

/// <summary>The localization service as the content records' texts use it.</summary>
public sealed class LocalizedTerms(ILocalization localization) : ITermTranslator
{
    public string Translate(string term) => localization.Translate(term);

    public void SetParameter(string name, string value) => localization.Parameters.Set(name, value);
}
