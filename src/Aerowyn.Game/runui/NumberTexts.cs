using System.Globalization;

namespace Aerowyn.Game.Runui;

/// <summary>
/// Whole numbers as text, each made once and then reused, so a counter that ticks every frame builds no new
/// strings. Numbers beyond the kept range (or below zero) are formatted when asked.
/// </summary>
public sealed class NumberTexts(int kept = 4096)
{
    readonly string?[] texts = new string?[kept];

    /// <summary>Makes the texts of 0 … <paramref name="upTo"/> now (while a scene is built), so the first time a run shows one costs nothing.</summary>
    public NumberTexts Prepare(int upTo)
    {
        for (int i = 0; i <= upTo && i < texts.Length; i++)
        {
            texts[i] ??= i.ToString(CultureInfo.InvariantCulture);
        }

        return this;
    }

    /// <summary>Makes every kept text now, for a display whose number can climb through the whole range in a run.</summary>
    public NumberTexts PrepareAll() => Prepare(texts.Length - 1);

    public string Of(int value)
    {
        if ((uint)value >= (uint)texts.Length)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        return texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
