/*
 * Fills and flips the info card, the donut counter and the main button for the dragon in the
 * centre slot. RefreshPanels is the entry point after a swipe, a list tap, a new filter or a fed
 * donut: it lands a running flip, picks the visible panel, then rewrites the panels' contents,
 * hidden ones included. InfoPanelButtonPressed only changes which panel shows, so it relies on
 * those contents being current. Both paths share previousPanel, an index into Panels that the info
 * icons follow too. Without a centre dragon the locked panel shows and the fillers leave their old
 * text.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Collection.Mastery;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The info card under the carousel: four panels about the centre dragon, flipped by a tap, or the locked panel.</summary>
public sealed partial class AW_DragonSelectionManager
{
    /// <summary>
    /// Length of half a flip: the old panel folds for 0.35 s, then the new one unfolds for as long,
    /// 0.7 s in all.
    /// </summary>
    public const float FoldSeconds = 0.35f;
    /// <summary>
    /// Must equal the length of Panels, because the flip wraps its index with it: from 3 the next
    /// is (3 + 1) % 4 = 0.
    /// </summary>
    public const int PanelCount = 4;
    public const string AlphaPrefix = "<alpha=#66>";

    /// <summary>
    /// The order is the flip order and is shared with infoIcons, so moving an entry here means
    /// moving its pictogram. Each read builds a new array, which is why callers keep it in a local.
    /// </summary>
    GameObject[] Panels => [skillPanel.root, statsPanel.root, descriptionPanel, progressionPanel.root];

    public void UpdateInfoPanel()
    {
        // Completing a fold also runs its callback, which activates the next panel, so this pass
        // has to end before the active panels are looked for.
        var panels = Panels;
        for (int i = 0; i < panels.Length; i++)
        {
            // A flip still folding lands first, so no panel is left half shown.
            panels[i].Transform.CompleteTweens();
        }

        for (int i = 0; i < panels.Length; i++)
        {
            // Remembers the panel that was open. While a dragon not owned is centred no panel is
            // active, so previousPanel keeps its value and the same subject returns with the next
            // owned dragon.
            if (panels[i].ActiveSelf)
            {
                panels[i].SetActive(false);
                previousPanel = i;
            }
        }

        bool owned = CentreDragon?.IsUnlocked() ?? false;
        lockedPanel.SetActive(!owned);
        if (owned)
        {
            panels[previousPanel].SetActive(true);
            // A landing fold flattens the next panel to Y scale 0. On a flip from 3 to 0, panel 0
            // completes its unfolding first and is flattened afterwards by panel 3, so the full
            // scale has to be restored here.
            panels[previousPanel].Transform.LocalScale = Vector3.One;
        }
        else
        {
            PopLock();
        }

        // −1 matches no icon, so all of them dim while the locked panel shows.
        LightInfoIcons(owned ? previousPanel : -1);
    }

    public void UpdateSkillInfo()
    {
        // A missing dragon or a dragon without a skill leaves the panel's previous contents in
        // place.
        if (CentreDragon is not { skill: { } skill } dragon)
        {
            return;
        }

        // The shard count serves directly as the level, for the Roman numeral, the description and
        // the cooldown alike.
        int level = Save.GetDragonShards(dragon.id);
        var texts = Runtime.Services.Get<ITermTranslator>();
        skillPanel.nameTMP.Text = skill.GetName(texts).ToUpperInvariant() + " " + IntToRomanNumbers(level);
        skillPanel.descriptionTMP.Text = SkillDescriptionInk.Legible(AlphaPrefix + skill.GetDescription(texts, level));
        // Rewrites the text already in the label, so it has to come after the assignment.
        AddPunctuation(skillPanel.descriptionTMP);
        skillPanel.icon.Sprite = skill.icon;
        skillPanel.cooldownIndicator.SetActive(skill.isActive);
        if (skill.isActive)
        {
            float cooldown = skill.GetSkillCooldownValue(level);
            // The bar measures the cooldown against the level 1 value: 10 s at level 1 and 8 s now
            // fill 8 / 10 = 0.8. Taking the larger of the two keeps the fill at 1 or below should
            // a higher level be slower, and a longest of 0 shows a full bar instead of dividing by
            // zero.
            float longest = MathF.Max(skill.GetSkillCooldownValue(1), cooldown);
            skillPanel.cooldownTMP.Text = DragonSelectionTexts.Cooldown(cooldown);
            skillPanel.cooldownTMP.Color = accentColor;
            skillPanel.cooldownFill.Color = accentColor;
            skillPanel.cooldownTrack.Color = accentColor.WithAlpha(50f / 255f);
            skillPanel.cooldownFill.FillAmount = longest > 0 ? cooldown / longest : 1f;
        }
    }

    public void UpdateStatsInfo()
    {
        if (CentreDragon is not { } dragon)
        {
            return;
        }

        var texts = Localization;
        statsPanel.rarityTMP.Text = Translate(texts, DragonSelectionTerms.RarityTerm(dragon.rarity));
        statsPanel.controlTMP.Text = Translate(texts, DragonSelectionTerms.ControlTerm(dragon.controlType));
        statsPanel.rarityTitleTMP.Text = Translate(texts, DragonSelectionTerms.RarityTitle);
        statsPanel.controlTitleTMP.Text = Translate(texts, DragonSelectionTerms.ControlTitle);
        statsPanel.speedTitleTMP.Text = Translate(texts, DragonSelectionTerms.SpeedTitle);
        statsPanel.forceTitleTMP.Text = Translate(texts, DragonSelectionTerms.ForceTitle);
        statsPanel.weightTitleTMP.Text = Translate(texts, DragonSelectionTerms.WeightTitle);
        var (speed, force, weight) = DragonSelectionTexts.StatBars(dragon);
        FillBar(statsPanel.speedBar, speed, Ease.OutElastic);
        FillBar(statsPanel.forceBar, force, Ease.OutElastic);
        FillBar(statsPanel.weightBar, weight, Ease.OutElastic);
    }

    public void UpdateDescriptionInfo()
    {
        if (CentreDragon is not { } dragon)
        {
            return;
        }

        descriptionTMP.Text = Localization.Translate(dragon.localizedDescription);
        AddPunctuation(descriptionTMP);
    }

    public void UpdateProgressionInfo()
    {
        var save = Save;
        // Ids start at 1 and the save array at 0, so dragon 1 reads element 0. An id outside the
        // array leaves the panel unchanged.
        if (CentreDragon is not { } dragon || dragon.id < 1 || dragon.id > save.dragonPersistence.Length)
        {
            return;
        }

        var entry = save.dragonPersistence[dragon.id - 1];
        var texts = Localization;
        progressionPanel.masteryTitleTMP.Text = Translate(texts, DragonSelectionTerms.MasteryTitle);
        progressionPanel.highscoreTitleTMP.Text = Translate(texts, DragonSelectionTerms.HighscoreTitle);
        progressionPanel.hatchedTitleTMP.Text = Translate(texts, DragonSelectionTerms.HatchedTitle);
        // The level and the bar both derive from the same accumulated score, while the best single
        // score is counted separately below.
        progressionPanel.masteryTMP.Text = CalculateMasteryLevel(entry.score).ToString(CultureInfo.InvariantCulture);
        FillBar(progressionPanel.masteryBar, MasteryLevels.BarFill(entry.score), Ease.OutQuad);
        CountTo(progressionPanel.highscoreTMP, entry.highscore);
        CountTo(progressionPanel.hatchedTMP, entry.dragonShards);
    }

    public void UpdateStellarDonutsCanvasGroup()
    {
        int donuts = Save.stellarDonuts;
        stellarDonutCounterTMP.Text = DragonSelectionTexts.DonutCounter(donuts);
        stellarDonutRedDot.GameObject.SetActive(donuts != 0);
        // Only the opacity follows this test. The button is not disabled, because a press with no
        // donuts left still has the store to offer.
        bool useful = CentreDragon is { } dragon && DonutFeeding.CanFeed(Save, dragon.id);
        // Stops an earlier fade first, or two tweens would write the same alpha when dragons
        // change within half a second.
        Tweens.KillTarget(stellarDonutCanvasGroup);
        UITweens.Fade(stellarDonutCanvasGroup, useful ? 1f : 0.5f, 0.5f);
    }

    /// <summary>Flips to the next panel; on a dragon not owned it offers the store instead.</summary>
    public void InfoPanelButtonPressed()
    {
        // Kills a glide without landing it, so the tap concerns the dragon that was centred before
        // the swipe began.
        SnapSwipeBack();
        // Blocks a second tap during the flip. The locked path gives it back at once, the flip
        // only when the new panel has unfolded.
        infoPanelButton.Interactable = false;
        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        if (lockedPanel.ActiveSelf)
        {
            if (!lockedPanelButtonPressed && !IsThereActivePopups())
            {
                // This guard and canDrag are both reset by ClearActionGuards, which the popup's
                // two answers call.
                lockedPanelButtonPressed = true;
                canDrag = false;
                ShowEggsPopup(DragonSelectionTerms.MoreEggsTitle);
                PopLock();
            }

            infoPanelButton.Interactable = true;
            return;
        }

        var panels = Panels;
        var showing = panels[previousPanel];
        int next = (previousPanel + 1) % PanelCount;
        showing.Transform.KillTweens();
        // The callback flattens the next panel before activating it, so it does not flash at full
        // size before unfolding.
        showing.Transform.TweenScaleY(0f, FoldSeconds).From(1f).SetEase(Ease.InBack).SetUnscaledTime().OnComplete(() =>
        {
            showing.SetActive(false);
            panels[next].Transform.LocalScale = new Vector3(1, 0, 1);
            panels[next].SetActive(true);
        });
        // Moves on before the fold has landed, so the icons answer the tap at once.
        previousPanel = next;
        LightInfoIcons(next);
        panels[next].Transform.KillTweens();
        // The delay equals the fold's length, so the unfolding starts as the old panel vanishes.
        panels[next].Transform.TweenScaleY(1f, FoldSeconds).From(0f).SetDelay(FoldSeconds).SetEase(Ease.OutBack).SetUnscaledTime()
            .OnComplete(() => infoPanelButton.Interactable = true);
    }

    /// <summary>Everything that describes the centre dragon, after it changed.</summary>
    void RefreshPanels()
    {
        // Goes first because it lands a flip in progress and settles which panel is active.
        UpdateInfoPanel();
        UpdateSkillInfo();
        UpdateStatsInfo();
        UpdateDescriptionInfo();
        UpdateProgressionInfo();
        UpdateStellarDonutsCanvasGroup();
        UpdateDragonButton();
    }

    void UpdateDragonButton()
    {
        // The same ownership test as in DragonButtonPressed, so the caption and colours announce
        // what a press will do.
        bool owned = CentreDragon?.IsUnlocked() ?? false;
        dragonButtonTMP.Text = Translate(Localization, owned ? DragonSelectionTerms.Choose : DragonSelectionTerms.GetEggs);
        if (dragonButton.TargetGraphic is Image face)
        {
            face.Color = owned ? ChooseColor : StoreColor;
            face.BottomColor = owned ? ChooseColorBottom : StoreColorBottom;
        }
    }

    void PopLock()
    {
        // Restarts the pop from nothing on each call, so repeated taps do not pile up tweens on
        // the scale.
        lockIcon.Transform.KillTweens();
        lockIcon.Transform.LocalScale = Vector3.Zero;
        lockIcon.Transform.TweenScale(1f, 1f).SetEase(Ease.OutElastic).SetUnscaledTime();
    }

    void LightInfoIcons(int showing)
    {
        for (int i = 0; i < infoIcons.Length; i++)
        {
            infoIcons[i].Color = accentColor.WithAlpha(i == showing ? 1f : 0.3f);
        }
    }

    static void FillBar(Image bar, float fill, Ease ease)
    {
        // Jumps a running fill to its end, so the new one starts from the previous dragon's true
        // value and not from somewhere in between.
        Tweens.CompleteTarget(bar);
        Tweens.To(bar, static b => b.FillAmount, static (b, v) => b.FillAmount = v, fill, 1f).SetEase(ease).SetUnscaledTime();
    }

    /// <summary>Counts the label from the number it shows to <paramref name="value"/> over a second.</summary>
    static void CountTo(Label label, int value)
    {
        // Text that is not a plain integer counts from 0, and that includes grouped digits such as
        // "1,200". The parse precedes the kill, but both see the number on screen: a label stopped
        // at 120 goes on from 120.
        int shown = int.TryParse(label.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;
        Tweens.KillTarget(label);
        UITweens.CountUp(label, shown, value, 1f);
    }
}
