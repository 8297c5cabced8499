/*
 * Checks the content data embedded in the game as one whole: that it loads, that its records point
 * at one another, and that its names and texts hold together. The loader runs once and the tests
 * read the resulting database. Two tests go past the database to the embedded source itself, one
 * to read the translated texts and one to compare the shipped file names with the loader's list.
 */
using System.Text.Json;
using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;

namespace Aerowyn.Game.Tests.Data;

public class ShippedContentTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests, so a test must not change a record. A
    /// failing load shows up as a type initialisation error in whichever test runs first.
    /// </summary>
    static readonly AW_Database Db = new ContentLoader(new EmbeddedContentSource()).Load();

    [Fact]
    public void The_shipped_content_loads_and_passes_validation()
    {
        Assert.Equal(130, Db.dragons.Count);
        Assert.Equal(17, Db.eggs.Count);
        Assert.Equal(12, Db.powerUps.Count);
        Assert.Equal(14, Db.worlds.Count);
        Assert.All(Db.dragons, d => Assert.NotNull(d.skill));
    }

    [Fact]
    public void Records_are_linked_by_reference()
    {
        var world = Db.GetWorld(5)!;
        Assert.All(world.themes, t => Assert.Same(t, Db.themes.Single(x => x.id == t.id)));
        Assert.Same(Db, Db.GetEgg(14)!.database);
        Assert.NotEmpty(Db.GetEgg(17)!.customDragonPool);
    }

    [Fact]
    public void Every_dragon_name_is_unique_and_the_starter_is_common()
    {
        Assert.Equal(Db.dragons.Count, Db.dragons.Select(d => d.name).Distinct().Count());
        Assert.Equal(AW_Dragon.DragonRarity.Common, Db.dragons[0].rarity);
    }

    [Fact]
    public void Rarer_dragons_are_fewer()
    {
        // Enum.GetValues sorts by numeric value, so counts[n] belongs to the n-th rarity. The
        // first two rarities are not compared below.
        var counts = Enum.GetValues<AW_Dragon.DragonRarity>().Select(r => Db.dragons.Count(d => d.rarity == r)).ToArray();
        Assert.True(counts[2] > counts[3] && counts[3] > counts[4] && counts[4] > counts[5], string.Join(",", counts));
    }

    [Theory]
    [InlineData("en", "Its gift:")]
    [InlineData("es", "Su don:")]
    public void Every_dragon_has_a_description_of_its_own(string language, string templateMark)
    {
        var terms = JsonSerializer.Deserialize<Dictionary<string, string>>(new EmbeddedContentSource().Read($"i18n/{language}/content.json")!)!;
        var texts = Db.dragons.Select(d => terms[d.localizedDescription]).ToList();

        Assert.Equal(texts.Count, texts.Distinct().Count());
        // Zip pairs a dragon with its own text because texts was built in the order of Db.dragons.
        Assert.All(Db.dragons.Zip(texts), p => Assert.Contains(p.First.name, p.Second, StringComparison.Ordinal));
        Assert.DoesNotContain(texts, t => t.Contains(templateMark, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_data_file_is_one_the_loader_reads()
    {
        var shipped = new EmbeddedContentSource().Names.Order().ToList();
        // Under i18n/ the content.json files alone are compared; other language files are dropped
        // from the list first.
        Assert.Equal(ContentFiles.All.Order(), shipped.Where(n => !n.StartsWith("i18n/", StringComparison.Ordinal) || n.EndsWith("/content.json", StringComparison.Ordinal)));
    }
}
