/*
 * Builds each sky and weather effect from a shared base and runs effects forward on request. Make
 * creates the object and sets what the effects have in common; each factory then adds its own
 * shape, speed, lifetime, size and colour, and returns the system so that callers can still adjust
 * it. Lifetimes are matched to speeds so that particles cross the view before they end. Prewarm
 * reads the finished settings, so call it after the last change to rate, lifetime or simulation
 * speed.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Weather;

/// <summary>
/// The particle effects of skies and weather, made in code: each is a looping effect in the space of the view (its
/// parent keeps to the camera), drawn with one of the painted weather pictures.
/// </summary>
public static class SkyParticles
{
    /// <summary>Degrees that turn an effect's emission (straight up) to straight left.</summary>
    const float Leftwards = 90f;

    /// <summary>
    /// Gives the common base only: no shape, speed, lifetime or rate is set, so each factory has to
    /// supply those it needs. Local simulation space makes live particles move with the parent, and
    /// so with the view.
    /// </summary>
    public static ParticleSystem Make(Transform parent, string name, CoursePictures pictures, string picture, SortingLayer layer, int order)
    {
        var go = GameObject.Create(name, parent);
        var ps = go.AddComponent<ParticleSystem>();
        ps.SimulationSpace = SimulationSpace.Local;
        ps.Texture = pictures.Weather(picture);
        ps.SortingLayer = layer;
        ps.SortingOrder = order;
        ps.Loop = true;
        ps.Duration = 5f;
        ps.Drag = 1f;
        return ps;
    }

    /// <summary>
    /// With no speed, each star stays where it appears and only fades in and out. At 16 a second
    /// and lives of 3 to 7 s, between 48 and 112 are alive at once.
    /// </summary>
    public static ParticleSystem Stars(Transform parent, CoursePictures pictures)
    {
        var ps = Make(parent, "Stars", pictures, "Twinkle", SortingLayer.Backdrop, -20);
        ps.Shape = ParticleShape.Box(new Vector2(7f, 11f));
        ps.StartSpeed = 0f;
        ps.StartLifetime = new MinMaxFloat(3f, 7f);
        ps.StartSize = new MinMaxFloat(0.05f, 0.16f);
        ps.EmissionRate = 16f;
        ps.ColorOverLifetime = Twinkle;
        ps.Blend = BlendKind.Additive;
        return ps;
    }

    /// <summary>
    /// Makes one of two banks. The one behind the course is taller, denser and more opaque; the one
    /// in front is kept thinner and lower, and sorts below the other weather on the stage.
    /// </summary>
    public static ParticleSystem Mist(Transform parent, CoursePictures pictures, bool behind)
    {
        var ps = Make(parent, behind ? "Mist Behind" : "Mist", pictures, "Mist", behind ? SortingLayer.Backdrop : SortingLayer.Stage, behind ? 15 : CourseSorting.Weather - 20);
        ps.GameObject.Transform.LocalPosition = new Vector3(5f, behind ? -2.6f : -3.6f, 0);
        ps.Shape = ParticleShape.Box(new Vector2(0.5f, behind ? 4f : 2.5f), Leftwards);
        ps.StartSpeed = new MinMaxFloat(0.35f, 0.7f);
        ps.StartLifetime = new MinMaxFloat(16f, 22f);
        ps.StartSize = new MinMaxFloat(2.6f, 4.6f);
        ps.EmissionRate = behind ? 0.9f : 0.5f;
        float a = behind ? 0.32f : 0.2f;
        // Alpha is zero at both ends, so the large puffs do not pop in or out. A puff living 20 s
        // fades in over 4 s, holds for 12 s and fades out over 4 s.
        ps.ColorOverLifetime = new ColorGradient((0f, ColorF.White.WithAlpha(0)), (0.2f, ColorF.White.WithAlpha(a)), (0.8f, ColorF.White.WithAlpha(a)), (1f, ColorF.White.WithAlpha(0)));
        return ps;
    }

    /// <summary>A band of clouds entering from the right: 0 low, 1 middle, 2 high.</summary>
    public static ParticleSystem Clouds(Transform parent, CoursePictures pictures, int level)
    {
        // The switches treat a level other than 0 or 1 as high, but the picture name uses the
        // number itself, so pass 0 to 2. No emission rate is set here: AW_CloudSystem supplies the
        // rate, colour and wind in Refresh.
        string name = level switch { 0 => "Low Level Clouds", 1 => "Mid Level Clouds", _ => "High Level Clouds" };
        var ps = Make(parent, name, pictures, "Cloud" + level, SortingLayer.Backdrop, level switch { 0 => 17, 1 => 12, _ => 4 });
        (float low, float high) = level switch { 0 => (-1.6f, 0.6f), 1 => (0.4f, 2.8f), _ => (2.4f, 4.6f) };
        float speed = level switch { 0 => 3.3f, 1 => 2.3f, _ => 1.4f };
        // The emitter sits halfway up its band and is as tall as the band. The low band, -1.6 to
        // 0.6, gives a centre of -0.5 and a height of 2.2.
        ps.GameObject.Transform.LocalPosition = new Vector3(5.4f, (low + high) * 0.5f, 0);
        ps.Shape = ParticleShape.Box(new Vector2(0.2f, high - low), Leftwards);
        ps.StartSpeed = new MinMaxFloat(speed * 0.85f, speed * 1.15f);
        // Ties life to speed so that a cloud of average speed covers 11 units. For the low band
        // that is 11 / 3.3 = 3.33 s, taking it from x = 5.4 to -5.6. Change the start position and
        // this distance together.
        ps.StartLifetime = 11f / speed;
        ps.StartSize = level switch { 0 => new MinMaxFloat(1.1f, 1.6f), 1 => new MinMaxFloat(1.4f, 2f), _ => new MinMaxFloat(1.8f, 2.6f) };
        ps.ColorOverLifetime = new ColorGradient((0f, ColorF.White.WithAlpha(0)), (0.08f, ColorF.White), (0.92f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
        return ps;
    }

    public static ParticleSystem Rain(Transform parent, CoursePictures pictures)
    {
        var ps = Make(parent, "Rain", pictures, "Rain", SortingLayer.Stage, CourseSorting.Weather);
        ps.GameObject.Transform.LocalPosition = new Vector3(0.8f, 6f, 0);
        // Straight down is 180, so this is 12 degrees past it. StartRotation tilts the picture by
        // the same 12; change both together or the streaks will not match their path.
        ps.Shape = ParticleShape.Box(new Vector2(8f, 0.4f), 192f);
        ps.StartSpeed = new MinMaxFloat(13f, 16f);
        ps.StartLifetime = 1f;
        ps.StartSize = new MinMaxFloat(0.45f, 0.75f);
        ps.StartRotation = 12f;
        ps.StartColor = new MinMaxColor(ColorF.FromHex("#DDE8FF").WithAlpha(0.55f), ColorF.FromHex("#FFFFFF").WithAlpha(0.35f));
        ps.EmissionRate = 95f;
        return ps;
    }

    /// <summary>The space world's rain: shooting stars slanting down across the view.</summary>
    public static ParticleSystem Meteors(Transform parent, CoursePictures pictures)
    {
        var ps = Make(parent, "Meteors", pictures, "Rain", SortingLayer.Backdrop, 18);
        ps.GameObject.Transform.LocalPosition = new Vector3(2f, 6f, 0);
        // Again the 35 degrees past straight down equal the StartRotation below.
        ps.Shape = ParticleShape.Box(new Vector2(9f, 0.4f), 215f);
        ps.StartSpeed = new MinMaxFloat(8f, 12f);
        ps.StartLifetime = 1.4f;
        ps.StartSize = new MinMaxFloat(0.5f, 1.1f);
        ps.StartRotation = 35f;
        ps.StartColor = new MinMaxColor(ColorF.FromHex("#FFF3B0"), ColorF.FromHex("#B8E1FF"));
        ps.ColorOverLifetime = new ColorGradient((0f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
        ps.EmissionRate = 7f;
        ps.Blend = BlendKind.Additive;
        return ps;
    }

    public static ParticleSystem Snow(Transform parent, CoursePictures pictures, bool heavy)
    {
        var ps = Make(parent, heavy ? "Blizzard Snow" : "Snow", pictures, "Snow", SortingLayer.Stage, CourseSorting.Weather);
        ps.GameObject.Transform.LocalPosition = new Vector3(heavy ? 3.5f : 0.8f, 6f, 0);
        ps.Shape = ParticleShape.Box(new Vector2(heavy ? 12f : 8f, 0.4f), heavy ? 230f : 195f);
        ps.StartSpeed = heavy ? new MinMaxFloat(5f, 8f) : new MinMaxFloat(0.9f, 1.8f);
        ps.StartLifetime = heavy ? 2.6f : 8f;
        ps.StartSize = new MinMaxFloat(0.06f, heavy ? 0.2f : 0.15f);
        // Heavy snow starts silent, as AW_Sandstorm raises its rate with the storm. Light snow
        // keeps about 22 × 8 = 176 flakes alive.
        ps.EmissionRate = heavy ? 0f : 22f;
        ps.StartColor = ColorF.White.WithAlpha(0.9f);
        return ps;
    }

    /// <summary>Specks rising from below the view: embers over lava, spores in the hollow.</summary>
    public static ParticleSystem Rising(Transform parent, CoursePictures pictures, string name, string picture, ColorF from, ColorF to, float rate)
    {
        var ps = Make(parent, name, pictures, picture, SortingLayer.Backdrop, 19);
        // Starts specks under the view. They travel between 0.5 × 6 = 3 and 1.3 × 10 = 13 units,
        // so the slowest fade out partway up while the fastest cross it.
        ps.GameObject.Transform.LocalPosition = new Vector3(0.5f, -5.8f, 0);
        ps.Shape = ParticleShape.Box(new Vector2(8f, 0.5f), 8f);
        ps.StartSpeed = new MinMaxFloat(0.5f, 1.3f);
        ps.StartLifetime = new MinMaxFloat(6f, 10f);
        ps.StartSize = new MinMaxFloat(0.06f, 0.18f);
        ps.StartColor = new MinMaxColor(from, to);
        ps.EmissionRate = rate;
        ps.ColorOverLifetime = Twinkle;
        ps.Blend = BlendKind.Additive;
        return ps;
    }

    /// <summary>Glints hanging in the air across the view (crystal sparkle, fireflies).</summary>
    public static ParticleSystem Glints(Transform parent, CoursePictures pictures, string name, string picture, ColorF from, ColorF to, float rate, SortingLayer layer, int order)
    {
        var ps = Make(parent, name, pictures, picture, layer, order);
        // No local position is set, so the circle is centred on the parent. The slow speeds carry
        // a glint at most 0.3 × 5 = 1.5 units.
        ps.Shape = ParticleShape.Circle(4.5f);
        ps.StartSpeed = new MinMaxFloat(0.05f, 0.3f);
        ps.StartLifetime = new MinMaxFloat(2.5f, 5f);
        ps.StartSize = new MinMaxFloat(0.08f, 0.2f);
        ps.StartColor = new MinMaxColor(from, to);
        ps.EmissionRate = rate;
        ps.ColorOverLifetime = Twinkle;
        ps.Blend = BlendKind.Additive;
        return ps;
    }

    /// <summary>Leaves or sand carried across the view by the wind, from the right.</summary>
    public static ParticleSystem Gusts(Transform parent, CoursePictures pictures, string name, string picture, ColorF from, ColorF to, float rate, float speed)
    {
        var ps = Make(parent, name, pictures, picture, SortingLayer.Stage, CourseSorting.Weather - 10);
        ps.GameObject.Transform.LocalPosition = new Vector3(4.6f, 0.5f, 0);
        // The extra 6 degrees tip the wind slightly downwards from straight left.
        ps.Shape = ParticleShape.Box(new Vector2(0.3f, 10f), Leftwards + 6f);
        ps.StartSpeed = new MinMaxFloat(speed * 0.7f, speed * 1.3f);
        // Gives an average particle 10 units of travel: 0.91 s at speed 11, 2.86 s at 3.5. Speed
        // must be above zero, or the lifetime becomes infinite and Prewarm would not finish.
        ps.StartLifetime = 10f / speed;
        ps.StartSize = new MinMaxFloat(0.12f, 0.24f);
        ps.StartRotation = new MinMaxFloat(0f, 360f);
        ps.AngularVelocity = new MinMaxFloat(-220f, 220f);
        ps.StartColor = new MinMaxColor(from, to);
        ps.EmissionRate = rate;
        return ps;
    }

    public static ParticleSystem Bubbles(Transform parent, CoursePictures pictures)
    {
        var ps = Make(parent, "Bubbles", pictures, "Bubble", SortingLayer.Stage, CourseSorting.Weather - 10);
        ps.GameObject.Transform.LocalPosition = new Vector3(0.5f, -5.8f, 0);
        ps.Shape = ParticleShape.Box(new Vector2(8f, 0.5f), 0f);
        ps.StartSpeed = new MinMaxFloat(0.6f, 1.5f);
        // Bubbles keep an even colour for their whole life, so the long lifetimes are what let
        // most of them leave the view before they vanish.
        ps.StartLifetime = new MinMaxFloat(8f, 11f);
        ps.StartSize = new MinMaxFloat(0.08f, 0.26f);
        ps.StartColor = ColorF.White.WithAlpha(0.55f);
        ps.EmissionRate = 5f;
        return ps;
    }

    /// <summary>Runs a fresh effect forward until it looks as if it had always been running.</summary>
    public static void Prewarm(ParticleSystem ps)
    {
        // Clears old particles first, so repeated calls do not pile up a second population.
        ps.Stop(clear: true);
        ps.Play();
        // The floor keeps still wind (speed 0) from dividing by zero, and caps the work for very
        // slow wind.
        float speed = MathF.Max(0.05f, ps.SimulationSpeed);
        // Covers the longest possible life, by which time the first particles have ended and the
        // number alive has levelled out. A low cloud in wind 0.3 needs 3.33 / 0.3 = 11.1 s, or 45
        // steps.
        float seconds = ps.StartLifetime.Max / speed;
        for (float t = 0; t < seconds; t += 0.25f)
        {
            // Short steps spread the births along the path; a single long step could bunch them.
            ps.Step(0.25f);
        }
    }

    /// <summary>
    /// Shared by the stars, rising specks and glints, so a change here alters them together. Over a
    /// 5 s life, a particle brightens for 1.5 s, holds for 2 s and fades for 1.5 s.
    /// </summary>
    static readonly ColorGradient Twinkle = new((0f, ColorF.White.WithAlpha(0)), (0.3f, ColorF.White), (0.7f, ColorF.White), (1f, ColorF.White.WithAlpha(0)));
}
