using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>The news of the hatch: the level stars coming in, the level gained or the crowns of a duplicate, the skill and stats.</summary>
public sealed partial class AW_EggOpeningManager
{
    public const string AlphaPrefix = "<alpha=#66>";

    /// <summary>The level news breathes down to this opacity and back, never fading so far it reads faintly.</summary>
    const float NewsLowestAlpha = 0.8f;

    /// <summary>"I" … "IX" for levels 1..9, "MAX" from 10, nothing below 1.</summary>
    public static string IntToRomanNumbers(int value) => TextHelpers.RomanNumeral(value);

    /// <summary>The stars the dragon had, then the one just gained; at the top level all ten and the crowns it paid instead.</summary>
    public void DelayStarsAnimation()
    {
        var stars = info.starImages;
        if (previousLevel < EggOpeningInfoBuilder.Stars)
        {
            for (int k = 0; k <= previousLevel && k < stars.Length; k++)
            {
                bool gained = k == previousLevel;
                StarIn(stars[k], k, gained ? () => { PlayClip("Success_2"); LevelUp(); } : null);
            }

            return;
        }

        for (int k = 0; k < stars.Length; k++)
        {
            StarIn(stars[k], k, null);
        }

        ShowDuplicate();
    }

    /// <summary>A level was gained: the way back opens and the news scales in, then breathes.</summary>
    public void LevelUp()
    {
        SetBackUsable(true);
        var label = info.levelUpTMP;
        label.Text = "";
        label.Text = Texts.Translate(EggOpeningTerms.LevelNews(previousLevel));
        AnimateNews(label);
        if (previousLevel <= 0)
        {
            ShowNewBadge();
        }
    }

    /// <summary>The skill at the new level, and the dragon's rarity, controls and flight.</summary>
    public void UpdateSkillInfo()
    {
        if (dragonInside is not { } dragon)
        {
            return;
        }

        int level = Save.GetDragonShards(dragon.id);
        var texts = Runtime.Services.Get<ITermTranslator>();
        var localization = Texts;
        if (dragon.skill is { } skill)
        {
            info.skillNameTMP.Text = localization.ToUpper(skill.GetName(texts)) + " " + IntToRomanNumbers(level);
            info.skillDescriptionTMP.Text = SkillDescriptionInk.Legible(AlphaPrefix + skill.GetDescription(texts, level));
            AddPunctuation(info.skillDescriptionTMP);
            info.skillIcon.Sprite = skill.icon;
            info.skillTile.Color = ColorF.Lerp(skill.iconColor.WithAlpha(1), ColorF.White, 0.78f);
        }

        var rarity = Runtime.Game.Database.rarityColors.GetColor(dragon.rarity);
        info.rarityPill.Color = rarity;
        info.rarityPill.BottomColor = ColorF.Lerp(rarity, ColorF.Black, 0.18f);
        info.rarityTMP.Text = localization.ToUpper(localization.Translate(DragonSelectionTerms.RarityTerm(dragon.rarity)));
        info.nameTMP.Color = dragon.primaryColor.WithAlpha(1);
        info.controlTitleTMP.Text = localization.Translate(DragonSelectionTerms.ControlTitle);
        info.controlTMP.Text = localization.Translate(DragonSelectionTerms.ControlTerm(dragon.controlType));
        string[] titles = [DragonSelectionTerms.SpeedTitle, DragonSelectionTerms.ForceTitle, DragonSelectionTerms.WeightTitle];
        var (speed, force, weight) = DragonSelectionTexts.StatBars(dragon);
        float[] fills = [speed, force, weight];
        for (int i = 0; i < 3; i++)
        {
            info.statTitles[i].Text = localization.Translate(titles[i]);
            var bar = info.statBars[i];
            bar.Color = rarity;
            bar.FillAmount = 0;
            Tweens.To(bar, static b => b.FillAmount, static (b, v) => b.FillAmount = v, fills[i], 1.2f).SetDelay(0.9f + (i * 0.12f)).SetEase(Ease.OutElastic);
        }
    }

    /// <summary>A full stop at the end of the label's text, unless it ends in a mark or the language writes none.</summary>
    public void AddPunctuation(Label label) => label.Text = TextHelpers.AddPunctuation(label.Text, Texts.Current);

    void ShowDuplicate()
    {
        var texts = Texts;
        texts.Parameters.Set(LocalizationParameters.DuplicatedCrowns, "<b>+" + duplicateCrowns.ToString(CultureInfo.InvariantCulture) + "</b>");
        var label = info.levelUpTMP;
        label.Text = texts.Translate(EggOpeningTerms.Duplicated) + "\n" + texts.Translate(EggOpeningTerms.YouGetCrowns);
        AnimateNews(label);
        PlayClip("CrownPop");
        Schedule(nameof(EnableBackAfterDuplicate), 1f, EnableBackAfterDuplicate);
    }

    void EnableBackAfterDuplicate() => SetBackUsable(true);

    void StarIn(Image star, int k, Action? onStart)
    {
        float delay = (k + 1) * 0.15f;
        star.Color = star.Color.WithAlpha(0.25f);
        Tweens.To(star, static s => s.Color.A, static (s, a) => s.Color = s.Color.WithAlpha(a), 1f, 0.15f).SetDelay(delay);
        star.Transform.LocalScale = Vector3.Zero;
        star.Transform.TweenScale(1f, 1f).SetEase(Ease.OutBack).SetDelay(delay).OnStart(() =>
        {
            PlayClip("Click");
            onStart?.Invoke();
        });
    }

    void AnimateNews(Label label)
    {
        label.GameObject.SetActive(true);
        label.Transform.KillTweens();
        var opacity = LabelAlpha.Of(label);
        Tweens.KillTarget(opacity);
        label.Transform.LocalScale = Vector3.Zero;
        opacity.alpha = 1;
        label.Transform.TweenScale(1f, 1.5f).SetEase(Ease.OutElastic).SetDelay(0.35f);
        opacity.Fade(NewsLowestAlpha, 0.6f).SetLoops(-1, LoopType.Yoyo);
    }

    void ShowNewBadge()
    {
        info.newTMP.Text = Texts.Translate(EggOpeningTerms.New);
        var badge = info.newBadge.Transform;
        info.newBadge.SetActive(true);
        badge.LocalScale = Vector3.Zero;
        badge.TweenScale(1f, 0.9f).SetEase(Ease.OutElastic).SetDelay(0.2f);
    }

    static void PlayClip(string name) => AW_AudioManager.instance.PlayAudioClip(name);
}
