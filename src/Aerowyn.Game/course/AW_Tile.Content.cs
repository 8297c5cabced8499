using System.Numerics;
using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Course;

/// <summary>The column's content: the weighted draw, the rift, and hanging the displays on the tower that carries them.</summary>
public sealed partial class AW_Tile
{
    /// <summary>The portal weight of this rebuild: the curve at difficulty / 100, rounded half to even.</summary>
    public void UpdateTileChances() => portalChance = (int)Math.Round(tileChances.portalChanceCurve.Evaluate(difficultyScore / 100f));

    /// <summary>Clears the column, fills <see cref="allChances"/>, draws one content and switches it on.</summary>
    public void GenerateTileContent()
    {
        DisableEverything();
        var run = manager.Run;
        var conditions = run.DrawConditions();
        TileContentDraw.FillWeights(allChances, tileChances, portalChance, difficultyScore, conditions);
        tileContent = TileContentDraw.Draw(Random, allChances);
        if (TileContentDraw.Raises(conditions.skill, tileContent))
        {
            CourseRun.Mode.currentSkillFires++;
        }

        switch (tileContent)
        {
            case TileContent.Portal:
                EnablePortal();
                break;
            case TileContent.Royal:
                royalDisplay.EnableRoyal();
                break;
            case TileContent.Chest:
                chestDisplay.EnableChest();
                break;
            case TileContent.Egg:
                eggDisplay.EnableEgg();
                break;
            case TileContent.PowerUp:
                powerUpDisplay.EnablePowerUp();
                break;
            case TileContent.StellarDonut:
                stellarDonutDisplay.EnableDonut();
                break;
        }
    }

    /// <summary>The rift and all five displays off.</summary>
    public void DisableEverything()
    {
        portal.SetActive(false);
        royalDisplay.DisableRoyal();
        chestDisplay.DisableChest();
        eggDisplay.DisableEgg();
        powerUpDisplay.DisablePowerUp();
        stellarDonutDisplay.DisableDonut();
    }

    /// <summary>Draws the rift's destination (a world, then one of its themes) and shows it in the rift.</summary>
    public void EnablePortal()
    {
        var worlds = manager.Run.Worlds;
        worlds.RandomWorld();
        portalTheme = worlds.RandomTheme();
        portalSpriteRenderer.Sprite = portalTheme is null ? null : manager.Pictures.Portrait(portalTheme);
        portal.SetActive(true);
    }

    /// <summary>
    /// Hangs the royal, chest, egg and donut displays on the tower that carries the content: on the lower tower
    /// as laid out in the template, or mirrored under the upper one.
    /// </summary>
    public void SetContentLocation()
    {
        switch (tileType)
        {
            case TileType.Both:
                if (Random.RangeInclusive(0, 1) == 0)
                {
                    HangUnderTop();
                }
                else
                {
                    StandOnBottom();
                }

                break;
            case TileType.Bottom:
                StandOnBottom();
                break;
            default:
                return;
        }

        if (tileContent == TileContent.StellarDonut)
        {
            stellarDonutDisplay.EnableDonut();
        }

        royalDisplayTransform.LocalRotation = 0;
        chestDisplayTransform.LocalRotation = 0;
        eggDisplayTransform.LocalRotation = 0;
        stellarDonutDisplayTransform.LocalRotation = 0;
    }

    void HangUnderTop()
    {
        var tower = topTower.Transform;
        Place(royalDisplayTransform, tower, -royalDisplayBottomPosition, royalDisplayBottomScale * scaleMask);
        royalDisplay.Setup();
        Place(chestDisplayTransform, tower, -chestDisplayBottomPosition, chestDisplayBottomScale * scaleMask);
        Place(eggDisplayTransform, tower, -eggDisplayBottomPosition, eggDisplayBottomScale * scaleMask);
        Place(stellarDonutDisplayTransform, tower, -stellarDonutDisplayBottomPosition, stellarDonutDisplayBottomScale * scaleMask);
        stellarDonutDisplay.fromY = -MathF.Abs(stellarDonutDisplay.fromY);
        stellarDonutDisplay.toY = -MathF.Abs(stellarDonutDisplay.toY);
        isTop = true;
    }

    void StandOnBottom()
    {
        var tower = bottomTower.Transform;
        Place(royalDisplayTransform, tower, royalDisplayBottomPosition, royalDisplayBottomScale);
        royalDisplay.Setup();
        Place(chestDisplayTransform, tower, chestDisplayBottomPosition, chestDisplayBottomScale);
        Place(eggDisplayTransform, tower, eggDisplayBottomPosition, eggDisplayBottomScale);
        Place(stellarDonutDisplayTransform, tower, stellarDonutDisplayBottomPosition, stellarDonutDisplayBottomScale);
        stellarDonutDisplay.fromY = MathF.Abs(stellarDonutDisplay.fromY);
        stellarDonutDisplay.toY = MathF.Abs(stellarDonutDisplay.toY);
        isTop = false;
    }

    static void Place(Transform display, Transform tower, Vector3 position, Vector3 scale)
    {
        display.SetParent(tower, keepWorld: false);
        display.LocalPosition = position;
        display.LocalScale = scale;
    }
}
