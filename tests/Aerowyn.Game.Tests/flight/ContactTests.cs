/*
 * Checks what happens when the dragon meets pickups, towers and rifts, and how a death ends the
 * run. Running() starts a run, and a test then prepares a column and mostly calls the dragon's
 * contact or trigger handler itself, so the outcome does not hang on flight timing. Results are
 * read from the run's counters, the save, the power-up manager and the log. Where a test moves the
 * dragon without stepping a frame, it syncs the physics world before raising the contact.
 */
using System.Numerics;
using Aerowyn.Engine.Physics;
using Aerowyn.Game.Course;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;

using Aerowyn.Game.Tests.Support;

namespace Aerowyn.Game.Tests.Flight;

public sealed class ContactTests
{
    [Fact]
    public void A_royal_pays_one_crown_to_the_run_and_the_save_and_counts_once_however_often_it_is_touched()
    {
        using var game = Running();
        var tile = Column(game);
        tile.royalDisplay.EnableRoyal();
        int savedBefore = game.Boot.Save.crowns;

        var royal = tile.royalDisplay.boxCollider2D;
        game.Dragon.OnContactBegin(new Contact(game.Dragon.dragonCollider2D, royal, Centre(royal), Vector2.UnitX));
        // The same contact again in the same frame, before any step could have removed the royal;
        // it must pay nothing.
        game.Dragon.OnContactBegin(new Contact(game.Dragon.dragonCollider2D, royal, Centre(royal), Vector2.UnitX));
        // A third touch, this time found by physics over a stepped frame, to show that the royal
        // is gone for real contacts too.
        Touch(game, royal);

        Assert.Equal((1, 1), (game.Mode.currentCrowns, game.Mode.currentRoyals));
        // The crown goes to the save at once and does not wait for the end of the run.
        Assert.Equal(savedBefore + 1, game.Boot.Save.crowns);
        Assert.False(tile.royalDisplay.GameObject.ActiveSelf);
    }

    [Fact]
    public void Chests_eggs_donuts_and_power_ups_are_taken_once_and_a_power_up_starts()
    {
        using var game = Running();
        // The four pickups sit in different columns, so taking one cannot disturb another.
        var tiles = game.Boot.Runtime.FindFirst<AW_TileManager>()!.tiles;
        var chest = tiles[1].chestDisplay;
        var egg = tiles[2].eggDisplay;
        var donut = tiles[3].stellarDonutDisplay;
        var powerUp = tiles[4].powerUpDisplay;
        chest.EnableChest();
        egg.EnableEgg();
        donut.EnableDonut();
        powerUp.EnablePowerUp();

        // A display takes notice of the dragon when it first updates; a touch before that takes nothing.
        game.Frames();
        foreach (var collider in new Collider[] { chest.chestCollider, Hitbox(egg), Hitbox(donut), Hitbox(powerUp) })
        {
            var dragon = game.Dragon;
            dragon.OnContactBegin(new Contact(dragon.dragonCollider2D, collider, Centre(collider), Vector2.UnitX));
            // The second contact comes while the pickup has just been taken; no frame runs between
            // the two.
            dragon.OnContactBegin(new Contact(dragon.dragonCollider2D, collider, Centre(collider), Vector2.UnitX));
        }

        Assert.False(chest.GameObject.ActiveSelf || egg.GameObject.ActiveSelf || donut.GameObject.ActiveSelf || powerUp.GameObject.ActiveSelf);
        var manager = game.Boot.Runtime.FindFirst<AW_PowerUpManager>()!;
        Assert.Same(powerUp.powerUp, powerUp.powerUp!.isPassive ? null : manager.activePowerUp);
        Assert.Equal(powerUp.powerUp.isPassive, manager.hasDragonHeart);
        // A pickup's collider must not be taken for a tower, which would kill the dragon here.
        Assert.False(game.Dragon.isDead);
    }

