using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight.Dev;

/// <summary>
/// A bot that plays the run (a developer aid): it starts the run from the home screen, reads the columns ahead,
/// aims through the next gap (or into its rift) and works the finger the way the dragon's control scheme wants
/// it. For the gravity schemes it flies a handful of plans (the plain rule, or climbing or diving for a while first)
/// two seconds ahead and makes the first move of the one that lasts best. After <see cref="steerColumns"/> points
/// it lets go, so the run ends.
/// </summary>
public sealed class FlightAutopilot(Runtime runtime)
{
    const int Horizon = 110;

    /// <summary>Room beyond this counts the same: the rollouts avoid crashes, they do not hug the middle.</summary>
    const float EnoughRoom = 0.3f;

    /// <summary>The score of a plan that keeps clear, before its least room is added.</summary>
    const float Survived = 1000f;
    const float Lead = 0.08f;

    readonly PilotCourse course = new();
    AW_DragonController? dragon;
    AW_TileManager? tiles;
    bool down;
    bool startedThisScene;
    bool reportedDeath;
    float tappedHeight = float.NaN;
    long lastTapFrame;

    /// <summary>Points after which the bot lets go; null only starts the run.</summary>
    public int? steerColumns { get; init; } = int.MaxValue;

    /// <summary>Set, the bot lets go of this run whatever the score (the soak caps its runs so); the next run clears it.</summary>
    public bool released { get; set; }

    /// <summary>The height the bot aims for now.</summary>
    public float target { get; private set; }

    /// <summary>The finger for this frame; false when the bot leaves the finger to the real input.</summary>
    public bool Steer(out bool pressed, out Vector2 canvas)
    {
        pressed = false;
        canvas = default;
        // The finger is read from the first frame on, before the manager scene exists.
        if (AW_GameManager.instanceOrNull is not { } manager || OrthographicCamera.Main is not { } camera)
        {
            return false;
        }

        if (dragon is null || dragon.IsDestroyed)
        {
            dragon = runtime.FindFirst<AW_DragonController>();
            tiles = runtime.FindFirst<AW_TileManager>();
            startedThisScene = false;
            reportedDeath = false;
            released = false;
            tappedHeight = float.NaN;
            down = false;
        }

        if (dragon?.dragon is null)
        {
            return false;
        }

        var state = manager.gameState;
        var p = dragon.Transform.Position;
        if (state is GameState.Home or GameState.Revived)
        {
            if (!dragon.canStart || startedThisScene || manager.isChangingState)
            {
                return Lift(out pressed, out canvas, camera, own: false);
            }

            startedThisScene = true;
            return Press(out pressed, out canvas, camera, p.X, p.Y);
        }

        if (dragon.isDead && !reportedDeath)
        {
            reportedDeath = true;
            Log.Info(FormattableString.Invariant($"{RunLog.Tag}Autopilot lost the dragon at ({p.X:F2}, {p.Y:F2}), aiming at {target:F2}."));
        }

        bool steering = state == GameState.Gameplay && !dragon.isDead && !released && steerColumns is { } columns && AW_GameMode.instance.currentScore < columns;
        if (!steering)
        {
            return Lift(out pressed, out canvas, camera, own: false);
        }

        course.Read(tiles, p.X);
        target = course.Aim(p.X);
        return dragon.dragon.controlType switch
        {
            AW_Dragon.ControllerType.Tap => Flap(1f, p, out pressed, out canvas, camera),
            AW_Dragon.ControllerType.RTap => Flap(-1f, p, out pressed, out canvas, camera),
            AW_Dragon.ControllerType.Hold => Hold(1f, p, out pressed, out canvas, camera),
            AW_Dragon.ControllerType.RHold => Hold(-1f, p, out pressed, out canvas, camera),
            AW_Dragon.ControllerType.GoToTap => GoTo(p, out pressed, out canvas, camera),
            _ => Spin(p, out pressed, out canvas, camera) || Press(out pressed, out canvas, camera, p.X + 1.2f, target),
        };
    }

