/*
 * Holds a short shifting list of report lines and a list of flashes that age out, both filled by
 * Add. Times come from the caller, so Add and Expire must be given the same clock.
 */
using System.Numerics;

namespace Aerowyn.Engine.Physics.Developer;

/// <summary>The playground's latest reports (newest first) and the contact flashes still showing.</summary>
internal sealed class ContactFeed
{
    public const int Lines = 6;
    public const float FlashSeconds = 0.7f;

    readonly string[] lines = new string[Lines];
    readonly List<(Vector2 Point, float Born, bool Trigger)> flashes = [];
    int count;

    public int Count => count;

    public int Total { get; private set; }

    public IReadOnlyList<(Vector2 Point, float Born, bool Trigger)> Flashes => flashes;

    /// <summary>Line <paramref name="i"/>, 0 being the newest.</summary>
    public string Line(int i) => lines[i];

    public void Add(string line, Vector2 point, float now, bool trigger)
    {
        // Shifts the lines down one place, dropping the oldest, to free slot 0; Array.Copy handles
        // the overlapping ranges.
        Array.Copy(lines, 0, lines, 1, Lines - 1);
        lines[0] = line;
        count = Math.Min(count + 1, Lines);
        Total++;
        flashes.Add((point, now, trigger));
    }

    /// <summary>
    /// Callers must run this regularly, because Add puts no limit on the flashes.
    /// </summary>
    public void Expire(float now) => flashes.RemoveAll(f => now - f.Born > FlashSeconds);
}
