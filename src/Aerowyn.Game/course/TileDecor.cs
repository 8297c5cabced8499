namespace Aerowyn.Game.Course;

/// <summary>The decorations a column template carries.</summary>
[Flags]
public enum TileDecor
{
    None = 0,

    /// <summary>The tower carrying content shows a platform cap.</summary>
    SpriteSwitcher = 1,

    /// <summary>Totem heads on the caps, drawn anew at every rebuild.</summary>
    TotemHeads = 2,

    /// <summary>Cap ornaments turned a little at random at every rebuild.</summary>
    Rotation = 4,

    /// <summary>Small ornaments (moss, icicles, lamps) that each show by chance at every rebuild.</summary>
    RandomElements = 8,

    /// <summary>Wooden platforms on pine trees where a royal, chest or egg stands.</summary>
    PinePlatforms = 16,

    /// <summary>Pine bushes that take their night colour in the night theme.</summary>
    PineBushes = 32,

    /// <summary>Towers whose pictures pulse their transparency.</summary>
    Ghost = 64,

    /// <summary>Asteroids around the column that grow in number with the difficulty.</summary>
    Asteroids = 128,

    /// <summary>The galaxy towers' content/no-content pictures and tints.</summary>
    GalaxyTowers = 256,
}