    /// <summary>
    /// Follow dragons whose skill counts whole turns: now and then, in open sky, the finger circles the dragon once
    /// (counter-clockwise and clockwise by turns) so the dragon spins round with it.
    /// </summary>
    bool Spin(Vector3 p, out bool pressed, out Vector2 canvas, OrthographicCamera camera)
    {
        pressed = false;
        canvas = default;
        if (dragon!.skill?.activateCondition != AW_Skill.ActivateCondition.WhenSpinning)
        {
            return false;
        }

        long frame = runtime.Time.FrameCount;
        if (spinStep >= SpinSteps)
        {
            if (frame - spinEndedFrame < SpinEvery || !OpenSky(p))
            {
                return false;
            }

            spinStep = 0;
            spinClockwise = !spinClockwise;
        }

        float angle = (spinClockwise ? -1f : 1f) * (spinStep + 1) * (MathF.Tau / SpinSteps);
        if (++spinStep >= SpinSteps)
        {
            spinEndedFrame = frame;
        }

        return Press(out pressed, out canvas, camera, p.X + (SpinRadius * MathF.Cos(angle)), p.Y + (SpinRadius * MathF.Sin(angle)));
    }

    /// <summary>No tower near the dragon's height for the next two units, so a spin cannot bring it into one.</summary>
    bool OpenSky(Vector3 p)
    {
        for (float ahead = 0f; ahead <= 2f; ahead += 0.5f)
        {
            course.Allowed(p.X + ahead, out float lo, out float hi);
            if (p.Y - SpinRadius < lo + 0.5f || p.Y + SpinRadius > hi - 0.5f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Tap schemes: the first move of the plan that flies longest (or with the most room) over the horizon.</summary>
    bool Flap(float flip, Vector3 p, out bool pressed, out Vector2 canvas, OrthographicCamera camera)
    {
        // A tap needs the finger up in between: at most every other frame.
        if (down)
        {
            return Lift(out pressed, out canvas, camera, own: true);
        }

        var d = dragon!;
        var start = new FlapState(p.X, p.Y * flip, d.velocity.Y * flip, d.velocity.X, CanFlap: true);
        bool flap = Best(flip, start, d.dragon.gravity, d.verticalSpeed, taps: true);
        return flap ? Press(out pressed, out canvas, camera, p.X, p.Y) : Lift(out pressed, out canvas, camera, own: true);
    }

    /// <summary>Hold schemes: the same search; in the flipped frame holding always climbs (gravity up for Hold, down for RHold).</summary>
    bool Hold(float flip, Vector3 p, out bool pressed, out Vector2 canvas, OrthographicCamera camera)
    {
        var d = dragon!;
        var start = new FlapState(p.X, p.Y * flip, d.velocity.Y * flip, d.velocity.X, CanFlap: true);
        bool climb = Best(flip, start, d.dragon.gravity, d.verticalSpeed, taps: false);
        return climb ? Press(out pressed, out canvas, camera, p.X, p.Y) : Lift(out pressed, out canvas, camera, own: true);
    }

    /// <summary>
    /// Flies the plain rule ahead after each of this frame's two choices; when both would crash, also plans that climb
    /// or dive for a while first. Returns the first move of the best: the plan that crashes latest, or of those that
    /// last, the one with the most room.
    /// </summary>
    bool Best(float flip, in FlapState start, float g, float lift, bool taps)
    {
        bool plain = taps ? WantsFlap(flip, start, g, lift) : WantsClimb(flip, start);
        float best = Rollout(flip, start, g, lift, taps, default);
        bool move = plain;
        float other = Rollout(flip, start, g, lift, taps, new Plan(!plain, 1, 0));
        if (other > best + 0.01f)
        {
            best = other;
            move = !plain;
        }

        if (best >= Survived)
        {
            return move;
        }

        // Both this frame's choices stray later on: try climbing or diving for a while, then perhaps the other way.
        foreach (bool up in directions)
        {
            foreach (int first in planLengths)
            {
                foreach (int then in thenLengths)
                {
                    float score = Rollout(flip, start, g, lift, taps, new Plan(up, first, then));
                    if (score > best + 0.01f)
                    {
                        best = score;
                        move = up;
                    }
                }
            }
        }

        return move;
    }

    /// <summary>
    /// How well a plan works out over the horizon: one that keeps clear of everything scores above any that does not,
    /// the more room the better; one that does not loses the more, the deeper and the sooner it strays.
    /// </summary>
    float Rollout(float flip, FlapState s, float g, float lift, bool taps, Plan plan)
    {
        const float dt = 1f / 60f;
        float least = float.MaxValue;
        float strayed = 0f;
        for (int k = 0; k < Horizon; k++)
        {
            bool up = k < plan.First ? plan.Up : k < plan.First + plan.Then ? !plan.Up : (taps ? WantsFlap(flip, s, g, lift) : WantsClimb(flip, s));
            float vy;
            bool flapped = false;
            if (taps)
            {
                flapped = up && s.CanFlap;
                vy = (flapped ? lift : s.Vy) - (g * dt);
            }
            else
            {
                vy = s.Vy + ((up ? g : -g) * dt);
            }

            s = new FlapState(s.X + (s.Vx * dt), s.Y + (vy * dt), vy, s.Vx, !flapped);
            float room = course.Clearance(s.X, s.Y * flip);
            least = MathF.Min(least, room);
            if (room < 0f)
            {
                // Into the margin is a scrape; past it the dragon would hit, which outweighs any scrape.
                float depth = -room;
                strayed += (depth > PilotCourse.Margin ? 10f + depth : depth) / (1f + (k / 20f));
            }
        }

        return strayed > 0f ? -strayed : Survived + MathF.Min(EnoughRoom, least);
    }

    /// <summary>The plain tap rule: flap when about to sink below the aim (or the floor), unless the climb would hit a ceiling.</summary>
    bool WantsFlap(float flip, in FlapState s, float g, float lift)
    {
        float rise = lift * lift / (2f * g);
        float soon = s.Y + (s.Vy * Lead) - (0.5f * g * Lead * Lead);
        course.Allowed(s.X, out float lo, out float hi);
        float floor = flip > 0 ? lo : -hi;
        if (soon < floor + 0.1f)
        {
            return true;
        }

        if (soon >= (course.Aim(s.X) * flip) - (rise * 0.5f))
        {
            return false;
        }

        // The climb's top, at every point up to where it is reached, must stay under the ceilings there.
        float seconds = lift / g;
        for (float t = 0f; t <= seconds; t += 0.1f)
        {
            float y = s.Y + (lift * t) - (0.5f * g * t * t);
            course.Allowed(s.X + (s.Vx * t), out lo, out hi);
            if (y > (flip > 0 ? hi : -lo))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>The plain hold rule: a damped spring towards the aim, with the gap's edges as hard limits.</summary>
    bool WantsClimb(float flip, in FlapState s)
    {
        course.Allowed(s.X, out float lo, out float hi);
        float floor = flip > 0 ? lo : -hi, ceiling = flip > 0 ? hi : -lo;
        if (s.Y < floor + 0.25f && s.Vy < 1f)
        {
            return true;
        }

        if (s.Y > ceiling - 0.25f && s.Vy > -1f)
        {
            return false;
        }

        return (6f * ((course.Aim(s.X) * flip) - s.Y)) - (3.5f * s.Vy) > 0f;
    }

    /// <summary>GoToTap: a tap at the height to reach whenever the aim has moved on.</summary>
    bool GoTo(Vector3 p, out bool pressed, out Vector2 canvas, OrthographicCamera camera)
    {
        if (down)
        {
            return Lift(out pressed, out canvas, camera, own: true);
        }

        bool stale = runtime.Time.FrameCount - lastTapFrame > 45 && MathF.Abs(p.Y - target) > 0.2f;
        if (float.IsNaN(tappedHeight) || MathF.Abs(tappedHeight - target) > 0.25f || stale)
        {
            tappedHeight = target;
            lastTapFrame = runtime.Time.FrameCount;
            return Press(out pressed, out canvas, camera, p.X, target);
        }

        return Lift(out pressed, out canvas, camera, own: true);
    }

    bool Press(out bool pressed, out Vector2 canvas, OrthographicCamera camera, float x, float y)
    {
        down = true;
        pressed = true;
        canvas = camera.WorldToCanvas(new Vector2(x, y));
        return true;
    }

    /// <summary>Lifts the finger; with <paramref name="own"/> false the real input has it again once it is up.</summary>
    bool Lift(out bool pressed, out Vector2 canvas, OrthographicCamera camera, bool own)
    {
        bool wasDown = down;
        down = false;
        pressed = false;
        var p = dragon is { IsDestroyed: false } d ? d.Transform.Position : default;
        canvas = camera.WorldToCanvas(new Vector2(p.X, p.Y));
        return own || wasDown;
    }

    const int SpinSteps = 12;
    const long SpinEvery = 150;
    const float SpinRadius = 1.2f;

    int spinStep = SpinSteps;
    bool spinClockwise;
    long spinEndedFrame;

    // Made with the bot, not at its first plan mid-run.
    readonly int[] planLengths = [2, 6, 12, 20, 30, 45];
    readonly int[] thenLengths = [0, 10, 25, 45];
    readonly bool[] directions = [true, false];

    /// <summary>A plan: <see cref="Up"/> (climb) or not for <see cref="First"/> frames, the other way for <see cref="Then"/> frames, then the plain rule.</summary>
    readonly record struct Plan(bool Up, int First, int Then);

    readonly record struct FlapState(float X, float Y, float Vy, float Vx, bool CanFlap);
}
