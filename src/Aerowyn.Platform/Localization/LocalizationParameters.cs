using System.Text;

namespace Aerowyn.Platform.Localization;

/// <summary>
/// The one shared holder of named text parameters. A translation containing "{[NAME]}" shows the
/// value last set for NAME (an unset parameter shows as empty).
/// </summary>
public sealed class LocalizationParameters
{
    public const string PrimaryValue = "PRIMARY_VALUE";
    public const string SecondaryValue = "SECONDARY_VALUE";
    public const string DragonName = "DRAGON_NAME";
    public const string DuplicatedCrowns = "DUPLICATED_CROWNS";
    public const string QuestsAux = "QUESTS_AUX";
    public const string NestLevel = "NEST_LEVEL";

    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);
    readonly StringBuilder builder = new();

    public void Set(string name, string value) => values[name] = value;

    public void Set(string name, int value) => values[name] = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public string? Get(string name) => values.TryGetValue(name, out string? v) ? v : null;

    /// <summary><paramref name="text"/> with every "{[NAME]}" replaced; the same string when it has none.</summary>
    public string Apply(string text)
    {
        int start = text.IndexOf("{[", StringComparison.Ordinal);
        if (start < 0)
        {
            return text;
        }

        builder.Clear();
        int at = 0;
        while (start >= 0)
        {
            int end = text.IndexOf("]}", start + 2, StringComparison.Ordinal);
            if (end < 0)
            {
                break;
            }

            builder.Append(text, at, start - at);
            string name = text.Substring(start + 2, end - start - 2);
            builder.Append(Get(name) ?? "");
            at = end + 2;
            start = text.IndexOf("{[", at, StringComparison.Ordinal);
        }

        builder.Append(text, at, text.Length - at);
        return builder.ToString();
    }
}
