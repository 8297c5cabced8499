/*
 * Runs the developer showcase scene without a window for 300 frames and gathers evidence that its
 * moving parts work. The scene is registered under its own name and loaded at once, then the loop
 * records the cover's cutoff and the highest particle count seen. The checks afterwards rely on
 * those records and on the final state.
 */
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Rendering.Developer;
using Aerowyn.Engine.Trails;

namespace Aerowyn.Engine.Tests.Rendering.Developer;

public class WorldShowcaseTests
{
    [Fact]
    public void The_developer_scene_runs_headless_with_a_following_camera_bursts_a_trail_and_the_cover_cycling()
    {
        var world = new WorldTestScene();
        var showcase = new WorldShowcaseScene();
        world.Runtime.Scenes.Register(showcase.SceneName, showcase.Build);
        var scene = world.Runtime.Scenes.LoadNow(showcase.SceneName);

        var cutoffs = new List<float>();
        int mostParticles = 0;
        var rig = world.Runtime.FindFirst<CameraRig>()!;
        // Only root objects are searched, and OfType drops the nulls from roots without an
        // overlay.
        var overlays = scene.RootObjects.Select(o => o.GetComponent<ScreenOverlay>()).OfType<ScreenOverlay>().ToList();
        var coverMaterial = overlays.Single(o => o.Order == RenderLayers.TransitionCover).Material!;
        for (int i = 0; i < 300; i++)
        {
            world.Host.Step();
            cutoffs.Add(coverMaterial.GetFloat(BuiltInShaders.Cutoff));
            var effects = world.Runtime.FindFirst<ParticleEffects>()!;
            var systems = new List<ParticleSystem>();
            effects.GameObject.GetComponentsInChildren(systems, includeInactive: true);
            // Bursts die out again, so the peak is kept instead of the last count.
            mostParticles = Math.Max(mostParticles, systems.Sum(s => s.ParticleCount));
        }

        Assert.Contains(0f, cutoffs);
        // The cover must have reached exactly 0 on some frame and be back at 1 on the last, so
        // this depends on the number of steps.
        Assert.Equal(1f, cutoffs[^1]);
        Assert.True(mostParticles > 20);
        Assert.True(world.Runtime.FindFirst<TrailRenderer>()!.PointCount > 3);
        Assert.True(rig.Camera!.Transform.Position.X > 5, "the camera should have followed the flyer to the right");
    }
}
