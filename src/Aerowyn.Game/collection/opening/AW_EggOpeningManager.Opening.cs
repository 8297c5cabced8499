/*
 * Turns the last crack into a hatch, in two stages guarded by separate flags. BreakOpen sets
 * isBreaking and starts HeldBreath, which builds the tension for PauseBeforeBreak and then calls
 * Flash. Flash sets isOpening, books the dragon through AddDragon, swaps egg for dragon and
 * schedules the info panel and the stars. The way back stays shut until that scheduled star
 * sequence reopens it.
 */
using System.Collections;
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>The break: the held breath, the flash, the booking of the hatch and the dragon flying out.</summary>
public sealed partial class AW_EggOpeningManager
{
    /// <summary>The breath between the last crack and the break.</summary>
    public const float PauseBeforeBreak = 0.7f;

    /// <summary>The last crack (or one-tap mode): the light inside swells, the egg trembles, then it breaks.</summary>
    public void BreakOpen()
    {
        if (isBreaking || isOpening || dragonInside is null)
        {
            return;
        }

        isBreaking = true;
        // The idle motions reschedule themselves, so the pending one is dropped before the heavy
        // shake takes over the animator.
        CancelScheduled(nameof(PlayEggAnimations));
        oddsSheet.Hide();
        Tweens.KillTarget(oddsButton.Transform);
        oddsButton.Transform.TweenScale(0f, 0.3f).SetEase(Ease.InBack);
        StartSequence(HeldBreath());
    }

    /// <summary>The egg breaks: the flash, the colours of the dragon's rarity, the hatch booked and saved, the dragon out.</summary>
    public void Flash()
    {
        // Tests isOpening rather than isBreaking, because HeldBreath arrives here with isBreaking
        // already true.
        if (isOpening || dragonInside is not { } dragon)
        {
            return;
        }

        // Must be read before AddDragon books the shard: the stars and the level news compare
        // against the level held before this hatch.
        previousLevel = Save.GetDragonShards(dragon.id);
        var audio = AW_AudioManager.instance;
        audio.UISource.Pitch = 1f;
        audio.soundSource.Pitch = 1f;
        isOpening = true;
        isBreaking = true;
        var tapHint = LabelAlpha.Of(tapToOpenTMP);
        // The hint's fade loops endlessly from Start, so without the kill it would bring the label
        // back after alpha is set to 0.
        Tweens.KillTarget(tapHint);
        tapHint.alpha = 0;

        stage.FlashScreen();
        // Rarity r takes entry r + 1, so rarity 2 gives looks[3]; values past the end use the last
        // look, and entry 0 stays reserved for the unbroken egg. At least two looks are needed, or
        // Math.Clamp throws.
        stage.ChangeColors(looks[Math.Clamp((int)dragon.rarity + 1, 1, looks.Length - 1)]);
        CameraPan();
        stage.PlayRainbowRays(4.2f);
        AddDragon();
        DisableEggAndEnableDragon();
        Schedule(nameof(EnableInfoPanel), 0.5f, EnableInfoPanel);
        Schedule(nameof(DelayStarsAnimation), 1f, DelayStarsAnimation);
    }

    /// <summary>Everything the hatch gives, once: quests, shard, egg gone, counter, duplicate crowns, achievements, then one save.</summary>
    public void AddDragon()
    {
        if (dragonInside is not { } dragon || eggItem is null)
        {
            return;
        }

        var save = Save;
        duplicateCrowns = EggOpeningRewards.Book(save, eggItem, dragon);
        EggOpeningRewards.Report(AW_GameServicesManager.instance, save, dragon);
        // Runs after the booking because it reads the shard count back from the save to show the
        // skill's level.
        UpdateSkillInfo();
        AW_PersistenceManager.instance.SaveGame();
    }

    public void EnableInfoPanel()
    {
        Tweens.KillTarget(info.group);
        info.group.Alpha = 0;
        Tweens.To(info.group, static g => g.Alpha, static (g, a) => g.Alpha = a, 1f, 0.75f);
        info.card.Transform.LocalScale = new Vector3(0.92f);
        info.card.Transform.TweenScale(1f, 0.75f).SetEase(Ease.OutBack);
    }

    void CameraPan()
    {
        // HeldBreath's zoom on the rig carries this same id, so it is stopped before the new zoom
        // starts.
        Tweens.KillById(CameraPanId);
        stage.framing.lift = DragonLift;
        stage.Zoom(ZoomedIn, AW_RevealStage.ViewSize, 1f, Ease.OutCubic, CameraPanId);
    }

    void DisableEggAndEnableDragon()
    {
        var dragon = dragonInside!;
        info.nameTMP.Text = dragon.name;
        eggView.GameObject.SetActive(false);
        eggTap.ThrowShell();
        dragonSlot.GameObject.SetActive(true);
        stage.showPoint.GameObject.AddComponent<RevealAutopilot>();
        AW_AudioManager.instance.PlayAudioClip("DragonBite");
    }

    IEnumerator HeldBreath()
    {
        var animator = eggView.animator;
        animator.speed = 1.7f;
        animator.Play(EggAnimator.HeavyShake);
        stage.ShakeCamera(0.9f, PauseBeforeBreak);
        var cracks = eggView.crackMaterial!;
        Tweens.To(eggView.front, _ => cracks.GetColor(RevealShaders.EggBreakingColor), (_, c) => cracks.SetColor(RevealShaders.EggBreakingColor, c), ColorF.White, PauseBeforeBreak);
        var light = eggView.whiteHot;
        Tweens.To(light, static l => l.Color.A, static (l, a) => l.Color = l.Color.WithAlpha(a), 0.9f, PauseBeforeBreak).SetEase(Ease.InCubic);
        var glow = eggView.glow;
        Tweens.To(glow, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), 1f, PauseBeforeBreak).SetEase(Ease.InQuad);
        // The last crack leaves the glow at scale 3.2 (2.2 + rise 1), so it swells to 5.44 here.
        glow.Transform.TweenScale(glow.Transform.LocalScale.X * 1.7f, PauseBeforeBreak).SetEase(Ease.InQuad);
        Tweens.To(stage.rig, static r => r.OrthographicSize, static (r, s) => r.OrthographicSize = s, AW_RevealStage.ViewSize * 0.86f, PauseBeforeBreak).SetEase(Ease.InQuad).SetId(CameraPanId);
        AW_AudioManager.instance.PlayAudioClip("EggOpening");
        yield return Wait.ForSeconds(PauseBeforeBreak);
        Flash();
    }
}
