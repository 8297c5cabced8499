using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course.Pickups.Dev;

/// <summary>The gallery's stand-in dragon for the loot: it sits in the middle, and each click sends crowns, an egg and a donut flying.</summary>
public sealed class PickupGalleryLoot : Component, ICourseDragon
{
    public AW_LootParticlesSystem loot = null!;

    public float horizontalSpeed => 0f;

    public void CheckSkillsWhenScoring(AW_Tile tile)
    {
    }

    public void CheckSkillsWhenScoringOffset(AW_Tile tile)
    {
    }

    public void CheckSkillsWhenGettingCrown()
    {
    }

    public void DestroyTower(GameObject tower, float x, float y, bool causedByDragonHeart)
    {
    }

    protected override void Start() => loot.SetupLootParticles(this);

    protected override void Update()
    {
        if (!Runtime.Input.PointerBegan)
        {
            return;
        }

        loot.PlayCrownParticles(5);
        loot.PlayEggParticles();
        loot.PlayDonutParticles();
    }
}
