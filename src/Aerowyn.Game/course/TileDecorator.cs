using Aerowyn.Game.Course.Decorations;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course;

/// <summary>Hangs a template's decorations on a freshly built column.</summary>
public static class TileDecorator
{
    public static void Decorate(AW_Tile tile, TileTemplate template, AW_World world, CoursePictures pictures)
    {
        if (template.decor.HasFlag(TileDecor.SpriteSwitcher))
        {
            var switcher = tile.GameObject.AddComponent<AW_TileSpriteSwitcher>();
            switcher.tile = tile;
            switcher.towerTopImage = tile.topTowerSpriteRenderer;
            switcher.towerBotImage = tile.bottomTowerSpriteRenderer;
            switcher.spriteContent = pictures.Cap(world.id, content: true);
            switcher.spriteNoContent = pictures.Cap(world.id, content: false);
        }
    }
}
