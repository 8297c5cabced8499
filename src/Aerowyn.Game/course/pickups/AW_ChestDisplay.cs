using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// A treasure chest on a column, drawn by the chests' own chances, with its collider object tagged "Chest".
/// Breaking it and paying its crowns come with the pickups' own work; until then <see cref="DestroyChest"/>
/// only takes it off the column.
/// </summary>
public sealed class AW_ChestDisplay : Engine.Core.Component
{
#pragma warning disable SA1401 // parts set by the column template
    public SpriteRenderer picture = null!;
    public CoursePictures pictures = null!;
    public BoxCollider chestCollider = null!;
    public AW_Chest? chest;
#pragma warning restore SA1401

    readonly int[] weights = new int[8];

    public void EnableChest()
    {
        var chests = AW_GameMode.instance.treasureChests;
        if (chests.Length == 0)
        {
            return;
        }

        int n = Math.Min(chests.Length, weights.Length);
        for (int i = 0; i < n; i++)
        {
            weights[i] = chests[i].chance;
        }

        int pick = Random.WeightedIndex(weights.AsSpan(0, n));
        chest = chests[Math.Clamp(pick, 0, n - 1)];
        picture.Sprite = pictures.Chest(chest);
        GameObject.SetActive(true);
        chestCollider.GameObject.SetActive(true);
    }

    public void DisableChest() => GameObject.SetActive(false);

    /// <summary>Placeholder for the chest smash: takes the chest off once; the payout comes with the pickups' work.</summary>
    public void DestroyChest()
    {
        if (!chestCollider.GameObject.ActiveInHierarchy)
        {
            return;
        }

        chestCollider.GameObject.SetActive(false);
        DisableChest();
    }
}
