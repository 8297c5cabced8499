using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Runui;

/// <summary>The postgame's best score: it follows the towers as they count past it, and a new record gets its moment once.</summary>
public sealed partial class AW_UIPostgame
{
    int bestBefore;
    bool isNewRecord;
    bool recordShown;

    public Label bestTitleTMP { get; set; } = null!;

    public Label bestScoreTMP { get; set; } = null!;

    /// <summary>The "new record" ribbon, hidden unless the run beat every best.</summary>
    public Image newRecordRibbon { get; set; } = null!;

    public Label newRecordTMP { get; set; } = null!;

    /// <summary>The double-crowns button's own picture: the accent while it offers, green once the crowns are doubled.</summary>
    public Image duplicateCrownsImage { get; set; } = null!;

    /// <summary>The screen's pictures and titles in the theme's accent.</summary>
    public Graphic[] accented { get; set; } = [];

    /// <summary>The run beat the best score of every dragon.</summary>
    public bool newRecord => isNewRecord;

    /// <summary>The new record's moment has played (once per opening).</summary>
    public bool newRecordShown => recordShown;

    void ApplyTheme(ColorF accent)
    {
        foreach (var graphic in accented)
        {
            graphic.Color = accent.WithAlpha(graphic.Color.A);
        }
    }

    void ShowBest()
    {
        recordShown = false;
        bestScoreTMP.Text = numbers.Of(bestBefore);
        newRecordRibbon.GameObject.SetActive(false);
    }

    /// <summary>Each frame: the best shown is the higher of the old best and the counted towers; at the count's end a record pops up.</summary>
    void UpdateBestMoment()
    {
        bestScoreTMP.Text = numbers.Of(Math.Max(bestBefore, shownScore));
        if (!isNewRecord || recordShown || shownScore < runScore)
        {
            return;
        }

        recordShown = true;
        newRecordRibbon.GameObject.SetActive(true);
        var t = newRecordRibbon.Transform;
        t.KillTweens();
        t.TweenScale(1f, 1f).From(Vector3.Zero).SetEase(Ease.OutElastic).SetUnscaledTime();
        AW_AudioManager.instance.PlayAudioClip(ClipNames.ShinyWin);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Success);
    }
}
