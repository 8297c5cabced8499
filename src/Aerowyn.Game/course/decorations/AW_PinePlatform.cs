using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>The wooden platform on a pine column, shown where a royal, chest or egg stands on (or hangs under) it.</summary>
public sealed class AW_PinePlatform : Component
{
    public SpriteRenderer sprite = null!;
    public AW_Tile tile = null!;
    public bool isTop;

    protected override void Update()
    {
        bool carries = tile.tileContent is AW_Tile.TileContent.Royal or AW_Tile.TileContent.Chest or AW_Tile.TileContent.Egg;
        sprite.Enabled = carries && tile.isTop == isTop;
    }
}
