using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>The tower that carries a royal, chest, egg, donut or rift shows the ledge picture; the others their plain cap.</summary>
public sealed class AW_TileSpriteSwitcher : Component
{
    public AW_Tile tile = null!;
    public SpriteRenderer towerTopImage = null!;
    public SpriteRenderer towerBotImage = null!;
    public Sprite spriteContent = null!;
    public Sprite spriteNoContent = null!;

    protected override void Update()
    {
        towerTopImage.Sprite = tile.CarriesOnTower(top: true) ? spriteContent : spriteNoContent;
        towerBotImage.Sprite = tile.CarriesOnTower(top: false) ? spriteContent : spriteNoContent;
    }
}
