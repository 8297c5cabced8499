using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// The selection card's skill description in ink rather than the pale accent: its dim text reads as a soft ink and
/// its values (marked brighter in the skill's own text) as full ink, so they still stand out.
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