    /// <summary>power-up, skill, heart held → dies, the touched tower destroyed, its collider still on.</summary>
    [Theory]
    [InlineData(-1, 0, false, true, false, true)]
    [InlineData(12, 0, false, false, false, false)]
    [InlineData(2, 0, false, false, true, false)]
    [InlineData(6, 0, false, false, true, false)]
    [InlineData(-1, 0, true, false, true, false)]
    [InlineData(-1, 57, false, false, true, false)]
    public void A_tower_is_passed_smashed_or_fatal_by_the_first_rule_that_applies(int powerUp, int skillId, bool heart, bool dies, bool destroyed, bool colliderOn)
    {
        using var game = Running();
        var powerUps = game.Boot.Runtime.FindFirst<AW_PowerUpManager>()!;
        var database = game.Boot.Runtime.Game.Database;
        // A value of −1 means no power-up is set. In the rows above, power-up 12 lets the dragon
        // through with the tower intact and its collider off, while 2 and 6 smash the tower.
        if (powerUp > 0)
        {
            powerUps.SetPowerUp(powerUp, 30f);
        }

        if (heart)
        {
            // Id 1 gives the heart, which is held as a flag and not as a timed power-up, hence the
            // duration of 0.
            powerUps.SetPowerUp(1, 0f);
        }

        if (skillId > 0)
        {
            // The skill is swapped on a copy, so game.Record keeps its own.
            game.Dragon.dragon = Copy(game.Record, database.GetSkill(skillId)!);
        }

        var tile = Column(game);
        game.Dragon.Transform.Position = new Vector3(tile.X - 1.2f, tile.Transform.Position.Y, 0);
        // The dragon was moved by hand and no frame follows, so the physics world would otherwise
        // still have it at its old place.
        PhysicsWorld.For(game.Boot.Runtime).SyncTransforms();
        // Compared as a difference, because what matters is whether this contact adds to the
        // count.
        int towersBefore = game.Mode.currentDestroyedTowers;
        var tower = tile.bottomTowerCollider;
        game.Dragon.OnContactBegin(new Contact(game.Dragon.dragonCollider2D, tower, Centre(tower), Vector2.UnitX));

        Assert.Equal(dies, game.Dragon.isDead);
        // A destroyed part is recognised by its sprite object being switched off.
        Assert.Equal(destroyed, !tile.bottomTowerSpriteRenderer.GameObject.ActiveSelf);
        Assert.Equal(destroyed, game.Mode.currentDestroyedTowers > towersBefore);
        Assert.Equal(colliderOn, tower.IsActiveAndEnabled);
        if (heart)
        {
            // The heart is spent by saving the dragon, so a second tower would meet the next rule.
            Assert.False(powerUps.hasDragonHeart);
        }
    }

    [Fact]
    public void The_pick_up_skill_moment_comes_with_a_pickup_and_never_with_a_tower()
    {
        using var game = Running();
        game.Dragon.dragon = Copy(game.Record, game.Boot.Runtime.Game.Database.GetSkill(61)!);
        var tile = Column(game);
        tile.royalDisplay.EnableRoyal();

        var royal = tile.royalDisplay.boxCollider2D;
        game.Dragon.OnContactBegin(new Contact(game.Dragon.dragonCollider2D, royal, Centre(royal), Vector2.UnitX));
        // Taken as the baseline: the pickup has given its moment, and the fatal tower below must
        // leave the count at 1.
        Assert.Equal(1, game.Mode.currentSkillMoments);

        game.Dragon.Transform.Position = new Vector3(tile.X - 1.2f, tile.Transform.Position.Y, 0);
        // Needed after the move for the same reason as in the tower test: the contact is raised
        // without a frame in between.
        PhysicsWorld.For(game.Boot.Runtime).SyncTransforms();
        var tower = tile.bottomTowerCollider;
        game.Dragon.OnContactBegin(new Contact(game.Dragon.dragonCollider2D, tower, Centre(tower), Vector2.UnitX));
        Assert.True(game.Dragon.isDead);
        Assert.Equal(1, game.Mode.currentSkillMoments);
    }

    [Fact]
    public void A_tower_part_destroyed_twice_in_a_frame_counts_once_with_the_royal_it_carries()
    {
        using var game = Running();
        var tile = Column(game);
        tile.royalDisplay.EnableRoyal();
        var tower = tile.bottomTowerCollider;
        var at = Centre(tower);

        game.Dragon.DestroyTower(tower.GameObject, at.X, at.Y, false);
        // The second call differs in its last argument, so the guard against counting twice must
        // hold for both values.
        game.Dragon.DestroyTower(tower.GameObject, at.X, at.Y, true);
        var royal = tile.royalDisplay.boxCollider2D;
        // Destroying the tower has already paid out the royal it carried; touching that royal
        // afterwards must not pay again, hence 1 for all three counters.
        game.Dragon.OnContactBegin(new Contact(game.Dragon.dragonCollider2D, royal, Centre(royal), Vector2.UnitX));

        Assert.Equal((1, 1, 1), (game.Mode.currentDestroyedTowers, game.Mode.currentRoyals, game.Mode.currentCrowns));
    }

