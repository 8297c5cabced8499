using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// A treasure chest on a column, its collider object tagged "Chest". Its kind is drawn by the kinds' chances (raised
/// by the finder skills); smashed, it bursts into its crowns, and the first chest of each of the four common kinds
/// is remembered in the save.
/// </summary>
public sealed class AW_ChestDisplay : Engine.Core.Component
{
    public const int WoodenChest = 0, IronChest = 1, GoldenChest = 2, RunicChest = 3;

    /// <summary>The skill that may pay a chest twice while a power-up or a heart is held.</summary>
    public const int GoldenTouchSkill = 7;

    public SpriteRenderer spriteRenderer = null!;
    public CoursePictures pictures = null!;
    public BoxCollider chestCollider = null!;

    /// <summary>The runes glowing about the runic kinds.</summary>
    public Engine.Core.GameObject? extraAtrezzo;

    /// <summary>The kinds, in draw order (the run's treasure chests when the display is made).</summary>
    public AW_Chest[] chests = [];

    /// <summary>The dragon, found when the display first updates; a chest smashed before that pays nothing.</summary>
    public IPickupTaker? dragonController;

    public AW_Chest? chest;

    const int MaxKinds = 16;

    /// <summary>Shows a chest of a freshly drawn kind.</summary>
    public void EnableChest()
    {
        if (chests.Length == 0)
        {
            chests = AW_GameMode.instance.treasureChests;
        }

        GameObject.SetActive(true);
        spriteRenderer.GameObject.SetActive(true);
        chestCollider.GameObject.SetActive(true);
        Setup();
    }

    /// <summary>The chest's picture and collider off, so nothing smashes it twice.</summary>
    public void DisableChest()
    {
        spriteRenderer.GameObject.SetActive(false);
        chestCollider.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    public void Setup()
    {
        chest = GetRandomChest();
        spriteRenderer.Sprite = chest is null ? null : pictures.Chest(chest);
        extraAtrezzo?.SetActive(chest?.hasExtraRunes == true);
    }

    /// <summary>The weighted draw of a kind; with Runic Luck the richest kind may take its place.</summary>
    public AW_Chest? GetRandomChest()
    {
        if (chests.Length == 0)
        {
            return null;
        }

        var dragon = dragonController;
        int skillId = dragon?.skill?.id ?? 0;
        float p = dragon?.skill?.GetSkillPrimaryValue(dragon.level) ?? 0f;
        Span<int> weights = stackalloc int[Math.Min(chests.Length, MaxKinds)];
        int total = ChestDraw.FillWeights(weights, chests, dragon is not null, skillId, p);
        int pick = Math.Max(0, Engine.Randomness.RandomService.WalkWeights(weights, Random.RangeInclusive(0, total)));
        var drawn = chests[pick];
        if (dragon is null || skillId != ChestDraw.RunicLuckSkill)
        {
            return drawn;
        }

        var richest = p >= Random.Range(0, 100) ? Find(ChestDraw.RichestChest) : null;
        AW_GameMode.instance.SkillCameUp(richest is not null);
        if (richest is not null)
        {
            dragon.ShowSkillName();
            return richest;
        }

        return drawn;
    }

    /// <summary>The crowns in this chest: a draw between its least and most, to the nearest whole number (halves to even).</summary>
    public int GetCrownsContent() => chest is null ? 0 : ChestDraw.Crowns(Random.Range(chest.crowns.X, chest.crowns.Y));

    /// <summary>
    /// Smashed by the dragon, a falling tower or a projectile: it bursts, pays its crowns (twice with the golden touch),
    /// counts for the chest quests, and remembers its kind. Before the display knows the dragon, nothing happens.
    /// </summary>
    public void DestroyChest()
    {
        if (dragonController is not { LootParticles: { } loot } dragon || chest is not { } smashed || !chestCollider.IsActiveAndEnabled)
        {
            return;
        }

        // Taken before it pays: whatever the payout sets off cannot reach it again.
        chestCollider.GameObject.SetActive(false);
        var audio = AW_AudioManager.instance;
        foreach (string clip in smashed.explosionAudioClips)
        {
            audio.PlayAudioClip(clip);
        }

        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.MediumImpact);
        var mode = AW_GameMode.instance;
        string burst = mode.currentWorld?.id == Flight.AW_DragonController.SpaceWorldId ? smashed.brokenChestParticlesInSpace : smashed.brokenChestParticles;
        AW_VFXManager.instance.EmitFromPosition(burst, Transform.Position);

        int n = GetCrownsContent();
        LootPayout.Crowns(loot, n, n);
        LootPayout.Quests(AW_Quest.QuestType.GetChests, AW_Quest.QuestType.GetChestsSingleGame, 1);
        mode.currentChests++;
        Remember(smashed);

        if (dragon.skill is { id: GoldenTouchSkill } skill && (skill.activateCondition & AW_Skill.ActivateCondition.WhenGettingCrown) != 0 && PowerUpOrHeart()
            && skill.GetSkillPrimaryValue(dragon.level) >= Random.Range(0, 100))
        {
            LootPayout.Crowns(loot, n, n);
        }

        dragon.CheckSkillsWhenGettingTreasureChests();
        DisableChest();
    }

    /// <summary>The first find of each of the four common kinds goes into the save, and "Treasure Hunter" hears how many are found.</summary>
    void Remember(AW_Chest smashed)
    {
        var save = AW_PersistenceManager.instance.saveData;
        bool first = smashed.id switch
        {
            WoodenChest => Set(ref save.woodenChestFound),
            IronChest => Set(ref save.ironChestFound),
            GoldenChest => Set(ref save.goldenChestFound),
            RunicChest => Set(ref save.runicChetFound),
            _ => false,
        };

        // The crowns were saved before the flag was set; a first find is rare and worth its own save.
        if (first)
        {
            AW_PersistenceManager.instance.SaveGame();
        }

        int found = (save.woodenChestFound ? 1 : 0) + (save.ironChestFound ? 1 : 0) + (save.goldenChestFound ? 1 : 0) + (save.runicChetFound ? 1 : 0);
        AW_GameServicesManager.instance.ReportAchievementProgress(AW_Achievements.TreasureHunter, found * 25f);
    }

    static bool Set(ref bool flag)
    {
        bool first = !flag;
        flag = true;
        return first;
    }

    bool PowerUpOrHeart() => Runtime.FindFirst<AW_PowerUpManager>() is { } powerUps && (powerUps.activePowerUp is not null || powerUps.hasDragonHeart);

    AW_Chest? Find(int id)
    {
        foreach (var c in chests)
        {
            if (c.id == id)
            {
                return c;
            }
        }

        return null;
    }

    protected override void Update() => dragonController ??= Runtime.FindFirst<IPickupTaker>();
}
