namespace Aerowyn.Game.Data;

/// <summary>The skill's values at a dragon level, between their minimum and maximum.</summary>
public sealed partial class AW_Skill
{
    public float GetSkillPrimaryValue(int level) => Lerp(minValuePrimary, maxValuePrimary, level);

    public float GetSkillSecondaryValue(int level) => Lerp(minValueSecondary, maxValueSecondary, level);

    public float GetSkillCooldownValue(int level) => Lerp(minValueCooldown, maxValueCooldown, level);

    /// <summary>Level 1 gives the minimum, level 10 (and above) the maximum, exactly: some skills compare it with 100.</summary>
    public static float Lerp(float min, float max, int level)
    {
        float t = Math.Clamp((level - 1) / 9f, 0f, 1f);
        return t >= 1f ? max : min + ((max - min) * t);
    }

    public override string ToString() => $"{id} {name}";
}
