using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Runui;

/// <summary>
/// A record flag a scene can plant: red for the overall best, blue for the dragon's. Taken down, it bursts into
/// its colour's confetti and has the HUD announce the record.
/// </summary>
public sealed class AW_ScoreFlagDisplay : Component
{
    public SpriteRenderer meshRenderer { get; set; } = null!;

    public Sprite? blueFlag { get; set; }

    public Sprite? redFlag { get; set; }

    /// <summary>The run's HUD, found when the flag is made (none outside a home scene).</summary>
    public AW_UIGameplay? UIGameplay { get; private set; }

    public bool isFlagRed { get; private set; }

    public void EnableFlag(bool isRed)
    {
        meshRenderer.Sprite = isRed ? redFlag : blueFlag;
        isFlagRed = isRed;
        GameObject.SetActive(true);
    }

    public void DisableFlag()
    {
        GameObject.SetActive(false);
        UIGameplay?.ShowHighscore(isFlagRed);
        AW_VFXManager.instance.EmitFromPosition(isFlagRed ? EffectNames.ScoreFlagRed : EffectNames.ScoreFlagBlue, Transform.Position);
        AW_AudioManager.instance.PlayAudioClip(ClipNames.ChestWoodBreak);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.LightImpact);
    }

    protected override void Awake()
    {
        // A flag may stand where no run is (a showcase); then it has no HUD to tell.
        UIGameplay = Runtime.FindFirst<AW_UIGameplay>(includeInactive: true);
        var art = Runtime.Game.Art;
        redFlag ??= art.Find(Art.RunIconPainter.FlagRed);
        blueFlag ??= art.Find(Art.RunIconPainter.FlagBlue);
    }
}
