using System.Globalization;

namespace Aerowyn.Game.Data;

/// <summary>The skill's name and description as the player reads them, with its values filled in.</summary>
public sealed partial class AW_Skill
{
    public const string PrimaryValueParameter = "PRIMARY_VALUE";
    public const string SecondaryValueParameter = "SECONDARY_VALUE";

    public string GetName(ITermTranslator texts) => texts.Translate(localizedName);

    /// <summary>Sets both value parameters for the dragon's level, then translates the description that shows them.</summary>
    public string GetDescription(ITermTranslator texts, int level)
    {
        texts.SetParameter(PrimaryValueParameter, FormatValue(GetSkillPrimaryValue(level), prefixValuePrimary, suffixValuePrimary));
        texts.SetParameter(SecondaryValueParameter, FormatValue(GetSkillSecondaryValue(level), prefixValueSecondary, suffixValueSecondary));
        return texts.Translate(localizedDescription);
    }

    /// <summary>A value as shown in a description: whole when its fraction is at most 0.01, else two decimals, in stronger ink.</summary>
    public static string FormatValue(float value, string prefix, string suffix)
    {
        string format = value % 1f <= 0.01f ? "F0" : "F2";
        return "<alpha=#AA>" + prefix + value.ToString(format, CultureInfo.InvariantCulture) + suffix + "<alpha=#66>";
    }
}
