using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// A stellar donut bobbing over (or under) its tower, tagged "Donut". The bob runs between the local heights
/// <see cref="fromY"/> and <see cref="toY"/>, whose sign the column sets for the tower that carries it. Taken, it goes
/// into the save, or, with the purse full at 99, pays ten crowns instead.
/// </summary>
public sealed class AW_StellarDonutDisplay : Component
{
    /// <summary>Donuts a player can hold; one taken beyond that pays <see cref="FullPurseCrowns"/>.</summary>
    public const int PurseSize = 99;

    public const int FullPurseCrowns = 10;

    /// <summary>The picture: the display's first child.</summary>
    public SpriteRenderer spriteRenderer = null!;
    public CoursePictures pictures = null!;
    public float fromY = 2f;
    public float toY = 2.3f;
    public float duration = 1.2f;

    /// <summary>The dragon, found when the display first updates; a donut touched before that stays where it is.</summary>
    public IPickupTaker? dragonController;

    public void EnableDonut()
    {
        spriteRenderer.Sprite = pictures.StellarDonut;
        GameObject.SetActive(true);
        Transform.CompleteTweens();
        Transform.TweenLocalPositionY(toY, duration).From(fromY).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var spin = spriteRenderer.Transform;
        spin.KillTweens();
        spin.LocalRotation = 0f;
        spin.TweenLocalRotation(-360f, 4f).From(0f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
    }

    public void DisableDonut()
    {
        Transform.KillTweens();
        spriteRenderer.Transform.KillTweens();
        GameObject.SetActive(false);
    }

    /// <summary>Takes the donut: a starry burst, a donut in the save (or ten crowns with the purse full), then the donut skills.</summary>
    public void DestroyDonut()
    {
        if (dragonController is not { LootParticles: { } loot } dragon || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        // Off before it pays, so nothing the payout sets off takes it again.
        DisableDonut();
        AW_AudioManager.instance.PlayAudioClip(ClipNames.ShinyWin);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.MediumImpact);
        AW_VFXManager.instance.EmitFromPosition(EffectNames.StellarDonutExplosion, FirstChild().Position);
        var persistence = AW_PersistenceManager.instance;
        AW_GameMode.instance.currentStellarDonuts++;
        if (persistence.saveData.stellarDonuts < PurseSize)
        {
            loot.PlayDonutParticles();
            persistence.saveData.AddStellarDonuts(1);
            persistence.SaveGame();
        }
        else
        {
            LootPayout.Crowns(loot, 3, FullPurseCrowns);
        }

        dragon.CheckSkillsWhenGettingStellarDonut();
    }

    protected override void Update() => dragonController ??= Runtime.FindFirst<IPickupTaker>();

    Transform FirstChild() => Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;
}
