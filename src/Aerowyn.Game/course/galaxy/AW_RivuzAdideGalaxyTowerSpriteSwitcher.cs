/*
 * Asks the tile on each update, separately for the top and bottom tower, whether it carries
 * content, and sets that tower's picture and tint to match, so a changed tile shows without any
 * notification.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>Like the column sprite switcher, and the tower that carries the content glows in its own colour.</summary>
public sealed class AW_RivuzAdideGalaxyTowerSpriteSwitcher : Component
{
    public AW_Tile tile = null!;
    public SpriteRenderer towerTopImage = null!;
    public SpriteRenderer towerBotImage = null!;
    public Sprite spriteContent = null!;
    public Sprite spriteNoContent = null!;
    public ColorF contentColor = ColorF.White;
    public ColorF noContentColor = ColorF.White;

    protected override void Update()
    {
        Show(towerTopImage, tile.CarriesOnTower(top: true));
        Show(towerBotImage, tile.CarriesOnTower(top: false));
    }

    void Show(SpriteRenderer image, bool carries)
    {
        image.Sprite = carries ? spriteContent : spriteNoContent;
        // Only the tint is replaced: the renderer's present alpha is kept, so a fade set elsewhere
        // survives this repeated write.
        image.Color = (carries ? contentColor : noContentColor) with { A = image.Color.A };
    }
}
