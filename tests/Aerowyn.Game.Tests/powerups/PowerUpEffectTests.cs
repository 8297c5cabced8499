/*
 * Compares text snapshots of the dragon and the world taken before, during and after a power-up.
 * Parts gathers every value under a short key, with Emits and N turning effects and numbers into
 * stable text. The theory lists the keys that must differ while the power-up runs, and the match
 * is exact, so a missing change and a stray one both fail. After the end the whole snapshot must
 * equal the first.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Physics;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Tests.Powerups;

public sealed class PowerUpEffectTests
{
    /// <summary>
    /// Each active power-up changes exactly its own part of the dragon or the world while it runs, and its end puts
    /// every part back: size and hit circle, speeds, tail, look, drawing order, game speed, camera and effects.
    /// </summary>
    [Theory]
    [InlineData(2, "scale collider speed trail")]
    [InlineData(3, "scale collider trail fairy")]
    [InlineData(4, "lens")]
    [InlineData(5, "lens fire")]
    [InlineData(6, "lens speed look electric")]
    [InlineData(7, "time sand")]
    [InlineData(8, "stars")]
    [InlineData(9, "clovers")]
    [InlineData(10, "waves")]
    [InlineData(11, "speed look frost")]
    [InlineData(12, "look order")]
    public void A_power_up_changes_its_own_parts_and_its_end_puts_them_all_back(int id, string changes)
    {
        using var run = PowerUpRun.Gliding();
        var before = Parts(run);

        // The 30 seconds keep the power-up running well past the wait that follows, so the second
        // snapshot cannot catch it expired.
        run.Manager.SetPowerUp(id, 30f);
        run.Advance(2.5);
        var during = Parts(run);
        var changed = before.Keys.Where(k => before[k] != during[k]).Order();
        Assert.Equal(changes.Split(' ').Order(), changed);

        run.Manager.DisableCurrentPowerUp();
        // Some parts, such as the game speed, return gradually, so the last snapshot waits before
        // demanding equality.
        run.Advance(2.5);
        Assert.Equal(before, Parts(run));
        Assert.Equal(-1, run.Manager.GetCurrentPowerUp());
        Assert.Null(run.Game.Mode.currentPowerUp);
    }

    /// <summary>The parts of the dragon and the world a power-up may change, as comparable text.</summary>
    static Dictionary<string, string> Parts(PowerUpRun run)
    {
        var dragon = run.Dragon;
        var manager = run.Manager;
        // The transforms are pushed into the physics world first, otherwise ClosestPoint could
        // answer for the collider's earlier place or size.
        PhysicsWorld.For(run.Runtime).SyncTransforms();
        var centre = new Vector2(dragon.Transform.Position.X, dragon.Transform.Position.Y);
        // The collider point nearest to a spot 100 units to the right is its right edge, so the
        // difference in X measures its reach: an edge at 2.5 with the centre at 2 gives 0.5.
        float radius = dragon.dragonCollider2D.ClosestPoint(centre + new Vector2(100f, 0f)).X - centre.X;
        var trail = dragon.tailTrail;
        var rig = manager.vCamera!;
        return new Dictionary<string, string>
        {
            ["scale"] = N(dragon.Transform.LocalScale.X),
            ["collider"] = N(radius),
            ["speed"] = N(dragon.horizontalSpeed) + " " + N(dragon.verticalSpeed),
            ["trail"] = N(trail.WidthMultiplier) + " " + N(trail.Lifetime),
            ["look"] = (dragon.spriteRenderer.Material?.Name ?? "own") + " " + (trail.Material?.Name ?? "own"),
            ["order"] = dragon.spriteRenderer.SortingOrder + " " + trail.SortingOrder,
            ["time"] = N(run.Runtime.Time.TimeScale),
            ["lens"] = N(rig.OrthographicSize) + " " + N(rig.FollowYRange.X),
            ["fairy"] = Emits(manager.fairyDust),
            ["electric"] = Emits(manager.electricAura),
            ["clovers"] = Emits(manager.luckyClovers),
            ["waves"] = Emits(manager.psychicWaves),
            ["frost"] = Emits(manager.frozenAura),
            ["fire"] = Emits(manager.fireBreathManager!.fireBreathParticles),
            ["stars"] = Emits(manager.cosmicStarsManager!.cosmicStarsParticles),
            ["sand"] = manager.sandstorm!.GameObject.ActiveSelf ? "on" : "off",
        };
    }

    /// <summary>
    /// A system counts as on only if it emits, has a rate above zero and sits in an active
    /// hierarchy. A null system fails the pattern and reads as off.
    /// </summary>
    static string Emits(ParticleSystem? system) =>
        system is { IsEmitting: true, EmissionRate: > 0f } && system.GameObject.ActiveInHierarchy ? "on" : "off";

    /// <summary>
    /// Three decimals hide tiny float drift, so 0.99996 and 1 compare equal, and the invariant
    /// culture keeps the text the same on every machine.
    /// </summary>
    static string N(float value) => MathF.Round(value, 3).ToString(CultureInfo.InvariantCulture);
}
