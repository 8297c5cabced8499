namespace Aerowyn.Game.Data;

/// <summary>The catalogue: every record by kind, resolved and validated by the loader.</summary>
public sealed class AW_Database
{
    public List<AW_Dragon> dragons { get; set; } = [];
    public List<AW_Skill> skills { get; set; } = [];
    public List<AW_Egg> eggs { get; set; } = [];
    public List<AW_PowerUp> powerUps { get; set; } = [];
    public List<AW_CrownsPack> crownsPacks { get; set; } = [];
    public List<AW_World> worlds { get; set; } = [];
    public List<AW_Theme> themes { get; set; } = [];
    public List<AW_Nest> nests { get; set; } = [];
    public List<AW_Quest> quests { get; set; } = [];
    public List<AW_ProgressTree> progressTrees { get; set; } = [];

    public List<AW_Chest> chests { get; set; } = [];
    public List<AW_Royal> royals { get; set; } = [];
    public AW_RarityColors rarityColors { get; set; } = new();

    IDragonProgress progress = StartingDragonProgress.Instance;

    /// <summary>
    /// The live save this catalogue's dragons read their shards and favourites from; the persistence manager
    /// links it when it wakes. Until then only the starting dragon counts as owned.
    /// </summary>
    public IDragonProgress dragonProgress
    {
        get => progress;
        set => progress = value ?? StartingDragonProgress.Instance;
    }

    /// <summary>Egg ids run 1..N, so screens index by id − 1; null when out of range.</summary>
    public AW_Egg? GetEgg(int eggId) => eggId >= 1 && eggId <= eggs.Count ? eggs[eggId - 1] : null;

    public AW_PowerUp? GetPowerUp(int powerUpId) => powerUps.Find(p => p.id == powerUpId);

    public AW_World? GetWorld(int worldId) => worlds.Find(w => w.id == worldId);

    public AW_Skill? GetSkill(int skillId) => skills.Find(s => s.id == skillId);

    public AW_Quest? GetQuest(int questId) => quests.Find(q => q.id == questId);

    public AW_Chest? GetChest(int chestId) => chests.Find(c => c.id == chestId);
}
