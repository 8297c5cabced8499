using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Course;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// A power-up pickup floating in a column's gap, tagged "PowerUp". It shows a power-up drawn uniformly from the
/// catalogue and levitates; the weighted draw with its skills comes with the power-ups' own work.
/// </summary>
public sealed class AW_PowerUpDisplay : Component
{
#pragma warning disable SA1401 // parts set by the column template
    public SpriteRenderer picture = null!;
    public CoursePictures pictures = null!;
    public AW_PowerUp? powerUp;
#pragma warning restore SA1401

    public void EnablePowerUp()
    {
        var all = Runtime.Game.Database.powerUps;
        if (all.Count == 0)
        {
            return;
        }

        powerUp = all[Random.Range(0, all.Count)];
        picture.Sprite = pictures.PowerUp(powerUp);
        GameObject.SetActive(true);
        LevitateAnimation();
    }

    public void DisablePowerUp()
    {
        picture.Transform.KillTweens();
        GameObject.SetActive(false);
    }

    /// <summary>Floats the picture up and down; the previous float is stopped first so they never pile up.</summary>
    public void LevitateAnimation()
    {
        var t = picture.Transform;
        t.KillTweens();
        t.LocalPosition = System.Numerics.Vector3.Zero;
        t.TweenLocalPositionY(0.2f, 2f).From(-0.2f).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo);
    }
}
