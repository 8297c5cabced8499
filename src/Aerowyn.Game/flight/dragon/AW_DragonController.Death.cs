using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Settings;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Flight;

/// <summary>Leaving the band, the death sequence and what follows it: the revive offer or the postgame.</summary>
public sealed partial class AW_DragonController
{
    public const string DeathLog = "<b><color=red>PLAYER DEATH ► </color></b>The dragon passed away happy and peacefully...";
    public const string VelocityTween = "VelocityTween";
    public const string CheckRevivesName = "CheckRevives";
    public const float RevivesDelay = 2f;
    public const float WrapHeight = 7.9f;

    /// <summary>The bounds check: at or past ±8 the dragon dies, unless skill 125 wraps it to the other edge.</summary>
    public void CheckDeath()
    {
        float y = Transform.Position.Y;
        if (isDead || (y < BandLimit && y > -BandLimit))
        {
            return;
        }

        if (skillId == 125)
        {
            CameUp(true);
            float p = skillPrimary;
            if (p >= Random.Range(0, 100))
            {
                if (p != 100f)
                {
                    ShowSkillName();
                }

                // A glide still running would carry the dragon straight back out of the band.
                Tweens.KillById(GoToTapTween);
                Transform.Position = Transform.Position with { Y = y >= BandLimit ? -WrapHeight : WrapHeight };
                tailTrail?.Clear();
                SkillFired();
                return;
            }
        }

        isDead = true;
        Death();
    }

    public void Death()
    {
        Tweens.KillById(GoToTapTween);
        Tweens.KillById(VelocityTween);
        var powerUps = powerUpManager;
        powerUps?.DisableCurrentPowerUp();
        var mode = AW_GameMode.instance;
        if (mode.currentWorld is { } world)
        {
            AW_AudioManager.instance.CrossFadeClip(world.audioClip);
        }

        if (mode.currentTimeScale < 1f)
        {
            powerUps?.KillTimeTweens();
            mode.currentTimeScale = 1f;
            mode.Unpause();
        }

        Log.Info(DeathLog);

        velocity = default;
        cameraShake?.CameraOrthoShake(1f, 1f);
        Hud?.ShowBloodBackground();
        AW_AudioManager.instance.PlayAudioClip(ClipNames.DragonDeath);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Death);
        powerUps?.HideVFX();
        Tweens.CompleteTarget(Transform);
        Tweens.CompleteTarget(this);
        if (spriteRenderer is not null)
        {
            spriteRenderer.Enabled = false;
        }

        if (tailTrail is not null)
        {
            tailTrail.Enabled = false;
        }

        if (dragonCollider2D is not null)
        {
            dragonCollider2D.Enabled = false;
        }

        if (Runtime.Services.Get<IPreferenceStore>().Get(PreferenceKeys.DeathParticlesType) == 1)
        {
            AW_VFXManager.instance.EmitFromPosition(EffectNames.DragonDeath, Transform.Position);
        }
        else
        {
            deathParticles?.PlayDeathParticles();
        }

        AW_GameServicesManager.instance.ReportHighscore(mode.currentScore);

        // Follow's beat and every other delayed call of the dragon end here; only the revive check is left.
        CancelAllScheduled();
        Schedule(CheckRevivesName, RevivesDelay, checkRevives);
    }

    /// <summary>Two seconds after death: the revive offer while the run may still be revived, else the postgame.</summary>
    public void CheckRevives()
    {
        var mode = AW_GameMode.instance;
        if (mode.adReviveAvailable && UIManager?.UIRevive is not null)
        {
            powerUpManager?.StopPowerUp();
            UIManager.ShowUIRevive();
            return;
        }

        if (mode.adReviveAvailable)
        {
            Log.Info(RunLog.Tag + "No revive offer is part of this game yet; the run ends here.");
        }

        LogRunEnded();
        AW_GameManager.instance.Postgame();
    }

    /// <summary>Writes the run's one summary line; the revive offer calls it too when the player lets the run go.</summary>
    public void LogRunEnded()
    {
        Log.Info(RunLog.Ended(AW_GameMode.instance, dragon));
        if (Runtime.Options.DeveloperMode)
        {
            Log.Info(RunLog.SkillMoments(AW_GameMode.instance, dragon));
        }
    }
}
