/*
 * Builds menu and list art by layering shapes on an off-screen canvas and returning its pixels.
 * Skills, quests and home entries go through Badge, which stacks a plate, a darker inset, a figure
 * from Glyphs and a shine; they differ in glyph, colour and plate shape. Crown packs and rarity
 * cards have their own layouts.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Game.Data;
using SkiaSharp;

namespace Aerowyn.Game.Art;

/// <summary>Badges with a glyph: skill icons, quest icons, the home menu, crowns packs and the rarity backgrounds.</summary>
public static class IconPainter
{
    public const int Size = 128;

    /// <summary>
    /// The glyph strings must match cases in Glyphs.Draw, which draws a plain disc for a name it
    /// does not know.
    /// </summary>
    public static readonly (string Name, string Glyph, string Color)[] HomeIcons =
    [
        ("Play", "play", "#5CC95C"), ("Dragons", "dragon", "#FF8C42"), ("Nests", "egg", "#C08552"),
        ("Quests", "scroll", "#3FA9F5"), ("Store", "bag", "#B45CF0"), ("Settings", "gear", "#8E9AAF"),
    ];

    /// <summary>
    /// Active skills get a round plate, the others a rounded square.
    /// </summary>
    public static PixelBuffer Skill(AW_Skill skill) => Badge(skill.iconGlyph, skill.iconColor, skill.isActive);

    public static PixelBuffer Quest(AW_Quest quest) => Badge(QuestGlyph(quest.type), ColorF.FromHex("#3FA9F5"), false);

    public static PixelBuffer Home(string glyph, ColorF color) => Badge(glyph, color, false);

    public static PixelBuffer Badge(string glyph, ColorF color, bool round)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        using (var plate = round ? Circle() : Ink.RoundRect(8, 8, Size - 16, Size - 16, 26))
        {
            Ink.Shape(c, plate, color.WithAlpha(1), 3.2f, 0.3f);
        }

        using (var inner = round ? Circle(14) : Ink.RoundRect(16, 16, Size - 32, Size - 32, 20))
        {
            Ink.Fill(c, inner, Ink.Darker(color, 0.25f).WithAlpha(0.55f), 0);
        }

        // A glyph with a natural colour keeps it, and others take a lighter shade of the badge
        // colour. The fixed positions here and in Circle assume that Size is 128.
        Glyphs.Draw(c, glyph, 64, 66, 38, Glyphs.NaturalColor(glyph, Ink.Lighter(color, 0.35f)));
        Ink.Shine(c, 38, 26, 16, 6, 0.4f);
        return art.ToPixels();
    }

    public static PixelBuffer CrownsPack(AW_CrownsPack pack)
    {
        using var art = new ArtCanvas(Size, Size);
        var c = art.Canvas;
        Ink.Glow(c, 64, 72, 62, ColorF.FromHex("#FFD23F").WithAlpha(0.4f));
        // Clamping the pile to 1 to 6 gives 3 to 13 coins. A pile of 0 still shows 3, and a pile
        // of 4 gives 9, which fills the rows of five and four.
        int coins = Math.Clamp(pack.pile, 1, 6) * 2 + 1;
        for (int i = 0; i < coins; i++)
        {
            int row = i < 5 ? 0 : (i < 9 ? 1 : 2);
            int inRow = row == 0 ? i : (row == 1 ? i - 5 : i - 9);
            int count = row == 0 ? 5 : (row == 1 ? 4 : 3);
            // Coins are 20 apart: a row of five starts at x 24 and a row of four at 34, so the
            // second row sits over the gaps in the first. Rows rise by 18, less than a coin's
            // height of 22, so they overlap like a heap.
            float x = 64 + ((inRow - ((count - 1) / 2f)) * 20), y = 100 - (row * 18);
            if (i >= coins)
            {
                break;
            }

            Coin(c, x, y);
        }

        Glyphs.Draw(c, "crown", 64, 34, 22, ColorF.FromHex("#FF4D5E"));
        return art.ToPixels();
    }

    /// <summary>The list background behind a dragon of a rarity: a soft rounded card with rays for the rarest.</summary>
    public static PixelBuffer RarityBackground(AW_Dragon.DragonRarity rarity, ColorF color)
    {
        using var art = new ArtCanvas(256, 256);
        var c = art.Canvas;
        using var card = Ink.RoundRect(6, 6, 244, 244, 36);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(128, 110), 190,
                [Ink.Sk(Ink.Lighter(color, 0.45f)), Ink.Sk(color), Ink.Sk(Ink.Darker(color, 0.35f))], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(card, paint);
        }

        c.Save();
        c.ClipPath(card);
        // The enum's numeric value sets both the number of rays and their brightness: 0 gives 4
        // rays at alpha 0.05, and 3 gives 10 at 0.104. Renumbering the rarities would change the
        // cards.
        int rays = (int)rarity * 2 + 4;
        for (int i = 0; i < rays; i++)
        {
            using var ray = new SKPath();
            float a0 = i * MathF.Tau / rays, a1 = a0 + (MathF.Tau / rays / 2.2f);
            ray.MoveTo(128, 120);
            // At a length of 260 the rays end beyond the card's corners, and the clip trims them
            // to its shape.
            ray.LineTo(128 + (MathF.Cos(a0) * 260), 120 + (MathF.Sin(a0) * 260));
            ray.LineTo(128 + (MathF.Cos(a1) * 260), 120 + (MathF.Sin(a1) * 260));
            ray.Close();
            Ink.Fill(c, ray, ColorF.White.WithAlpha(0.05f + ((int)rarity * 0.018f)), 0);
        }

        // The clip is lifted so the border keeps the half of its stroke that lies outside the
        // card's edge.
        c.Restore();
        Ink.Stroke(c, card, Ink.OutlineOf(color), 6);
        using var rim = Ink.RoundRect(14, 14, 228, 228, 30);
        Ink.Stroke(c, rim, Ink.Lighter(color, 0.5f).WithAlpha(0.6f), 3);
        return art.ToPixels();
    }

    static void Coin(SKCanvas c, float x, float y)
    {
        Ink.Oval(c, x, y, 16, 11, ColorF.FromHex("#F2B705"), 2.4f, 0.35f);
        // Raising the bright face by 1 leaves a rim of 6 below it and 4 above, which gives the
        // coin some thickness.
        Ink.Oval(c, x, y - 1, 10, 6, ColorF.FromHex("#FFD23F"), 0, 0.2f);
    }

    /// <summary>
    /// The default inset gives a radius of 56, and 14 gives 50. The caller must dispose the path.
    /// </summary>
    static SKPath Circle(float inset = 8)
    {
        var p = new SKPath();
        p.AddCircle(64, 64, 64 - inset);
        return p;
    }

    /// <summary>
    /// A goal's overall and single-game versions share a glyph. A quest type without an arm here
    /// falls back to the star.
    /// </summary>
    static string QuestGlyph(AW_Quest.QuestType type) => type switch
    {
        AW_Quest.QuestType.PlayGames => "play",
        AW_Quest.QuestType.GetCrowns or AW_Quest.QuestType.GetCrownsSingleGame => "crown",
        AW_Quest.QuestType.GetRoyals or AW_Quest.QuestType.GetRoyalsSingleGame => "fang",
        AW_Quest.QuestType.GetTowers or AW_Quest.QuestType.GetTowersSingleGame => "flag",
        AW_Quest.QuestType.DestroyTowers or AW_Quest.QuestType.DestroyTowersSingleGame => "tower",
        AW_Quest.QuestType.GetPowerups or AW_Quest.QuestType.GetPowerupsSingleGame => "bolt",
        AW_Quest.QuestType.GetChests or AW_Quest.QuestType.GetChestsSingleGame => "chest",
        AW_Quest.QuestType.GetEggs => "egg",
        AW_Quest.QuestType.OpenEggs => "sparkle",
        AW_Quest.QuestType.EnterRifts => "rift",
        _ => "star",
    };
}
