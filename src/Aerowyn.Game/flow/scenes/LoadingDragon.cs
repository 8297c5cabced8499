using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>
/// The loading screen's dragon, painted before the catalogue is read (so it flies from the first frame):
/// the starting dragon's colours, in its two wing poses.
/// </summary>
public static class LoadingDragon
{
    public static (Sprite Up, Sprite Down) Paint()
    {
        var dragon = Record();
        var up = new Texture("Loading dragon up", DragonPainter.Paint(dragon, wingsUp: true));
        var down = new Texture("Loading dragon down", DragonPainter.Paint(dragon, wingsUp: false));
        return (Sprite.Whole(up), Sprite.Whole(down));
    }

    /// <summary>The starting dragon's looks, known before the catalogue is read (the game's icon shows it too).</summary>
    public static AW_Dragon Record() => new()
    {
        id = 1,
        type = AW_Dragon.DragonType.Western,
        rarity = AW_Dragon.DragonRarity.Common,
        isWinged = true,
        primaryColor = ColorF.FromHex("#E8553A"),
        secondaryColor = ColorF.FromHex("#F5A142"),
        look = new DragonLook { bellyColor = ColorF.FromHex("#FAECBB"), hornColor = ColorF.FromHex("#FFFBD9"), eyeColor = ColorF.FromHex("#7CF2FF"), horns = 3, pattern = 2 },
    };
}