    [Fact]
    public void Death_stops_every_scheduled_call_of_the_dragon_then_ends_the_run_in_the_postgame_two_seconds_later()
    {
        using var game = Running();
        var dragon = game.Dragon;
        game.Mode.currentScore = 3;

        // A run already revived once: no offer comes between the death and the postgame.
        game.Mode.adReviveAvailable = false;
        // Thirty seconds is far longer than the test runs, so if the call is gone afterwards,
        // death has cancelled it and it has not simply run out.
        dragon.Schedule(AW_DragonController.ResetCataclysmCooldownName, 30f, dragon.ResetCataclysmCooldown);
        // The flap animation alternates between two scheduled calls, and either may be the pending
        // one at this moment.
        Assert.True(dragon.IsScheduled(AW_DragonController.FlyAnimationName) || dragon.IsScheduled("FlapWingsUp"));

        // Death() is called without a fatal contact, so the flag is set by hand first.
        dragon.isDead = true;
        dragon.Death();

        Assert.False(dragon.IsScheduled(AW_DragonController.FlyAnimationName));
        Assert.False(dragon.IsScheduled(AW_DragonController.ResetCataclysmCooldownName));
        // This call has to be scheduled after the others are cancelled; otherwise it would be
        // swept away too and the run would never end.
        Assert.True(dragon.IsScheduled(AW_DragonController.CheckRevivesName));
        Assert.False(dragon.spriteRenderer.Enabled || dragon.dragonCollider2D.Enabled);
        Assert.Contains(game.Logs.Lines, l => l.Line.Contains("PLAYER DEATH ► The dragon passed away happy and peacefully...", StringComparison.Ordinal));

        game.Boot.Host.Advance(1.9);
        Assert.Equal(GameState.Gameplay, game.Manager.gameState);
        // 1.9 + 0.2 = 2.1 seconds, which brackets the two-second wait from both sides.
        game.Boot.Host.Advance(0.2);
        game.Boot.Settle();
        Assert.Equal(GameState.Postgame, game.Manager.gameState);
        Assert.Contains(game.Logs.Lines, l => l.Line.Contains("RUN ► ended: score 3, crowns 0, royals 0, towers 0, chests 0, eggs 0, donuts 0, dragon 1 (Tap), world 0, rifts 0", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rift_leads_to_the_theme_it_showed_even_when_its_column_is_laid_again_with_another_rift()
    {
        using var game = Running();
        var tile = Column(game);
        tile.EnablePortal();
        // Kept before the column is laid again, since a rebuild gives the column another
        // destination.
        var shown = tile.portalTheme!;

        // Every rebuild of this column draws a rift again, with its own destination.
        tile.tileChances = new Aerowyn.Game.Data.AW_TileChances { portalChanceCurve = Engine.Mathematics.Curve.Constant(100f) };
        var zone = tile.portal.GetComponent<Collider>()!;
        game.Dragon.OnTriggerEnter(game.Dragon.dragonCollider2D, zone);
        // Score and difficulty rise inside the trigger call, while the theme changes later, within
        // the 0.7 seconds stepped below.
        Assert.Equal((1, 1), (game.Mode.currentScore, game.Mode.difficulty));

        game.Boot.Host.Advance(0.7);
        Assert.Same(shown, game.Mode.currentTheme);
        Assert.Contains(game.Logs.Lines, l => l.Line.Contains("PORTAL TAKEN ►", StringComparison.Ordinal));
    }

    /// <summary>A run just started with the starter dragon, the row laid out ahead.</summary>
    static FlightGame Running()
    {
        var game = new FlightGame();
        game.Boot.Input.Tap(540, 960);
        // The tap is acted on when frames run, so the state is checked after stepping.
        game.Frames(2);
        Assert.Equal(GameState.Gameplay, game.Manager.gameState);
        return game;
    }

    /// <summary>
    /// Column 0 is used throughout, so a test that fills it with a pickup, a rift and a tower is
    /// working on the same tile.
    /// </summary>
    static AW_Tile Column(FlightGame game) => game.Boot.Runtime.FindFirst<AW_TileManager>()!.tiles[0];

    /// <summary>
    /// Inactive children are searched as well, because a pickup's hitbox may be switched off when
    /// it is asked for.
    /// </summary>
    static Collider Hitbox(Engine.Core.Component display) => display.GetComponentInChildren<Collider>(includeInactive: true)!;

    /// <summary>
    /// Uses the transform's position; an offset of the collider from its transform is not counted.
    /// </summary>
    static Vector2 Centre(Collider c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>Puts the dragon on the collider and lets physics find the touch.</summary>
    static void Touch(FlightGame game, Collider c)
    {
        game.Dragon.Transform.Position = new Vector3(Centre(c), 0);
        game.Frames();
    }

    /// <summary>
    /// Carries over just the members listed here. A test that depends on another member of the
    /// record has to add it, or it will have its default value.
    /// </summary>
    static Aerowyn.Game.Data.AW_Dragon Copy(Aerowyn.Game.Data.AW_Dragon r, Aerowyn.Game.Data.AW_Skill skill) => new()
    {
        id = r.id, controlType = r.controlType, horizontalSpeed = r.horizontalSpeed, verticalSpeed = r.verticalSpeed, gravity = r.gravity,
        qForward = r.qForward, qDown = r.qDown, canRotate = r.canRotate, skill = skill,
    };
}
