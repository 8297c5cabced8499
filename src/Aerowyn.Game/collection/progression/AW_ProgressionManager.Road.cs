/*
 * Drives the towers from two sides: Start calls SetupDisplays once the dragon's score is loaded,
 * to write each tower's state, and Update calls LerpBackgroundColors to repaint them from the
 * scroll position. Painting depends on setup, because ColourDisplay reads the canCollect and
 * isCollected flags it leaves. Collect marks a reward as taken, remembers the scroll position and
 * pays by reward type, with crowns going through PayCrowns. While crowns are paid, onTransaction
 * keeps the per-frame fade off the currency counters.
 */
using System.Globalization;
using System.Numerics;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>The road itself: each tower set up from its row and the dragon's score, recoloured by the scroll, and collected.</summary>
public sealed partial class AW_ProgressionManager
{
    /// <summary>The progress marker rests beside the road and leans in towards it, for ever.</summary>
    public const float MarkerRest = -104f;
    public const float MarkerReach = -86f;
    public const float TowerPulse = 1.25f;
    const string Tag = "<b><color=orange>PROGRESSION ► </color></b>";

    /// <summary>The blend of two colours: <paramref name="color1"/> at <paramref name="maxValue"/>, <paramref name="color2"/> at <paramref name="minValue"/>.</summary>
    public static ColorF LerpValues(float value, float maxValue, float minValue, ColorF color1, ColorF color2)
    {
        // Equal or reversed limits would divide by zero or flip the blend, so they yield color1.
        // With limits 0.75 and 0.6, a value of 0.675 gives t = 0.5, an even mix.
        float t = maxValue > minValue ? Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f) : 1f;
        return ColorF.Lerp(color2, color1, t);
    }

    /// <summary>Every tower from its row: its limits, how far its road is filled, and whether it can be or was collected.</summary>
    public void SetupDisplays()
    {
        var rows = progressTree?.TableListWithIndexLabels ?? [];
        var entry = Entry;
        int n = rows.Count;
        var type = currentDragon?.type ?? AW_Dragon.DragonType.Western;
        // Displays and rows are paired by index and the shorter list ends the loop; with no tree,
        // nothing is set up.
        for (int i = 0; i < rewardDisplays.Count && i < n; i++)
        {
            var display = rewardDisplays[i];
            display.dragonType = type;
            display.rewardType = rows[i].rewardType;
            display.fillBarMinLimit = rows[i].progress;
            display.rank = ProgressionRoad.RankOf(rows, i);
            bool last = i == n - 1;
            // The last tower has no road after it, so both of its limits are the same and its fill
            // is skipped.
            display.fillBarMaxLimit = last ? rows[i].progress : rows[i + 1].progress;
            if (!last && display.fill is { } fill)
            {
                float amount = ProgressionRoad.FillAmount(currentProgress, display.fillBarMinLimit, display.fillBarMaxLimit);
                fill.FillAmount = amount;
                if (currentProgress >= display.fillBarMinLimit && display.segment is { } segment)
                {
                    // Each reached row moves the marker again, so the furthest one keeps it. With
                    // rows at 0, 100 and 300 and a score of 150, rows 0 and 1 both place it and it
                    // stays on row 1's segment.
                    PlaceMarker(segment, amount);
                }
            }

            // The first row is the start of the road: always reached, nothing to collect.
            display.canCollect = !display.isStart && currentProgress >= display.fillBarMinLimit;
            // canCollect stays true after collection and only means reached, so code that looks
            // for a reward still waiting has to test both flags.
            display.isCollected = entry is not null && ProgressionRoad.IsCollected(entry, i);
            display.rewardIndex = i;
            if (display.progressTMP is not null)
            {
                display.progressTMP.Text = rows[i].progress.ToString(CultureInfo.InvariantCulture);
            }

            if (display.quantityTMP is not null)
            {
                display.quantityTMP.Text = rows[i].quantity.ToString(CultureInfo.InvariantCulture);
            }

            display.collectedMark.SetActive(display.isCollected);
            display.collectedCanvasGroup.Alpha = display.isCollected ? AW_ProgressionRewardDisplay.CollectedAlpha : 1f;
            if (display.isCollected)
            {
                display.towerImage.Color = ColorF.White;
                display.UnlockRankAchievement();
            }

            display.UpdateDisplay();
        }
    }

    /// <summary>Each frame: the backdrop and every tower take the colours of the rank the scroll has reached; the top bar fades away downwards.</summary>
    public void LerpBackgroundColors()
    {
        float s = ScrollValue;
        // Colours blend entry a with entry a + 1, so t = 1 gives a and t = 0 gives the next rank.
        // If Band fails or a list is too short, the colours stay as they were but the fade below
        // still runs.
        if (ProgressionRoad.Band(s, out int a, out float t) && Has(cameraColors, a) && Has(outerColors, a) && Has(primaryRanksColors, a) && Has(secondaryRanksColors, a))
        {
            background.Color = ColorF.Lerp(cameraColors[a + 1], cameraColors[a], t);
            background.BottomColor = ColorF.Lerp(outerColors[a + 1], outerColors[a], t);
            var primary = ColorF.Lerp(primaryRanksColors[a + 1], primaryRanksColors[a], t);
            var secondary = ColorF.Lerp(secondaryRanksColors[a + 1], secondaryRanksColors[a], t);
            for (int i = 0; i < rewardDisplays.Count; i++)
            {
                ColourDisplay(rewardDisplays[i], i, primary, secondary);
            }
        }

        // The fourth power fades the bar early in the scroll: 1 at the start, about 0.32 at 0.75
        // and 0.06 at 0.5.
        float fade = s * s * s * s;
        backButtonCanvasGroup.Alpha = fade;
        if (!onTransaction)
        {
            currencyCountersCanvasGroup.Alpha = fade;
        }
    }

    /// <summary>Pays a tower's reward (its flag is saved first) and, for an egg, goes to the screen that shows it.</summary>
    internal void Collect(AW_ProgressionRewardDisplay display)
    {
        var save = AW_PersistenceManager.instance.saveData;
        if (currentDragon is null)
        {
            return;
        }

        save.CollectProgressionReward(currentDragon.id, display.rewardIndex);
        var mode = AW_GameMode.instance;
        // RestoreScroll reads this pair when the road opens again, so the player returns to where
        // the reward was collected; BackButtonPressed clears the flag.
        mode.shouldUseLatestScrollValue = true;
        mode.latestScrollValue = ScrollValue;

        var rows = progressTree?.TableListWithIndexLabels;
        var manager = AW_GameManager.instance;
        switch (display.rewardType)
        {
            case AW_ProgressReward.RewardType.Crowns:
                PayCrowns(display, rows is not null && display.rewardIndex < rows.Count ? rows[display.rewardIndex].quantity : 0, save);
                break;
            case AW_ProgressReward.RewardType.MisteryEgg:
                save.AddMisteryEgg(1);
                manager.MisteryEggOpening();
                break;
            default:
                int eggID = ProgressionRoad.RewardEggID(display.rewardType, display.dragonType);
                if (Database.GetEgg(eggID) is not { } egg)
                {
                    Log.Error($"{Tag}There is no egg {eggID} to give for reward {display.rewardIndex}.");
                    break;
                }

                save.AddEgg(egg);
                manager.EggObtained(eggID);
                break;
        }
    }

    static bool Has(List<ColorF> colors, int a) => a + 1 < colors.Count;

    void PlaceMarker(RectTransform segment, float fill)
    {
        currentProgressIndicator.Transform.SetParent(segment.Transform, keepWorld: false);
        currentProgressIndicator.GameObject.SetActive(true);
        // The marker is now a child of the segment, so its position counts from there: a fill of
        // 0.25 puts it 95 down a row of 380.
        currentProgressIndicator.AnchoredPosition = new Vector2(MarkerRest, fill * -RowHeight);
        currentProgressIndicatorTMP.Text = currentProgress.ToString(CultureInfo.InvariantCulture);
    }

    void ColourDisplay(AW_ProgressionRewardDisplay display, int index, ColorF primary, ColorF secondary)
    {
        bool last = index == rewardDisplays.Count - 1;
        bool reached = display.canCollect;
        if (display.progressTMP is { } label)
        {
            label.Color = secondary;
        }

        display.backgroundImage.Color = secondary;
        display.arrowImage.Color = secondary;
        if (display.fillBackground is { } track)
        {
            track.Color = secondary.WithAlpha(0.45f);
        }

        // The start tower has nothing to collect, so it returns before the pulse and the rank
        // tint.
        if (display.isStart)
        {
            display.towerImage.Color = ColorF.White;
            return;
        }

        if (reached && !display.isCollected)
        {
            Pulse(display.towerImage.Transform);
            display.towerImage.Color = primary;
            if (last)
            {
                display.collectedMark.SetActive(false);
                display.collectedCanvasGroup.Alpha = 1f;
            }
        }
        else
        {
            display.towerImage.Color = display.isCollected ? ColorF.White : primary;
        }

        if (reached && display.fill is { } fill)
        {
            fill.Color = ColorF.White;
        }
    }

    static void Pulse(Engine.Core.Transform tower)
    {
        // This is reached every frame while a reward waits, so the check keeps a second endless
        // tween from starting on top of the first.
        if (!tower.IsTweening())
        {
            tower.TweenScale(TowerPulse, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine).SetUnscaledTime();
        }
    }

    void PayCrowns(AW_ProgressionRewardDisplay display, int quantity, AW_SaveData save)
    {
        // How many crowns fly is for the eye alone: its draw comes from the effects' own numbers.
        int k = Random.NewEffectRandom().RangeInclusive(3, 5);
        crownsParticles.Burst(display.towerImage.RectTransform, k);
        for (int i = 0; i < k; i++)
        {
            // One sound per flying crown, 0.1 apart: with five crowns the last comes at 0.4.
            Schedule("Pickup" + i.ToString(CultureInfo.InvariantCulture), 0.1f * i, display.PlayPickupSound);
        }

        // The full quantity is booked at once, whatever number of crowns flies, and before the
        // counters are refreshed.
        save.AddCrowns(quantity);
        onTransaction = true;
        // A fade left from an earlier payment would otherwise pull down the alpha set on the next
        // line.
        Tweens.KillTarget(currencyCountersCanvasGroup);
        currencyCountersCanvasGroup.Alpha = 1f;
        currencyCounters.UpdateCurrenciesCountersAfterTransaction();
        float s = ScrollValue;
        // Waits 2 seconds, fades for 1 to the alpha the scroll called for at payment, and then
        // hands the alpha back to LerpBackgroundColors.
        UITweens.Fade(currencyCountersCanvasGroup, MathF.Max(0f, s * s * s * s), 1f).SetDelay(2f).OnComplete(() => onTransaction = false);
    }
}
