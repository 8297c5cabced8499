using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Pickups;

/// <summary>
/// A mystery egg on a column, tagged "Egg" (its first child marks where its burst plays). Taking it into the
/// save comes with the pickups' own work; until then <see cref="DestroyEgg"/> only takes it off the column.
/// </summary>
public sealed class AW_EggDisplay : Component
{
#pragma warning disable SA1401 // parts set by the column template
    public SpriteRenderer picture = null!;
    public CoursePictures pictures = null!;
#pragma warning restore SA1401

    public void EnableEgg()
    {
        picture.Sprite = pictures.MysteryEgg;
        GameObject.SetActive(true);
    }

    public void DisableEgg() => GameObject.SetActive(false);

    /// <summary>Placeholder for taking the egg: removes it once; the mystery egg is granted with the pickups' work.</summary>
    public void DestroyEgg()
    {
        if (GameObject.ActiveInHierarchy)
        {
            DisableEgg();
        }
    }
}
