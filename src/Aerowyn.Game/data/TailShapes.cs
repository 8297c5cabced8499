/*
 * Holds a fixed table that maps each listed tail type to a width profile and a marker colour. K
 * turns the written pairs into keyframes once, when the class is initialised, and TryGet then
 * looks entries up and hands out copies.
 */
using Aerowyn.Engine.Mathematics;
using static Aerowyn.Game.Data.AW_Dragon;

namespace Aerowyn.Game.Data;

/// <summary>Trail width keys (time along the trail, width) and the marker colour of each tail type.</summary>
public static class TailShapes
{
    /// <summary>
    /// Must stay above Table: static fields are initialised in textual order, so rows built before
    /// this one would read its default value.
    /// </summary>
    static readonly ColorF Marker = ColorF.Cyan;

    /// <summary>
    /// Each row runs from time 0 to time 1 and ends at width 0. Keys set close together make a near
    /// step: Armadillo drops from 0.23375 at 0.17 to 0.17 at 0.172. NoTail has zero width at both
    /// ends but is still an entry, so TryGet returns true for it.
    /// </summary>
    static readonly Dictionary<TailType, (Keyframe[] Keys, ColorF Marker)> Table = new()
    {
        [TailType.Reptile] = (K((0, 0.17f), (1, 0)), ColorF.Green),
        [TailType.Lion] = (K((0, 0.17f), (0.7f, 0.034f), (0.85f, 0.153f), (1, 0)), ColorF.Red),
        [TailType.Scorpion] = (K((0, 0.17f), (0.55f, 0.0765f), (0.65f, 0.2125f), (0.75f, 0.0765f), (1, 0)), ColorF.Yellow),
        [TailType.Demon] = (K((0, 0.17f), (0.6f, 0.051f), (0.7f, 0.153f), (1, 0)), ColorF.Red),
        [TailType.Imp] = (K((0, 0.17f), (0.7f, 0.051f), (0.8f, 0.102f), (1, 0)), ColorF.Red),
        [TailType.Armadillo] = (K((0, 0.17f), (0.17f, 0.23375f), (0.172f, 0.17f), (0.34f, 0.2125f), (0.342f, 0.14875f), (0.51f, 0.17f),
            (0.512f, 0.10625f), (0.68f, 0.1275f), (0.682f, 0.06375f), (0.85f, 0.085f), (0.852f, 0.0425f), (1, 0)), ColorF.Yellow),
        [TailType.Rattlesnake] = (K((0, 0.17f), (0.7f, 0.0595f), (0.75f, 0.153f), (0.8f, 0.0595f), (0.85f, 0.119f), (0.9f, 0.0425f), (0.95f, 0.085f), (1, 0)), ColorF.Green),
        [TailType.Kite] = (K((0, 0.17f), (0.5f, 0.0595f), (0.75f, 0.153f), (0.8f, 0.0595f), (0.85f, 0.119f), (0.9f, 0.0425f), (0.95f, 0.085f), (1, 0)), ColorF.Blue),
        [TailType.Balanced] = (K((0, 0.17f), (0.5f, 0.085f), (0.75f, 0.153f), (0.85f, 0.085f), (0.95f, 0.153f), (1, 0)), Marker),
        [TailType.Plane] = (K((0, 0.17f), (0.5f, 0.1105f), (0.75f, 0.255f), (1, 0)), Marker),
        [TailType.Chameleos] = (K((0, 0.17f), (0.4f, 0.34f), (1, 0)), ColorF.Magenta),
        [TailType.Slim] = (K((0, 0.17f), (0.75f, 0.085f), (1, 0)), Marker),
        [TailType.Whale] = (K((0, 0.25f), (0.5f, 0.1105f), (0.75f, 0.255f), (1, 0)), Marker),
        [TailType.Leviathan] = (K((0, 0.1f), (0.25f, 0.07f), (0.5f, 0.195f), (0.75f, 0.45f), (1, 0)), Marker),
        [TailType.SmallerWhale] = (K((0, 0.2f), (0.5f, 0.1105f), (0.75f, 0.255f), (1, 0)), Marker),
        [TailType.NoTail] = (K((0, 0), (1, 0)), ColorF.Red),
    };

    /// <summary>A fresh copy of the keys, so no caller can change the table.</summary>
    public static bool TryGet(TailType type, out Keyframe[] keys, out ColorF marker)
    {
        if (Table.TryGetValue(type, out var entry))
        {
            keys = (Keyframe[])entry.Keys.Clone();
            marker = entry.Marker;
            return true;
        }

        // An unlisted type gives an empty array and white, not null, so the return value is what
        // tells a caller that there is no shape.
        keys = [];
        marker = ColorF.White;
        return false;
    }

    /// <summary>
    /// Nothing is sorted or checked here, so callers get the keys in the order a row lists them.
    /// </summary>
    static Keyframe[] K(params (float Time, float Width)[] points) => points.Select(p => new Keyframe(p.Time, p.Width)).ToArray();
}
