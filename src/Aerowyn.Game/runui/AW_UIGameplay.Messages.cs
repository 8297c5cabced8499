using System.Numerics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Runui;

/// <summary>The HUD's message line: records, speed-ups and the dragon's skill, each one replacing the last.</summary>
public sealed partial class AW_UIGameplay
{
    public const string HighscoreTerm = "S_HOME.GAMEPLAY.HIGHSCORE";
    public const string DragonScoreTerm = "S_HOME.GAMEPLAY.DRAGON_SCORE";
    public const string SpeedUpTerm = "S_HOME.GAMEPLAY.DRAGON_SPEED_UP";

    /// <summary>The dragon whose skill carries it through rifts at its own pace: it is never told of speed-ups.</summary>
    public const int SteadySkillId = 64;

    public const float SkillIconAlpha = 0.25f;

    string highscoreText = "";
    string dragonScoreText = "";
    string speedUpText = "";
    string skillNameText = "";

    /// <summary>The text the message line shows or showed last.</summary>
    public string lastMessage => newHighscoreTMP.Text;

    public void ShowHighscore(bool isGlobal)
    {
        AW_AudioManager.instance.PlayAudioClip(ClipNames.ShinyWin);
        ShowMessage(isGlobal ? highscoreText : dragonScoreText, 0f, 3f);
    }

    public void ShowSpeedUp()
    {
        if (AW_GameMode.instance.currentDragon?.skill?.id == SteadySkillId)
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip(ClipNames.ShinyWin);
        ShowMessage(speedUpText, 1f, 4f);
    }

    public void ShowSkillName()
    {
        ShowMessage(skillNameText, 0f, 3f);
        ShowSkillIcon();
    }

    public void ShowSkillCustomText(string text)
    {
        ShowMessage(text, 0f, 3f);
        ShowSkillIcon();
    }

    public void ShowAuxCounter()
    {
        ShowMessage(numbers.Of(AW_GameMode.instance.auxCounter), 0f, 3f);
        ShowSkillIcon();
    }

    /// <summary>The line grows in and fades in after <paramref name="delay"/>, and fades out after <paramref name="fadeOutAfter"/>.</summary>
    void ShowMessage(string text, float delay, float fadeOutAfter)
    {
        var t = newHighscoreTMP.Transform;
        t.CompleteTweens();
        Tweens.CompleteTarget(newHighscoreTMP);
        newHighscoreTMP.Text = text;
        newHighscoreTMP.Color = newHighscoreTMP.Color.WithAlpha(0);
        t.TweenScale(1f, 1.5f).From(Vector3.Zero).SetDelay(delay).SetEase(Ease.OutElastic);
        FadeGraphic(newHighscoreTMP, 1f, 0.35f).From(0f).SetDelay(delay);
        FadeGraphic(newHighscoreTMP, 0f, 1f).SetDelay(fadeOutAfter);
    }

    void ShowSkillIcon()
    {
        skillImage.Sprite = AW_GameMode.instance.currentDragon?.skill?.icon;
        Tweens.CompleteTarget(skillImage);
        skillImage.Color = skillImage.Color.WithAlpha(0);
        FadeGraphic(skillImage, SkillIconAlpha, 0.35f).From(0f);
        FadeGraphic(skillImage, 0f, 1f).SetDelay(3f);
    }

    /// <summary>The fixed texts are translated once as the HUD comes up, so no message builds text during the run.</summary>
    void PrepareTexts()
    {
        var localization = Runtime.Services.Get<ILocalization>();
        highscoreText = localization.Translate(HighscoreTerm);
        dragonScoreText = localization.Translate(DragonScoreTerm);
        speedUpText = localization.Translate(SpeedUpTerm);
        var skill = AW_GameMode.instance.currentDragon?.skill;
        skillNameText = skill is null ? "" : skill.GetName(Runtime.Services.Get<ITermTranslator>());
    }
}
