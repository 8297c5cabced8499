/*
 * Holds a skill's data: its texts, value ranges, trigger and icon. The other parts of the class
 * interpolate the minimum and maximum pairs by dragon level and insert the results into the
 * translated description. Nothing here stores a level, so one record serves dragons of different
 * levels.
 */
using System.Text.Json.Serialization;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Game.Data;

/// <summary>One skill. Its effect is chosen by <see cref="id"/> where the run checks it.</summary>
public sealed partial class AW_Skill
{
    /// <summary>The one moment at which a passive skill is checked.</summary>
    public enum ActivateCondition
    {
        /// <summary>
        /// Apart from None, the values are single bits from 2 to 524288 (2 to the 19th); 1 is not
        /// used. A new member should take the next free power of two to stay distinct.
        /// </summary>
        None = 0,
        WhenInitializingGameplayCamera = 2,
        WhenScoring = 4,
        WhenEatingRoyal = 8,
        WhenGettingCrown = 16,
        WhenGettingTreasure = 32,
        WhenDestroyingTowers = 64,
        WhenDying = 128,
        WhenFlapping = 256,
        WhenGettingPowerUp = 512,
        WhileUsingPowerUp = 1024,
        WhenCalculatingPowerUpChances = 2048,
        WhenCalculatingPowerUpPower = 4096,
        WhenCalculatingTileChances = 8192,
        WhenCalculatingRiftChances = 16384,
        ResetsWhenChangingTheme = 32768,
        WhenColliding = 65536,
        WhenPickingUpSomething = 131072,
        WhenSpinning = 262144,
        WhenGettingStellarDonut = 524288,
    }

    public int id { get; set; }
    public string name { get; set; } = "";
    public string description { get; set; } = "";
    /// <summary>
    /// GetName passes this term to the translator; the plain name is what ToString prints.
    /// </summary>
    public string localizedName { get; set; } = "";
    public string localizedDescription { get; set; } = "";
    public bool hasPrimaryValueModifiers { get; set; }
    /// <summary>
    /// FormatValue writes the prefix directly before the number and the suffix directly after it,
    /// so any space must be part of these strings.
    /// </summary>
    public string prefixValuePrimary { get; set; } = "";
    public string suffixValuePrimary { get; set; } = "";
    public bool hasSecondaryValueModifiers { get; set; }
    public string prefixValueSecondary { get; set; } = "";
    public string suffixValueSecondary { get; set; } = "";
    /// <summary>
    /// Minimum means the value at level 1 and maximum the value from level 10 on. With 10 and 100,
    /// level 4 gives 10 + 90 * 3/9 = 40.
    /// </summary>
    public float minValuePrimary { get; set; }
    public float maxValuePrimary { get; set; }
    public float minValueSecondary { get; set; }
    public float maxValueSecondary { get; set; }
    public bool isActive { get; set; }
    /// <summary>
    /// The minimum may be the larger number when a cooldown shrinks with level: 30 and 12 give 24
    /// at level 4.
    /// </summary>
    public float minValueCooldown { get; set; }
    public float maxValueCooldown { get; set; }
    public ActivateCondition activateCondition { get; set; }
    [JsonIgnore] public Sprite? icon { get; set; }
    public bool isProgrammed { get; set; } = true;
    public bool increaseRoyalAppearenceChance { get; set; }
    public bool increaseChestAppearenceChance { get; set; }
    public bool increaseEggAppearenceChance { get; set; }
    public bool increasePowerUpAppearenceChance { get; set; }
    public bool increasePortalAppearenceChance { get; set; }
    public bool increaseStellarDonutAppearenceChance { get; set; }

    /// <summary>Painter parameters of the icon: glyph and colour.</summary>
    public string iconGlyph { get; set; } = "spark";
    public ColorF iconColor { get; set; } = ColorF.FromHex("#FFB400");
}
