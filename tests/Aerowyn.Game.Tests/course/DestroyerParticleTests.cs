/*
 * The effects of destroyer particles on the course are tested by calling the collision and gift
 * methods directly, with no particles simulated. CourseRig supplies a running game with a
 * recording dragon, Destroyer attaches the component under test, and Hit builds the collision it
 * receives. Results are read from the game mode, the quest progress, the dragon's records and, for
 * gifts, the text sent to a TestHud.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Particles;
using Aerowyn.Game.Course;
using Aerowyn.Game.Save;
using Aerowyn.Game.Powerups;
using static Aerowyn.Game.Data.AW_Quest;

namespace Aerowyn.Game.Tests.Course;

public sealed class DestroyerParticleTests
{
    [Fact]
    public void Particles_smash_a_royal_once_however_many_hit_it_and_break_towers_where_they_land()
    {
        using var rig = new CourseRig();
        var destroyer = Destroyer(rig);
        var tile = rig.Tiles.tiles[1];
        // The column is emptied first so that the royal is the only content on it.
        tile.DisableEverything();
        tile.royalDisplay.EnableRoyal();
        var royal = tile.royalDisplay.GameObject;
        var quests = AW_PersistenceManager.instance.saveData.activeQuests;
        quests.Clear();
        // Every known quest is made active, so a quest type that advances by mistake shows up in
        // the list compared at the end.
        foreach (var quest in AW_PersistenceManager.instance.quests)
        {
            quests.Add(new AW_ActiveQuest { questID = quest.id, difficulty = QuestDifficulty.Hard });
        }

        destroyer.OnParticleCollision(destroyer.particles, Hit(royal, Vector2.Zero));
        // The royal is already inactive after the first hit, so the second must add nothing. The
        // counts of 1 below depend on that.
        destroyer.OnParticleCollision(destroyer.particles, Hit(royal, Vector2.Zero));
        var tower = tile.bottomTowerCollider.GameObject;
        destroyer.OnParticleCollision(destroyer.particles, Hit(tower, new Vector2(3, -2)));

        Assert.False(royal.ActiveSelf);
        Assert.Equal(1, rig.Mode.currentRoyals);
        Assert.Equal(1, rig.Mode.currentCrowns);
        Assert.Equal(1, rig.Dragon.crownChecks);
        Assert.Equal([(tower, new Vector2(3, -2))], rig.Dragon.towersDestroyed);
        // Order sorts by enum value, so the expected types are listed in that order and not in the
        // order they advanced.
        var advanced = quests.Where(q => q.progress > 0).Select(q => AW_PersistenceManager.instance.GetQuest(q.questID)!.type).Order();
        Assert.Equal([QuestType.GetCrownsSingleGame, QuestType.GetCrowns, QuestType.GetRoyalsSingleGame, QuestType.GetRoyals], advanced);
        // Progress of exactly 1 shows that the repeated hit did not advance a quest twice.
        Assert.All(quests.Where(q => q.progress > 0), q => Assert.Equal(1, q.progress));
    }

    /// <summary>
    /// With christmasPresents set, the same collisions that would otherwise act on the course must
    /// leave the power-up active and record no destroyed tower.
    /// </summary>
    [Fact]
    public void Presents_leave_power_ups_and_towers_alone()
    {
        using var rig = new CourseRig();
        var destroyer = Destroyer(rig);
        destroyer.christmasPresents = true;
        var tile = rig.Tiles.tiles[1];
        tile.DisableEverything();
        tile.powerUpDisplay.EnablePowerUp();

        destroyer.OnParticleCollision(destroyer.particles, Hit(tile.powerUpDisplay.GameObject, Vector2.Zero));
        destroyer.OnParticleCollision(destroyer.particles, Hit(tile.bottomTowerCollider.GameObject, Vector2.Zero));

        Assert.True(tile.powerUpDisplay.GameObject.ActiveSelf);
        Assert.Empty(rig.Dragon.towersDestroyed);
    }

    /// <summary>
    /// The rows sit on both sides of each boundary: 0 to 60 gives crowns, 61 to 85 a power-up, 86
    /// to 95 an egg and 96 to 99 a donut.
    /// </summary>
    [Theory]
    [InlineData(0, "S_POSTGAME.CROWNS")]
    [InlineData(60, "S_POSTGAME.CROWNS")]
    [InlineData(61, "S_HOW_TO_PLAY.GAMEPLAY_ELEMENTS.POWERUPS.TITLE")]
    [InlineData(85, "S_HOW_TO_PLAY.GAMEPLAY_ELEMENTS.POWERUPS.TITLE")]
    [InlineData(86, "S_STORE.MYSTERY_EGG")]
    [InlineData(95, "S_STORE.MYSTERY_EGG")]
    [InlineData(96, "S_DONUT_OBTAINED.STELLAR_DONUT")]
    [InlineData(99, "S_DONUT_OBTAINED.STELLAR_DONUT")]
    public void A_present_gives_crowns_a_power_up_an_egg_or_a_donut_by_its_draw(int d, string term)
    {
        using var rig = new CourseRig();
        var destroyer = Destroyer(rig);
        var hud = new TestHud();
        // The gift announces itself through the UI manager, so one holding the recording HUD is
        // placed in the scene before the call.
        rig.Runtime.Scenes.ActiveScene.CreateObject("UI").AddComponent(new Aerowyn.Game.Flow.AW_UIManager { UIGameplay = hud });

        destroyer.Gift(rig.Tiles.tiles[1].royalDisplay.GameObject, d, null);

        string shown = rig.Runtime.Services.Get<Aerowyn.Game.Data.ITermTranslator>().Translate(term).ToUpperInvariant();
        // Exactly one text may be shown. Only its end is compared, which leaves room for words or
        // an amount in front of the translated term.
        Assert.EndsWith(shown, Assert.Single(hud.texts));
        // Both sides are booleans, so this also fails when a draw above 60 pays crowns. The amount
        // is checked only as a range from 1 to 6.
        Assert.Equal(d <= 60, rig.Mode.currentCrowns is >= 1 and <= 6);
        Assert.Equal(d is > 60 and <= 85, rig.Mode.currentPowerUp is not null);
    }

    /// <summary>
    /// The power-up manager is put on the same object as the particles and the destroyer. The rig's
    /// dragon is passed in, so its records show what the destroyer asked for.
    /// </summary>
    static AW_DestroyerParticle Destroyer(CourseRig rig)
    {
        var go = rig.Runtime.Scenes.ActiveScene.CreateObject("Fire Breath");
        go.AddComponent<AW_PowerUpManager>();
        var particles = go.AddComponent<ParticleSystem>();
        return go.AddComponent(new AW_DestroyerParticle { particles = particles, dragonController = rig.Dragon });
    }

    /// <summary>
    /// Only the target and the point of impact vary between tests; the other two vectors are fixed.
    /// </summary>
    static ParticleCollision Hit(GameObject target, Vector2 at) => new(target, at, Vector2.UnitY, Vector2.Zero);
}
