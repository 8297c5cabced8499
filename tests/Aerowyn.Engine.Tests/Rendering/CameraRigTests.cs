/*
 * Drives a CameraRig through stepped frames and checks where its camera ends up: on the target
 * plus the offset, lagging behind by damping, or shaken by an impulse. Most setups come from
 * MakeRig, which turns damping off so that a position follows from the target alone. Changes to
 * the rig or target show up on the camera only after the host has stepped. The shake envelope is
 * tested separately as a plain function of age and sustain.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Engine.Tests.Rendering;

public class CameraRigTests
{
    [Fact]
    public void Without_damping_the_camera_sits_on_the_target_plus_the_offset_and_takes_the_lens_size()
    {
        var (world, rig, target) = MakeRig(Vector2.Zero);
        rig.FollowOffset = new Vector3(1, -0.5f, 0);
        rig.OrthographicSize = 6.5f;
        target.LocalPosition = new Vector3(4, 2, 0);
        world.Host.Step();

        Assert.Equal(new Vector3(5, 1.5f, 0), rig.Camera!.Transform.Position);
        Assert.Equal(6.5f, rig.Camera.OrthographicSize);

        // With no damping a new offset takes full effect in one step: 4 + 10 = 14.
        rig.FollowOffset = new Vector3(10, 0, 0);
        world.Host.Step();
        Assert.Equal(14f, rig.Camera.Transform.Position.X, 4);
    }

    [Fact]
    public void Damping_closes_about_63_percent_of_the_gap_per_damping_time_at_any_frame_rate()
    {
        // Builds its own host for the given step length, so the same half second can be cut into
        // 30 or 15 frames.
        float Follow(double step)
        {
            var world = new WorldTestScene();
            var host = new Aerowyn.Engine.Hosting.HeadlessHost(world.Runtime, step);
            var camera = world.Create("Camera").AddComponent<OrthographicCamera>();
            var rig = camera.GameObject.AddComponent<CameraRig>();
            var target = world.Create("Target").Transform;
            rig.Follow = target;
            rig.Damping = new Vector2(0.5f, 0.5f);
            // This step runs while the target is still at the origin, so the jump to 10 afterwards
            // is the whole gap to be closed.
            host.Step();
            target.LocalPosition = new Vector3(10, 0, 0);
            host.Advance(0.5);
            return camera.Transform.Position.X;
        }

        float at60 = Follow(1.0 / 60);
        float at30 = Follow(1.0 / 30);
        // Half a second is one damping time, so the camera should have covered 10 * (1 - 1/e),
        // about 6.3.
        Assert.Equal(10 * (1 - MathF.Exp(-1)), at60, 1);
        Assert.Equal(at60, at30, 1);
    }

    /// <summary>
    /// The rows fit a rise of 0.03, a hold for the sustain and a fade of 0.35. With a sustain of
    /// 0.2 the fade runs from 0.23 to 0.58, which makes 0.405 its halfway point.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f, 0f)]
    [InlineData(0.015f, 0.2f, 0.5f)]
    [InlineData(0.1f, 0.2f, 1f)]
    [InlineData(0.23f, 0.2f, 1f)]
    [InlineData(0.405f, 0.2f, 0.5f)]
    [InlineData(0.58f, 0.2f, 0f)]
    [InlineData(3f, 2f, 0f)]
    public void The_shake_envelope_rises_holds_for_the_sustain_and_fades(float age, float sustain, float expected)
    {
        Assert.Equal(expected, CameraImpulses.Envelope(age, sustain), 2);
    }

    [Fact]
    public void An_impulse_shakes_the_camera_around_the_follow_point_then_settles_exactly()
    {
        var (world, rig, _) = MakeRig(Vector2.Zero);
        var source = rig.GameObject.AddComponent<CameraImpulseSource>();
        source.Definition = new ImpulseDefinition(0.2f, 0.2f, 0.3f);
        source.GenerateImpulse();

        float largest = 0;
        for (int i = 0; i < 20; i++)
        {
            world.Host.Step();
            largest = MathF.Max(largest, rig.ShakeOffset.Length());
            // The limit holds per axis, not for the length of the offset; the factor 1.001 only
            // absorbs float rounding.
            Assert.InRange(MathF.Abs(rig.ShakeOffset.X), 0, 0.2f * CameraImpulses.BaseAmplitude * 1.001f);
            Assert.InRange(MathF.Abs(rig.ShakeOffset.Y), 0, 0.2f * CameraImpulses.BaseAmplitude * 1.001f);
        }

        Assert.True(largest > 0.05f, $"the camera barely moved ({largest})");
        world.Host.Advance(1.0);
        // These checks are exact on purpose: a shake that was added to the position and not fully
        // taken back would leave a small drift here.
        Assert.Equal(Vector2.Zero, rig.ShakeOffset);
        Assert.Equal(0, CameraImpulses.For(world.Runtime).ActiveCount);
        Assert.Equal(Vector3.Zero, rig.Camera!.Transform.Position);
        Assert.Equal(0f, rig.Camera.Transform.Rotation);
    }

    static (WorldTestScene World, CameraRig Rig, Transform Target) MakeRig(Vector2 start)
    {
        var world = new WorldTestScene();
        var camera = world.Create("Camera").AddComponent<OrthographicCamera>();
        var rig = camera.GameObject.AddComponent<CameraRig>();
        rig.Damping = Vector2.Zero;
        var target = world.Create("Target").Transform;
        target.LocalPosition = new Vector3(start, 0);
        rig.Follow = target;
        return (world, rig, target);
    }
}
