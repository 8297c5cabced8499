/*
 * Proves that faulty game content is refused with an error that tells an editor where to look.
 * Each test wraps the shipped files in a fresh MemoryContentSource, damages or removes one of them
 * there, and runs ContentLoader over the whole set. Load must throw a ContentException, whose
 * Errors hold file, place and message. Loading everything matters because many rules span files,
 * such as a world that refers to a theme or a dragon to a skill.
 */
using System.Text.Json.Nodes;
using Aerowyn.Game.Data.Loading;

namespace Aerowyn.Game.Tests.Data;

/// <summary>Each sample breaks one shipped file in one place; the load must stop and name that place.</summary>
public class BrokenContentTests
{
    static readonly EmbeddedContentSource Shipped = new();

    /// <summary>
    /// Each row gives the file, the edit, and the parts of place and message to expect. Positions
    /// count from zero in the edit and the place alike, so n[3] is reported as $[3], although that
    /// dragon's proper id is 4. Where an entry is removed the place is the bare $, as no remaining
    /// entry is to blame. Skills are picked by id, so their rows expect only the end of the place.
    /// </summary>
    public static TheoryData<string, Action<JsonNode>, string, string> Samples => new()
    {
        { "dragons.json", n => n[3]!["id"] = 99, "$[3].id", "ids must run 1..130" },
        { "dragons.json", n => n[0]!["skill"] = 16, "$[0].skill", "skill 16, which does not exist" },
        { "dragons.json", n => n[5]!["gravity"] = "heavy", "$[5].gravity", "" },
        { "dragons.json", n => n[2]!["primaryColor"] = "red", "$[2].primaryColor", "expected a colour" },
        { "dragons.json", n => n[2]!["wingspan"] = 3, "wingspan", "" },
        { "dragons.json", n => n[1]!["rarity"] = "Shiny", "$[1].rarity", "" },
        { "dragons.json", n => n[4]!["qDown"] = 240, "$[4].qDown", "half a turn" },
        { "dragons.json", n => n[7]!["verticalSpeed"] = 10, "$[7].verticalSpeed", "outside" },
        { "dragons.json", n => n.AsArray().RemoveAt(n.AsArray().Count - 1), "$", "no dragon has skill" },
        { "skills.json", n => Skill(n, 3)["isActive"] = false, ".isActive", "skill 3 is fired by the button" },
        { "skills.json", n => Skill(n, 15)["activateCondition"] = "WhenFlapping", ".activateCondition", "skill 15 is checked" },
        { "skills.json", n => Skill(n, 31)["minValueCooldown"] = 0, ".minValueCooldown", "cooldown above 0" },
        { "skills.json", n => Skill(n, 4)["minValuePrimary"] = 0, ".minValuePrimary", "divides" },
        { "skills.json", n => Skill(n, 134)["minValueSecondary"] = 0.5, ".minValueSecondary", "caps a counter" },
        { "eggs.json", n => n[13]!["customDragonPool"] = new JsonArray(999), "$[13].customDragonPool[0]", "dragon 999 does not exist" },
        { "eggs.json", n => n[0]!["incubationTime"] = 0, "$[0].incubationTime", "at least one hour" },
        { "eggs.json", n => n[8]!["typePool"] = "Cosmic", "$[8].typePool", "Feathered egg" },
        { "powerups.json", n => n[6]!["newTimeScale"] = 0, "$[6].newTimeScale", "above 0" },
        { "powerups.json", n => n[2]!["powerUpPickupParticles"] = "PS_Nope", "$[2].powerUpPickupParticles", "no effect is named \"PS_Nope\"" },
        { "powerups.json", n => n[2]!["powerUpPickUpSound"] = "Boing", "$[2].powerUpPickUpSound", "no sound is named \"Boing\"" },
        { "worlds.json", n => n[2]!["royals"] = new JsonArray(), "$[2].royals", "world 2 has no royal" },
        { "worlds.json", n => n[6]!["themes"] = new JsonArray(24), "$[6].themes", "rain theme" },
        { "worlds.json", n => n[0]!["themes"] = new JsonArray(77), "$[0].themes[0]", "theme 77 does not exist" },
        { "worlds.json", n => n[1]!["closureCurve"] = new JsonArray(new JsonArray(0, 2), new JsonArray(0, 3)), "$[1].closureCurve", "ascend" },
        { "worlds.json", n => n.AsArray().RemoveAt(11), "$", "world 11 is needed" },
        { "quests.json", n => n[0]!["objectivesByDifficulty"] = new JsonArray(1, 2), "$[0].objectivesByDifficulty", "expected 3 objectives" },
        { "quests.json", n => n[0]!["type"] = "PlayGamesWithCertainWorld", "$[0].type", "could never be completed" },
        { "progress.json", n => n[0]!["TableListWithIndexLabels"]![5]!["progress"] = 1, "TableListWithIndexLabels[5].progress", "does not rise" },
        { "chests.json", n => n[1]!["crowns"] = new JsonArray(9, 3), "$[1].crowns", "minimum ≤ maximum" },
        { "crownspacks.json", n => n[1]!["keyName"] = n[0]!["keyName"]!.GetValue<string>(), "$[1].keyName", "its own billing id" },
        { "i18n/es/content.json", n => n.AsObject().Remove("SKILL.57.NAME"), "SKILL.57.NAME", "missing the text" },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void A_broken_file_stops_the_load_naming_file_and_place(string file, Action<JsonNode> breakIt, string place, string message)
    {
        var source = new MemoryContentSource(Shipped, ContentFiles.All);
        var node = JsonNode.Parse(source[file])!;
        // The edit changes the parsed tree in place, and the result has to be written back as text
        // before the loader can see it.
        breakIt(node);
        source[file] = node.ToJsonString();

        var e = Assert.Throws<ContentException>(() => new ContentLoader(source).Load());

        // One matching error is enough, because a single edit can break several rules at once. For
        // the i18n row the error's own File is not compared; there the place, the message and the
        // file name in the exception's text carry the check.
        Assert.Contains(e.Errors, err => (err.File == file || file.StartsWith("i18n")) && err.Place.Contains(place) && err.Message.Contains(message));
        Assert.Contains(file, e.Message);
    }

    [Fact]
    public void A_missing_file_is_named()
    {
        var source = new MemoryContentSource(Shipped, ContentFiles.All);
        source.Remove("themes.json");

        var e = Assert.Throws<ContentException>(() => new ContentLoader(source).Load());

        // The missing file must come first in the list, ahead of any errors from content that
        // refers to themes. There is no JSON to point into, so the place is the fixed text (file).
        Assert.Equal(new ContentError("themes.json", "(file)", "the file is missing"), e.Errors[0]);
    }

    [Fact]
    public void Unreadable_json_reports_its_line()
    {
        var source = new MemoryContentSource(Shipped, ContentFiles.All);
        // The value after "name" is missing on the third line of this text, and the place must
        // count lines from one.
        source["chests.json"] = "[\n {\"id\": 0,\n \"name\": }\n]";

        var e = Assert.Throws<ContentException>(() => new ContentLoader(source).Load());

        // Single also demands that the unreadable file causes no follow-on errors elsewhere.
        Assert.Contains("line 3", e.Errors.Single().Place);
    }

    /// <summary>
    /// Finds a skill by its id, since its position in the array need not match. If the id is
    /// absent, First throws and the row fails before anything is loaded.
    /// </summary>
    static JsonNode Skill(JsonNode skills, int id) => skills.AsArray().First(s => s!["id"]!.GetValue<int>() == id)!;
}
