using System.Text;
using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Sound;

/// <summary>
/// The rendered catalogue on disk, so boots after the first read it instead of rendering it: every
/// recording as QOA (about a fifth of its 16-bit size), decoded on every core. The file is keyed by
/// <see cref="Version"/> and the catalogue's shape; a stale, short or damaged file is ignored (and
/// replaced), never trusted. It is written beside its place under a name of its own and moved in
/// whole, and what a run cut short left behind is cleared away.
/// </summary>
public static class SoundCache
{
    /// <summary>Raise when any recipe's sound changes, so old caches are rendered afresh.</summary>
    public const int Version = 2;

    // A temporary file this old belongs to no write still running (writes take seconds).
    static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    static readonly byte[] Magic = "AWSB"u8.ToArray();

    public static string PathIn(string cacheDir) => Path.Combine(cacheDir, $"sounds-v{Version}.bin");

    /// <summary>A number that changes whenever the catalogue's names, channels or variations do.</summary>
    internal static int CatalogueKey()
    {
        var text = new StringBuilder();
        foreach (var r in SoundCatalogue.Recipes)
        {
            text.Append(r.Name).Append('/').Append((int)r.Type).Append('/').Append(r.Channels).Append('/').Append(r.Variations).Append(';');
        }

        int hash = 17;
        foreach (char c in text.ToString())
        {
            hash = (hash * 31) + c;
        }

        return hash;
    }

    internal static SoundBank? TryRead(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            byte[] file = File.ReadAllBytes(path);
            using var reader = new BinaryReader(new MemoryStream(file, writable: false), Encoding.UTF8);
            if (!reader.ReadBytes(4).AsSpan().SequenceEqual(Magic) || reader.ReadInt32() != Version || reader.ReadInt32() != CatalogueKey())
            {
                return null;
            }

            var recipes = SoundCatalogue.Recipes;
            int count = reader.ReadInt32();
            if (count != recipes.Count)
            {
                return null;
            }

            // The layout is read first; the recordings then decode side by side.
            var stored = new List<StoredClip>();
            var shapes = new (string Name, AudioClipType Type, int Variations)[count];
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                var type = (AudioClipType)reader.ReadByte();
                int variations = reader.ReadInt32();
                if (name != recipes[i].Name || type != recipes[i].Type || variations != recipes[i].Variations)
                {
                    return null;
                }

                shapes[i] = (name, type, variations);
                for (int v = 0; v < variations; v++)
                {
                    int rate = reader.ReadInt32();
                    int channels = reader.ReadByte();
                    int frames = reader.ReadInt32();
                    int length = reader.ReadInt32();
                    long at = reader.BaseStream.Position;
                    if (channels is not (1 or 2) || frames is < 1 or > 32_000_000 || length < 0 || at + length > file.Length)
                    {
                        return null;
                    }

                    stored.Add(new StoredClip(i, rate, channels, frames, new ReadOnlyMemory<byte>(file, (int)at, length)));
                    reader.BaseStream.Position = at + length;
                }
            }

            var decoded = new AudioClip[stored.Count];
            Parallel.For(0, stored.Count, k =>
            {
                var s = stored[k];
                var samples = QoaCodec.Decode(s.Data, out int channels, out int rate);
                if (channels != s.Channels || rate != s.Rate || samples.Length != s.Frames * s.Channels)
                {
                    throw new FormatException("A recording does not match its description.");
                }

                decoded[k] = new AudioClip(shapes[s.Entry].Name, rate, channels, samples);
            });

            var entries = new AW_AudioClip[count];
            int next = 0;
            for (int i = 0; i < count; i++)
            {
                var clips = new AudioClip[shapes[i].Variations];
                for (int v = 0; v < clips.Length; v++)
                {
                    clips[v] = decoded[next++];
                }

                entries[i] = new AW_AudioClip(shapes[i].Name, shapes[i].Type, clips);
            }

            return new SoundBank(entries);
        }
        catch (Exception e) when (Unreadable(e))
        {
            Log.Warning($"<b><color=orange>AUDIO ► </color></b>The sound cache {path} could not be read ({e.Message}); the sounds will be made again.");
            return null;
        }
    }

    /// <summary>Writes beside the target under a name of its own, to the disk, and moves it into place: never half a cache.</summary>
    internal static void Write(string path, SoundBank bank)
    {
        string temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            // Every recording is encoded side by side first (each channel on its own too).
            var clips = bank.Entries.SelectMany(e => e.clips).ToArray();
            var encoded = new byte[clips.Length][];
            Parallel.For(0, clips.Length, k => encoded[k] = QoaCodec.Encode(clips[k].Samples, clips[k].Channels, clips[k].SampleRate));

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                using (var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
                {
                    writer.Write(Magic);
                    writer.Write(Version);
                    writer.Write(CatalogueKey());
                    writer.Write(bank.Entries.Count);
                    int next = 0;
                    foreach (var entry in bank.Entries)
                    {
                        writer.Write(entry.name);
                        writer.Write((byte)entry.type);
                        writer.Write(entry.clips.Count);
                        foreach (var clip in entry.clips)
                        {
                            writer.Write(clip.SampleRate);
                            writer.Write((byte)clip.Channels);
                            writer.Write(clip.FrameCount);
                            writer.Write(encoded[next].Length);
                            writer.Write(encoded[next++]);
                        }
                    }
                }

                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"<b><color=orange>AUDIO ► </color></b>The sound cache could not be written to {path}: {e.Message}");
            TryDelete(temp);
        }
    }

    /// <summary>Removes what runs cut short and older versions left in <paramref name="cacheDir"/>.</summary>
    internal static void ClearLeftovers(string cacheDir)
    {
        try
        {
            if (!Directory.Exists(cacheDir))
            {
                return;
            }

            string current = Path.GetFileName(PathIn(cacheDir));
            foreach (string file in Directory.EnumerateFiles(cacheDir, "sounds-v*.bin*"))
            {
                string name = Path.GetFileName(file);
                bool oldVersion = name.EndsWith(".bin", StringComparison.Ordinal) && name != current;
                bool leftover = name.EndsWith(".tmp", StringComparison.Ordinal) && DateTime.UtcNow - File.GetLastWriteTimeUtc(file) > LeftoverAge;
                if (oldVersion || leftover)
                {
                    TryDelete(file);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Clearing up is a courtesy; the cache works without it.
        }
    }

    // A damaged length prefix in a name throws FormatException; a damaged recording does too.
    static bool Unreadable(Exception e) => e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException or FormatException
        || (e is AggregateException all && all.InnerExceptions.All(Unreadable));

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do; the next boot tries again.
        }
    }

    readonly record struct StoredClip(int Entry, int Rate, int Channels, int Frames, ReadOnlyMemory<byte> Data);
}
