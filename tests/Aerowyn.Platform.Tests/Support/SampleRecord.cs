/*
 * Holds the sample data that save tests write and compare. Members are public fields apart from
 * Level, so a serializer must include fields to see them, and their names are the names stored in
 * the file.
 */
namespace Aerowyn.Platform.Tests.Support;

/// <summary>A record with a field of every kind the game's save uses.</summary>
public sealed class SampleRecord
{
    public int crowns;
    public long bigNumber;
    public float speed;
    public double ratio;
    public bool flag;
    public string name = "";
    public string? missing;
    public SampleKind kind;
    public int[] counts = [];
    public bool[] flags = [];
    public List<SampleEntry> entries = [];
    public Dictionary<string, int> byName = [];
    public DateTime lastSeen;
    public float notANumber;

    public int Level { get; set; }

    /// <summary>
    /// Values are chosen to expose losses: bigNumber exceeds an int, a third needs all its digits,
    /// name leaves ASCII, and NaN has no JSON number form.
    /// </summary>
    public static SampleRecord Full() => new()
    {
        crowns = 123_456,
        bigNumber = 9_000_000_000L,
        speed = 3.25f,
        ratio = 1.0 / 3.0,
        flag = true,
        name = "Ember ñ ¿ü?",
        missing = null,
        kind = SampleKind.Mythic,
        counts = [1, 0, -5, int.MaxValue],
        flags = [true, false, true],
        entries = [new() { id = 1, shards = 10, favourite = true }, new() { id = 2, shards = 0 }],
        byName = new() { ["a"] = 1, ["b"] = 2 },
        lastSeen = new DateTime(2026, 1, 2, 3, 4, 5, DateTimeKind.Utc),
        notANumber = float.NaN,
        Level = 7,
    };
}
