using Aerowyn.Engine.Audio;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Game.Sound.Dev;

/// <summary>Writes the whole sound bank as WAV files ("Name_0.wav", "Name_1.wav" …) and quits.</summary>
public sealed class AudioExporter : Component
{
    /// <summary>The folder the files go to, under the cache folder (they can always be made again).</summary>
    public static string FolderIn(string cacheDir) => Path.Combine(cacheDir, "audio-export");

    /// <summary>Writes every recording of <paramref name="bank"/> into <paramref name="folder"/>; returns the number written.</summary>
    public static int Export(SoundBank bank, string folder)
    {
        Directory.CreateDirectory(folder);
        int written = 0;
        foreach (var entry in bank.Entries)
        {
            for (int v = 0; v < entry.clips.Count; v++)
            {
                WavFile.Write(Path.Combine(folder, $"{entry.name}_{v}.wav"), entry.clips[v]);
                written++;
            }
        }

        return written;
    }

    protected override void Start()
    {
        string folder = FolderIn(Runtime.Paths.CacheDir);
        try
        {
            var bank = Runtime.Services.TryGet<SoundBank>() ?? new SoundBankLoader(Runtime.Paths.CacheDir).LoadNow();
            int count = Export(bank, folder);
            Log.Info($"<b><color=orange>AUDIO ► </color></b>{count} recordings written as WAV files to {folder}");
            Runtime.RequestQuit();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"<b><color=orange>AUDIO ► </color></b>The recordings could not be written to {folder}: {e.Message}");
            Runtime.RequestQuit(1);
        }
    }
}
