using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Share;

namespace Aerowyn.Game.Services;

/// <summary>
/// Shares a run's score as a picture: the card is painted (dragon, score), written as
/// "AerowynHighscore.png" in the cache folder and handed to the platform's share with the game's message.
/// </summary>
public sealed class AW_ShareManager : SingletonBehaviour<AW_ShareManager>
{
    public const string FileName = "AerowynHighscore.png";
    public const string Subject = "Aerowyn";
    public const string MessageTerm = "S_POSTGAME.SHARE_MESSAGE";
    const string Tag = "<b><color=cyan>SHARE ► </color></b>";

    bool sharing;

    public IShare share { get; set; } = null!;

    /// <summary>Where the last picture was written (null until one was).</summary>
    public string? lastPicturePath { get; private set; }

    /// <summary>Shares the current run's score with the current dragon.</summary>
    public void ShareScore()
    {
        var mode = AW_GameMode.instance;
        ShareScore(mode.currentScore, mode.currentDragon);
    }

    /// <summary>Shares <paramref name="score"/> flown by <paramref name="dragon"/>; a share still under way is not started twice.</summary>
    public void ShareScore(int score, AW_Dragon? dragon)
    {
        if (sharing)
        {
            return;
        }

        string path = Path.Combine(Runtime.Paths.CacheDir, FileName);
        try
        {
            Directory.CreateDirectory(Runtime.Paths.CacheDir);
            File.WriteAllBytes(path, ShareCardPainter.PaintPng(score, dragon, ScreenStyle.Accent(AW_GameMode.instance.currentTheme)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Tag}The picture could not be written ({e.GetType().Name}); nothing was shared.");
            return;
        }

        lastPicturePath = path;
        sharing = true;
        string text = Runtime.Services.Get<ILocalization>().Translate(MessageTerm);
        share.ShareFile(path, Subject, text, _ => sharing = false);
    }

    protected override void OnAwake() => share ??= Runtime.Services.Get<IShare>();
}
