using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Powerups;

namespace Aerowyn.Game.Course;

/// <summary>
/// One column of the course: a lower and an upper tower around a gap, the score point that counts it as
/// passed, and what it carries (a royal, chest, egg, power-up, stellar donut or rift). This part holds its
/// fields and the scoring; the rebuild and the content are in the other parts of the class.
/// </summary>
public sealed partial class AW_Tile : Component
{
    public enum TileType { None = 0, Top = 1, Bottom = 2, Both = 3 }

    public enum TileContent { None = 0, Royal = 1, Chest = 2, Egg = 3, PowerUp = 4, Portal = 5, StellarDonut = 6 }

    public GameObject topTower = null!;
    public SpriteRenderer topTowerSpriteRenderer = null!;
    public PolygonCollider topTowerCollider = null!;
    public GameObject bottomTower = null!;
    public SpriteRenderer bottomTowerSpriteRenderer = null!;
    public PolygonCollider bottomTowerCollider = null!;
    public Transform scorePoint = null!;
    public TileType tileType = TileType.Bottom;
    public TileContent tileContent;
    public float topYOffsetLevel;
    public float bottomYOffsetLevel;
    public float yOffsetLevel;
    public float closureLevel = 4f;
    public bool canScore = true;
    public bool canScoreOffset = true;
    public AW_TileChances tileChances = new();
    public int portalChance;
    public readonly int[] allChances = new int[7];
    public ICourseDragon? dragonController;
    public GameObject portal = null!;
    public SpriteRenderer portalSpriteRenderer = null!;
    public AW_Theme? portalTheme;
    public Vector3 scaleMask = new(1, -1, 1);
    public AW_RoyalDisplay royalDisplay = null!;
    public AW_ChestDisplay chestDisplay = null!;
    public AW_EggDisplay eggDisplay = null!;
    public AW_PowerUpDisplay powerUpDisplay = null!;
    public AW_StellarDonutDisplay stellarDonutDisplay = null!;
    public Vector3 royalDisplayBottomPosition;
    public Vector3 royalDisplayBottomScale = Vector3.One;
    public Vector3 chestDisplayBottomPosition;
    public Vector3 chestDisplayBottomScale = Vector3.One;
    public Vector3 eggDisplayBottomPosition;
    public Vector3 eggDisplayBottomScale = Vector3.One;
    public Vector3 stellarDonutDisplayBottomPosition;
    public Vector3 stellarDonutDisplayBottomScale = Vector3.One;
    public int scoreFlagRequired;
    public int highscoreFlagRequired;
    public bool isSpoonOpen;
    public bool isTop;
    public bool canMove;
    public float moveSpeed = 2f;
    public float offset = 0.5f;
    public Ease easeType = Ease.InOutSine;

    Transform royalDisplayTransform = null!;
    Transform chestDisplayTransform = null!;
    Transform eggDisplayTransform = null!;
    Transform stellarDonutDisplayTransform = null!;

    /// <summary>The row this column belongs to; it holds the difficulty score all its columns share.</summary>
    public AW_TileManager manager { get; internal set; } = null!;

    /// <summary>
    /// Columns passed since the row was last reset, shared by every column of the row (and read by scenery that
    /// grows with the difficulty). Kept by the row rather than process-wide, so two runs never share it.
    /// </summary>
    public int difficultyScore
    {
        get => manager.difficultyScore;
        set => manager.difficultyScore = value;
    }

    /// <summary>The world this column's template belongs to.</summary>
    public AW_World world { get; internal set; } = null!;

    public int GetDifficultyScore() => difficultyScore;

    /// <summary>The column's centre x (its towers stand on it).</summary>
    public float X => Transform.Position.X;

    /// <summary>The height the last rebuild drew for the column's shape (a bobbing column swings around it).</summary>
    public float DrawnHeight => tileType switch
    {
        TileType.Both => yOffsetLevel,
        TileType.Bottom => bottomYOffsetLevel,
        TileType.Top => topYOffsetLevel,
        _ => 0f,
    };

    /// <summary>The tower is shown and has not been destroyed.</summary>
    public bool HasStandingTower(bool top)
    {
        var collider = top ? topTowerCollider : bottomTowerCollider;
        return collider.IsActiveAndEnabled;
    }

    /// <summary>The upper (or lower) tower carries what the column holds on its ledge: anything but nothing or a power-up.</summary>
    public bool CarriesOnTower(bool top) => tileContent is not (TileContent.None or TileContent.PowerUp) && isTop == top;

    /// <summary>Where the carried pickup or rift is now (the column's centre when it carries nothing).</summary>
    public Vector3 ContentPosition() => tileContent switch
    {
        TileContent.Royal => royalDisplay.Transform.Position,
        TileContent.Chest => chestDisplay.Transform.Position,
        TileContent.Egg => eggDisplay.Transform.Position,
        TileContent.PowerUp => powerUpDisplay.Transform.Position,
        TileContent.StellarDonut => stellarDonutDisplay.Transform.Position,
        TileContent.Portal => portal.Transform.Position,
        _ => Transform.Position,
    };

    protected override void Update() => UpdateScoring();

    /// <summary>Passing the score point counts once per rebuild; passing it by 1.5 runs the offset skills once.</summary>
    internal void UpdateScoring()
    {
        if (dragonController is not { } dragon)
        {
            return;
        }

        float x = dragon.Transform.Position.X;
        float mark = scorePoint.Position.X;
        if (x >= mark + CourseMetrics.ScoreOffset && canScoreOffset)
        {
            canScoreOffset = false;
            dragon.CheckSkillsWhenScoringOffset(this);
        }

        if (x >= mark && canScore)
        {
            canScore = false;
            var run = manager.Run;
            run.AddCurrentScore(1);
            dragon.CheckSkillsWhenScoring(this);
            difficultyScore++;
            int score = run.CurrentScore;
            if (score == highscoreFlagRequired)
            {
                run.ShowHighscore(true);
            }
            else if (score == scoreFlagRequired)
            {
                run.ShowHighscore(false);
            }
        }
    }
}
