using System.Runtime.InteropServices;
using System.Text;
using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Sound;

/// <summary>
/// The rendered catalogue on disk, so boots after the first read it instead of rendering it.
/// The file is keyed by <see cref="Version"/> and the catalogue's shape; a stale, short or
/// damaged file is ignored (and replaced), never trusted.
/// </summary>
public static class SoundCache
{
    /// <summary>Raise when any recipe's sound changes, so old caches are rendered afresh.</summary>
    public const int Version = 1;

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
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream, Encoding.UTF8);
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

            var entries = new AW_AudioClip[count];
            for (int i = 0; i < count; i++)
            {
                string name = reader.ReadString();
                var type = (AudioClipType)reader.ReadByte();
                int variations = reader.ReadInt32();
                if (name != recipes[i].Name || type != recipes[i].Type || variations != recipes[i].Variations)
                {
                    return null;
                }

                var clips = new AudioClip[variations];
                for (int v = 0; v < variations; v++)
                {
                    int rate = reader.ReadInt32();
                    int channels = reader.ReadByte();
                    int samples = reader.ReadInt32();
                    if (samples < 0 || samples > 64_000_000 || channels is not (1 or 2))
                    {
                        return null;
                    }

                    var pcm = new short[samples];
                    stream.ReadExactly(MemoryMarshal.AsBytes(pcm.AsSpan()));
                    clips[v] = new AudioClip(name, rate, channels, pcm);
                }

                entries[i] = new AW_AudioClip(name, type, clips);
            }

            return new SoundBank(entries);
        }
        // A damaged length prefix in a name throws FormatException.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException or FormatException)
        {
            Log.Warning($"<b><color=orange>AUDIO ► </color></b>The sound cache {path} could not be read ({e.Message}); the sounds will be made again.");
            return null;
        }
    }

    /// <summary>Writes beside the target and moves into place, so a crash never leaves half a cache.</summary>
    internal static void Write(string path, SoundBank bank)
    {
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(stream, Encoding.UTF8))
            {
                writer.Write(Magic);
                writer.Write(Version);
                writer.Write(CatalogueKey());
                writer.Write(bank.Entries.Count);
                foreach (var entry in bank.Entries)
                {
                    writer.Write(entry.name);
                    writer.Write((byte)entry.type);
                    writer.Write(entry.clips.Count);
                    foreach (var clip in entry.clips)
                    {
                        writer.Write(clip.SampleRate);
                        writer.Write((byte)clip.Channels);
                        writer.Write(clip.Samples.Length);
                        writer.Flush();
                        stream.Write(MemoryMarshal.AsBytes(clip.Samples.AsSpan()));
                    }
                }
            }

            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"<b><color=orange>AUDIO ► </color></b>The sound cache could not be written to {path}: {e.Message}");
            try
            {
                File.Delete(temp);
            }
            catch (Exception inner) when (inner is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do; the next boot renders again.
            }
        }
    }
}
