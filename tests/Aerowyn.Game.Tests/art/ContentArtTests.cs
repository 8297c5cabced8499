/*
 * Checks the painted art against the real embedded content: that the records have their pictures,
 * that painting repeats exactly, and that pictures which must differ do. One database and its full
 * set of art are painted once and shared by the tests as the reference. Tests that paint again
 * load databases of their own, then compare with the reference through Hash, which looks at raw
 * pixels.
 */
using System.Security.Cryptography;
using Aerowyn.Engine.Art;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;

namespace Aerowyn.Game.Tests.Art;

public class ContentArtTests
{
    /// <summary>
    /// Must stay above Art: static fields are initialised in the order written, and Art is painted
    /// from this database.
    /// </summary>
    static readonly AW_Database Db = new ContentLoader(new EmbeddedContentSource()).Load();
    static readonly ContentArt Art = ContentArt.PaintAll(Db);

    [Fact]
    public void Every_record_gets_the_pictures_it_names()
    {
        // The id goes into the message because Assert.True on its own would not say which record
        // lacks a picture.
        Assert.All(Db.dragons, d => Assert.True(d.dragonUp is not null && d.dragonDown is not null, $"dragon {d.id}"));
        Assert.All(Db.eggs, e => Assert.NotNull(e.shopIcon));
        Assert.All(Db.royals, r => Assert.True(r.idle is not null && r.idle2 is not null, $"royal {r.id}"));
        Assert.All(Db.chests, c => Assert.NotNull(c.sprite));
        Assert.All(Db.powerUps, p => Assert.NotNull(p.sprite));
        Assert.All(Db.themes, t => Assert.True(t.skySprite is not null && t.portrait is not null, $"theme {t.id}"));
        Assert.All(Db.skills, s => Assert.NotNull(s.icon));
        Assert.All(Db.quests, q => Assert.NotNull(q.icon));
        Assert.All(Db.crownsPacks, p => Assert.NotNull(p.shopIcon));
        Assert.All(Enum.GetValues<AW_Dragon.DragonRarity>(), r => Assert.NotNull(Db.rarityColors.GetBackground(r)));
        Assert.All(Db.worlds, w => Assert.True(Art.Find($"TowerCap{w.id}") is not null && Art.Find($"TowerCapContent{w.id}") is not null && Art.Find($"TowerShaft{w.id}") is not null, $"tower of world {w.id}"));
        Assert.NotNull(Art.StellarDonut);
        Assert.NotNull(Art.Rift);
    }

    [Fact]
    public void Painting_gives_the_same_pixels_on_one_thread_as_on_many()
    {
        // Paints into a newly loaded database, which leaves the shared one as the reference for
        // the comparison.
        var serial = ContentArt.PaintAll(new ContentLoader(new EmbeddedContentSource()).Load(), parallel: false);

        // Names are compared first, in order, so a missing or moved piece shows up by name before
        // the pixel hashes are compared.
        Assert.Equal(Art.Pieces.Select(p => p.Name), serial.Pieces.Select(p => p.Name));
        Assert.Equal(Art.Pieces.Select(p => Hash(p.Sprite)), serial.Pieces.Select(p => Hash(p.Sprite)));
    }

    [Fact]
    public async Task A_boot_paints_the_first_screens_pictures_first_a_dragon_on_request_and_the_rest_behind_the_title_alike()
    {
        // The art is painted from one database and attached to another, so the checks on game show
        // that pictures reach records other than those they were painted from.
        var painting = new ContentLoader(new EmbeddedContentSource()).Load();
        var art = ContentArt.PaintFirst(painting);
        var game = new ContentLoader(new EmbeddedContentSource()).Load();
        art.AttachTo(game);

        // The course, the skies, the eggs and the icons are there for the title; the dragons are not yet.
        Assert.False(art.IsComplete);
        Assert.All(game.themes, t => Assert.NotNull(t.skySprite));
        Assert.All(game.royals, r => Assert.NotNull(r.idle));
        Assert.All(game.eggs, e => Assert.NotNull(e.shopIcon));
        Assert.Null(game.dragons[4].dragonUp);

        // Asks for the dragon at index 4 alone; its neighbour at index 5 must still be without a
        // picture afterwards.
        art.EnsureFor(game, game.dragons[4]);
        Assert.Equal(Hash(Db.dragons[4].dragonUp!), Hash(game.dragons[4].dragonUp!));
        Assert.Null(game.dragons[5].dragonUp);

        await art.PaintRest();
        // Attached a second time because the first call came before most dragons were painted.
        art.AttachTo(game);
        Assert.True(art.IsComplete);
        Assert.Equal(Db.dragons.Select(d => Hash(d.dragonDown!)), game.dragons.Select(d => Hash(d.dragonDown!)));
        // Compares the sequence as well as the pixels, so the dragon painted early must not change
        // its place among the pieces.
        Assert.Equal(Art.Pieces.Select(p => Hash(p.Sprite)), art.Pieces.Select(p => Hash(p.Sprite)));
    }

    [Fact]
    public void Every_dragon_picture_is_its_own_and_neither_frame_is_empty()
    {
        var ups = Db.dragons.Select(d => Hash(d.dragonUp!)).ToList();
        Assert.Equal(ups.Count, ups.Distinct().Count());
        Assert.All(Db.dragons, d => Assert.NotEqual(Hash(d.dragonUp!), Hash(d.dragonDown!)));
        // The bounds catch a picture that is nearly blank (under 12% opaque) and one that fills
        // its whole canvas (over 90%).
        Assert.All(Db.dragons, d => Assert.InRange(Coverage(d.dragonDown!), 0.12, 0.9));
    }

    [Fact]
    public void The_same_picture_never_stands_for_two_kinds_of_thing()
    {
        var groups = new[] { "Eggs", "Royals", "Chests", "Pickups", "Towers", "Skies", "Rarity" };
        foreach (string group in groups)
        {
            // Hashes are compared within one group at a time, so the message can name the group
            // that holds the duplicate.
            var hashes = Art.Pieces.Where(p => p.Group == group).Select(p => Hash(p.Sprite)).ToList();
            Assert.True(hashes.Count == hashes.Distinct().Count(), $"two {group} pictures are identical");
        }
    }

    [Fact]
    public void Every_glyph_the_content_names_can_be_drawn()
    {
        var named = Db.skills.Select(s => s.iconGlyph).Concat(Db.powerUps.Select(p => p.glyph)).Distinct();
        Assert.All(named, g => Assert.Contains(g, Glyphs.Names));
    }

    /// <summary>
    /// Covers only the pixel bytes, not the sprite's name or size, so two differently named pieces
    /// with the same pixels count as identical.
    /// </summary>
    static string Hash(Sprite sprite) => Convert.ToHexString(SHA256.HashData(sprite.Texture.Pixels!.Pixels));

    /// <summary>
    /// The share of pixels whose alpha is above 128. Alpha is the fourth byte of each pixel, hence
    /// the start at 3 and the step of 4: 16 bytes are four pixels, read at 3, 7, 11 and 15, and
    /// three opaque ones give 0.75. Dividing by 4.0 keeps the result from being cut to a whole
    /// number.
    /// </summary>
    static double Coverage(Sprite sprite)
    {
        var pixels = sprite.Texture.Pixels!.Pixels;
        int opaque = 0;
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] > 128)
            {
                opaque++;
            }
        }

        return opaque / (pixels.Length / 4.0);
    }
}
