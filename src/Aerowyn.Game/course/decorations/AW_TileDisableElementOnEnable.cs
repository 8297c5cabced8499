using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>Small ornaments of a column that each show by chance (a draw of 0..99 at or below the chance) whenever it is shown.</summary>
public sealed class AW_TileDisableElementOnEnable : Component
{
    public int chance = 40;
    public List<GameObject> elements = [];

    protected override void OnEnable()
    {
        foreach (var element in elements)
        {
            int r = Random.RangeInclusive(0, 99);
            element.SetActive(chance >= r);
        }
    }
}
