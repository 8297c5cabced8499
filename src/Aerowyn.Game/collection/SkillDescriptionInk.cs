using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection;

/// <summary>
/// Makes a skill description legible on the selection and reveal cards: its dim text (marked faint in the skill's
/// own text) reads as a soft ink and its values as full ink, so they still stand out.
/// </summary>
public static class SkillDescriptionInk
{
    public const string DimMark = "<alpha=#66>";
    public const string ValueMark = "<alpha=#AA>";
    public const string LegibleDimMark = "<alpha=#B8>";
    public const string LegibleValueMark = "<alpha=#FF>";

    public static readonly ColorF Base = ScreenStyle.Ink;

    public static string Legible(string description) =>
        description.Replace(DimMark, LegibleDimMark, StringComparison.Ordinal).Replace(ValueMark, LegibleValueMark, StringComparison.Ordinal);
}
