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
/// A mystery egg on a column, tagged "Egg"; its first child (the picture) marks where its burst plays. Taken, it goes
/// into the save as a mystery egg, revealed the next time the player is home.
/// </summary>
public sealed class AW_EggDisplay : Component
{
    /// <summary>The picture: the display's first child.</summary>
    public SpriteRenderer spriteRenderer = null!;
    public CoursePictures pictures = null!;

    /// <summary>The dragon, found when the display first updates; an egg touched before that stays where it is.</summary>
    public IPickupTaker? dragonController;

    public void EnableEgg()
    {
        spriteRenderer.Sprite ??= pictures.MysteryEgg;
        GameObject.SetActive(true);
        Wobble();
    }

    public void DisableEgg()
    {
        spriteRenderer.Transform.KillTweens();
        GameObject.SetActive(false);
    }

    /// <summary>Takes the egg: a shiny burst, a mystery egg in the save, and the save written.</summary>
    public void DestroyEgg()
    {
        if (dragonController is not { LootParticles: { } loot } || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip(ClipNames.ShinyWin);
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.MediumImpact);
        loot.PlayEggParticles();
        AW_VFXManager.instance.EmitFromPosition(EffectNames.MisteryEggExplosion, FirstChild().Position);
        var persistence = AW_PersistenceManager.instance;
        persistence.saveData.AddMisteryEgg(1);
        AW_GameMode.instance.currentMysteryEggs++;
        DisableEgg();
        persistence.SaveGame();
    }

    protected override void Update() => dragonController ??= Runtime.FindFirst<IPickupTaker>();

    Transform FirstChild() => Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform;

    /// <summary>The egg rocks on its ledge, as if something inside were eager to get out.</summary>
    void Wobble()
    {
        var t = spriteRenderer.Transform;
        t.KillTweens();
        t.TweenLocalRotation(9f, 0.5f).From(-9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }
}
