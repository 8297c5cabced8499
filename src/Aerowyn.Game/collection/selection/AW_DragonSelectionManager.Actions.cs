using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>What the buttons do beyond looking: choose who flies, a random owned dragon, the store offer, and donuts for levels.</summary>
public sealed partial class AW_DragonSelectionManager
{
    static readonly ColorF ChooseColor = ColorF.FromHex("#3DDC84");
    static readonly ColorF ChooseColorBottom = ColorF.FromHex("#1FA463");
    static readonly ColorF StoreColor = ColorF.FromHex("#B45CF0");
    static readonly ColorF StoreColorBottom = ColorF.FromHex("#7B2FBE");

    /// <summary>An owned centre dragon becomes the one that flies and the screen goes home; one not owned offers the store.</summary>
    public void DragonButtonPressed()
    {
        var manager = AW_GameManager.instance;
        if (!IsSettled || manager.isChangingState)
        {
            return;
        }

        ButtonClickAnimation(dragonButton.Transform, scalePunch, false);
        if (dragonButtonPressed || CentreDragon is not { } dragon)
        {
            return;
        }

        dragonButtonPressed = true;
        if (dragon.IsUnlocked())
        {
            Fly(dragon.id, manager);
            return;
        }

        canDrag = false;
        ShowEggsPopup(DragonSelectionTerms.MoreEggsTitle);
    }

    /// <summary>Any owned dragon, drawn at random (dragon 1 while fewer than two are owned), flies next.</summary>
    public void RandomDragonButtonPressed()
    {
        var manager = AW_GameManager.instance;
        if (!IsSettled || manager.isChangingState)
        {
            return;
        }

        ButtonClickAnimation(randomButton.button.Transform, scalePunch, false);
        if (dragonButtonPressed)
        {
            return;
        }

        dragonButtonPressed = true;
        int id = AW_DragonManager.instance.GetRandomUnlockedDragonID();
        Fly(id, manager);
    }

    public void GoToShop()
    {
        Log.Info(ShopLog + "Go to shop!");
        ClearActionGuards();
        AW_GameManager.instance.Store(false);
    }

    public void DontGoToShop()
    {
        Log.Info(ShopLog + "Dont go to shop...");
        ClearActionGuards();
    }

    /// <summary>Offers a donut for a level: with none left, the store instead.</summary>
    public void StellarDonutButtonPressed()
    {
        if (isDragging || AW_GameManager.instance.isChangingState || Tweens.IsRunning(SwipeTweenId))
        {
            return;
        }

        ButtonClickAnimation(stellarDonutButton.Transform, scalePunch, false);
        var save = Save;
        if (CentreDragon is not { } dragon || !DonutFeeding.CanLevelUp(save, dragon.id) || stellarDonutButtonPressed)
        {
            return;
        }

        stellarDonutButtonPressed = true;
        canDrag = false;
        if (save.stellarDonuts <= 0)
        {
            ShowEggsPopup(DragonSelectionTerms.MoreDonutsTitle);
            return;
        }

        var texts = Localization;
        texts.Parameters.Set(LocalizationParameters.DragonName, dragon.name);
        stellarDonutPopup.titleTMP.Text = Translate(texts, DragonSelectionTerms.ConsumeDonutTitle);
        stellarDonutPopup.Show();
    }

    /// <summary>The donut popup's yes: one donut for one shard, saved at once, with its achievement and celebration.</summary>
    public void ConsumeStellarDonut()
    {
        if (CentreDragon is not { } dragon)
        {
            DontGoToShop();
            return;
        }

        int level = DonutFeeding.Feed(Save, dragon.id);
        if (level == 0)
        {
            DontGoToShop();
            return;
        }

        AW_PersistenceManager.instance.SaveGame();
        if (level is >= 2 and <= DonutFeeding.MaxLevel)
        {
            AW_GameServicesManager.instance.UnlockAchievement(AW_Achievements.LevelUp(level));
        }

        RefreshPanels();
        Schedule(nameof(PlayDonutVFX), 0.5f, PlayDonutVFX);
        DontGoToShop();
    }

    public void PlayDonutVFX()
    {
        AW_AudioManager.instance.PlayAudioClip("DragonBite");
        newDragonSelectionScrollManager.UpdateSlots(dragons, false);
        var centre = dragonSlots[1];
        centre.UpdateSlotData();
        stellarDonutVFX.Transform.SetParent(centre.Transform, keepWorld: false);
        stellarDonutVFX.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        stellarDonutVFX.GameObject.SetActive(true);
        var systems = new List<ParticleSystem>();
        stellarDonutVFX.GameObject.GetComponentsInChildren(systems);
        foreach (var system in systems)
        {
            system.Clear();
            system.Play();
        }

        Schedule(nameof(PlayLevelUpSound), 0.5f, PlayLevelUpSound);
    }

    public void PlayLevelUpSound() => AW_AudioManager.instance.PlayAudioClip("ShinyWin");

    /// <summary>Presses wait for the screen to settle and stop once back was pressed.</summary>
    bool IsSettled => canGoBackTimer >= canGoBackTimerLimit && !backButtonPressed;

    void Fly(int dragonID, AW_GameManager manager)
    {
        AW_AudioManager.instance.PlayAudioClip("Success_2");
        AW_AudioManager.instance.PlayAudioClip("DragonBite");
        // The developer's session dragon (--dragon) is owned for the session only: choosing it leaves the record
        // alone, and choosing any other dragon ends the session's choice so the record's one flies from then on.
        var persistence = AW_PersistenceManager.instance;
        if (dragonID != persistence.sessionDragonID)
        {
            persistence.sessionDragonID = 0;
            Save.currentDragonID = dragonID;
        }

        // The run reads the dragon from the mode; the save that Home makes keeps the choice.
        AW_GameMode.instance.currentDragon = AW_DragonManager.instance.GetDragon(dragonID);

        manager.Home(false);
    }

    void ShowEggsPopup(string titleTerm)
    {
        popup.titleTMP.Text = Translate(Localization, titleTerm);
        popup.Show();
    }

    void ClearActionGuards()
    {
        dragonButtonPressed = false;
        stellarDonutButtonPressed = false;
        lockedPanelButtonPressed = false;
        canDrag = true;
    }
}
