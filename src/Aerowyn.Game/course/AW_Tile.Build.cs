using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Game.Course;

/// <summary>The column's set-up and rebuild: shape, gap, height and bobbing, and the Curved Spoon opening.</summary>
public sealed partial class AW_Tile
{
    /// <summary>Power-up ids the rebuild reacts to.</summary>
    const int ThunderCloud = 6, CurvedSpoon = 10;

    /// <summary>The gap under the Thunder Cloud, whatever the curve says.</summary>
    const float ThunderCloudClosure = 5.4f;

    /// <summary>First set-up after creation.</summary>
    public void StartX()
    {
        royalDisplayTransform = royalDisplay.Transform;
        chestDisplayTransform = chestDisplay.Transform;
        eggDisplayTransform = eggDisplay.Transform;
        stellarDonutDisplayTransform = stellarDonutDisplay.Transform;
        difficultyScore = 0;
        tileType = TileType.Bottom;
        RegisterContentBottomTransform();
        var run = manager.Run;
        scoreFlagRequired = run.DragonHighscore() + 1;
        highscoreFlagRequired = run.OverallHighscore() + 1;
    }

    /// <summary>Back to difficulty 0 and a single lower tower, then a full rebuild.</summary>
    public void ResetDifficulty()
    {
        difficultyScore = 0;
        tileType = TileType.Bottom;
        UpdateTile();
    }

    /// <summary>Rebuilds the column: flags, gap, shape, content, height, bobbing — in that order.</summary>
    public void UpdateTile()
    {
        isSpoonOpen = false;
        canScore = true;
        canScoreOffset = true;
        closureLevel = manager.World.closureCurve.Evaluate(difficultyScore / 35f);
        if (difficultyScore > 7)
        {
            tileType = TileType.Both;
        }

        RestoreTowers();
        if (manager.Run.CurrentPowerUp == ThunderCloud)
        {
            closureLevel = ThunderCloudClosure;
        }

        UpdateTileChances();
        GenerateTileContent();
        EnableTowers();
        RandomizeYOffset();
        UpdateYOffset();
        UpdateClosureLevel();
        if (canMove)
        {
            MovingTile(moveSpeed);
        }
    }

    /// <summary>Places the content, then shows the towers of the shape.</summary>
    public void EnableTowers()
    {
        SetContentLocation();
        topTower.SetActive(tileType is TileType.Top or TileType.Both);
        bottomTower.SetActive(tileType is TileType.Bottom or TileType.Both);
    }

    public void RandomizeYOffset()
    {
        var random = Random;
        switch (tileType)
        {
            case TileType.Both:
                float reach = CourseMetrics.Band - closureLevel;
                yOffsetLevel = random.Range(-reach, reach);
                break;
            case TileType.Bottom:
                bottomYOffsetLevel = random.Range(-0.5f, 3f);
                break;
            case TileType.Top:
                topYOffsetLevel = random.Range(-3f, 0.5f);
                break;
        }
    }

    public void UpdateYOffset() => Transform.Position = Transform.Position with { Y = DrawnHeight };

    /// <summary>
    /// Sets the towers at the closure level. A spoon's opening still sliding them is stopped first, or it would
    /// carry on and leave the rebuilt column at the old gap.
    /// </summary>
    public void UpdateClosureLevel()
    {
        topTower.Transform.KillTweens();
        bottomTower.Transform.KillTweens();
        topTower.Transform.LocalPosition = topTower.Transform.LocalPosition with { Y = closureLevel };
        bottomTower.Transform.LocalPosition = bottomTower.Transform.LocalPosition with { Y = -closureLevel };
    }

    /// <summary>
    /// Bobs the column around its new height forever. The previous bob is stopped where it is rather than
    /// completed: completing it would first throw the column back to the end of its old swing.
    /// </summary>
    public void MovingTile(float duration)
    {
        Transform.KillTweens();
        float y = Transform.Position.Y;
        Transform.TweenPositionY(y + offset, duration).From(y - offset).SetEase(easeType).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The Curved Spoon opens the gap by the power-up's power, once per rebuild.</summary>
    public void MoveTile()
    {
        var run = manager.Run;
        if (run.CurrentPowerUp != CurvedSpoon || isSpoonOpen)
        {
            return;
        }

        isSpoonOpen = true;
        closureLevel += run.ActivePowerUpPower;
        topTower.Transform.TweenLocalPositionY(closureLevel, 2f);
        bottomTower.Transform.TweenLocalPositionY(-closureLevel, 2f);
    }

    /// <summary>Records where the template put each movable display on the lower tower.</summary>
    public void RegisterContentBottomTransform()
    {
        royalDisplayBottomPosition = royalDisplayTransform.LocalPosition;
        royalDisplayBottomScale = royalDisplayTransform.LocalScale;
        chestDisplayBottomPosition = chestDisplayTransform.LocalPosition;
        chestDisplayBottomScale = chestDisplayTransform.LocalScale;
        eggDisplayBottomPosition = eggDisplayTransform.LocalPosition;
        eggDisplayBottomScale = eggDisplayTransform.LocalScale;
        stellarDonutDisplayBottomPosition = stellarDonutDisplayTransform.LocalPosition;
        stellarDonutDisplayBottomScale = stellarDonutDisplayTransform.LocalScale;
    }

    /// <summary>A tower destroyed earlier comes back whole: object, picture and collider.</summary>
    void RestoreTowers()
    {
        if (tileType is TileType.Both or TileType.Top)
        {
            Restore(topTower, topTowerSpriteRenderer.GameObject, topTowerCollider);
        }

        if (tileType is TileType.Both or TileType.Bottom)
        {
            Restore(bottomTower, bottomTowerSpriteRenderer.GameObject, bottomTowerCollider);
        }
    }

    static void Restore(GameObject tower, GameObject picture, Engine.Physics.Collider collider)
    {
        tower.SetActive(true);
        picture.SetActive(true);
        collider.GameObject.SetActive(true);
        collider.Enabled = true;
    }
}
