using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course;

/// <summary>
/// The row of columns in front of the dragon. It is laid out on the first frame of a run, and each time the dragon
/// passes the marker the column furthest behind moves to the front and is rebuilt. A world change clears the row
/// and the next frame of the run lays a new one from the new world's template.
/// </summary>
public sealed class AW_TileManager : Component
{
    const string Tag = "<b><color=cyan>COURSE ► </color></b>";

    public ICourseDragon? dragonController;

    /// <summary>Columns in the row; at least two, since the marker is measured from the second.</summary>
    public int quantity = 8;

    /// <summary>Distance from the dragon to the first column.</summary>
    public int initialDistance = 8;

    public float spacing;

    /// <summary>The marker whose x, once the dragon reaches it, moves the last column to the front.</summary>
    public GameObject tileSwapper = null!;

    public AW_Tile[] tiles = [];
    public bool initialized;
    public bool tileSwapperInitialized;
    public float progressionLimit = 35f;

    /// <summary>Columns passed since the row was last reset; shared by all its columns.</summary>
    public int difficultyScore;

    AW_World? builtWorld;

    public CourseRun Run { get; private set; } = null!;

    public CoursePictures Pictures => CoursePictures.For(Runtime);

    /// <summary>The run's world, whose curves shape the row (the world the row was built for when the run has none).</summary>
    public AW_World World => Run.CurrentWorld ?? builtWorld ?? throw new InvalidOperationException("The course has no world to follow.");

    /// <summary>
    /// Copies the columns whose far edge is at or beyond <paramref name="fromX"/>, nearest first, into
    /// <paramref name="into"/>; returns how many were written.
    /// </summary>
    public int GetColumnsAhead(float fromX, Span<CourseColumn> into)
    {
        int n = 0;
        for (int i = 0; i < tiles.Length && n < into.Length; i++)
        {
            var tile = tiles[i];
            if (tile.IsDestroyed || tile.X + TileBuilder.TowerHalfWidth < fromX)
            {
                continue;
            }

            into[n++] = CourseColumn.Of(tile);
        }

        return n;
    }

    /// <summary>The spacing of the world's curve: past the first rift of the run its end value, before it by the difficulty score.</summary>
    public float EvaluateSpacing()
    {
        float t = Run.Difficulty != 0 ? 1f : difficultyScore / progressionLimit;
        spacing = World.spacingCurve.Evaluate(t);
        return spacing;
    }

    public void SpawnTiles()
    {
        var dragon = FindDragon()!;
        var world = builtWorld = Run.CurrentWorld ?? Runtime.Game.Database.GetWorld(0) ?? throw new InvalidOperationException("No world to build the course from.");
        float x = dragon.Transform.Position.X + initialDistance;
        tiles = new AW_Tile[Math.Max(0, quantity)];
        for (int i = 0; i < tiles.Length; i++)
        {
            EvaluateSpacing();
            var tile = TileBuilder.Build(this, "Tile " + (i + 1), world, Pictures);
            tile.Transform.Position = new System.Numerics.Vector3(x + (spacing * i), 0, 0);
            tile.dragonController = dragon;
            tile.StartX();
            tiles[i] = tile;
        }
    }

    /// <summary>Places the marker half a row ahead of the front column (the first column the very first time).</summary>
    public void RepositionTileSwapper()
    {
        EvaluateSpacing();
        if (tiles.Length < 2)
        {
            Log.WarningOnce("course-short-row", $"{Tag}A row of {tiles.Length} columns cannot recycle; it needs two.");
            return;
        }

        var reference = tileSwapperInitialized ? tiles[1] : tiles[0];
        tileSwapperInitialized = true;
        tileSwapper.Transform.Position = new System.Numerics.Vector3(reference.X + (spacing * tiles.Length * 0.5f), 0, 0);
    }

    /// <summary>Every column back to difficulty 0 and laid out again ahead of the dragon (a fresh row, a rift).</summary>
    public void RepositionTiles()
    {
        if (tiles.Length == 0 || FindDragon() is not { } dragon)
        {
            return;
        }

        float x = dragon.Transform.Position.X + initialDistance;
        for (int i = 0; i < tiles.Length; i++)
        {
            tiles[i].ResetDifficulty();
            EvaluateSpacing();
            tiles[i].Transform.Position = new System.Numerics.Vector3(x + (spacing * i), 0, 0);
        }

        RepositionTileSwapper();
    }

    /// <summary>Clears the row; the next frame of a run lays a new one from the run's world.</summary>
    public void ChangeWorldInstantly()
    {
        CancelScheduled(nameof(DelayedChangeWorld));
        foreach (var tile in tiles)
        {
            tile.GameObject.Destroy();
        }

        tiles = [];
        initialized = false;
        Log.Info($"{Tag}The course now follows the run's world.");
    }

    /// <summary>Clears the row after a second of game time.</summary>
    public void ChangeWorld() => Schedule(nameof(DelayedChangeWorld), 1f, DelayedChangeWorld);

    public void DelayedChangeWorld() => ChangeWorldInstantly();

    protected override void Awake()
    {
        Run = new CourseRun(this);
        if (tileSwapper is null)
        {
            tileSwapper = GameObject.Create("Tile Swapper", Transform);
        }
    }

    protected override void Update()
    {
        if (!CourseRun.InGameplay(Runtime))
        {
            return;
        }

        if (FindDragon() is not { } dragon)
        {
            Log.WarningOnce("course-no-dragon", $"{Tag}There is no dragon to lay the course in front of.");
            return;
        }

        if (!initialized)
        {
            Build();
        }

        if (tiles.Length >= 2 && dragon.Transform.Position.X >= tileSwapper.Transform.Position.X)
        {
            Recycle();
        }
    }

    void Build()
    {
        initialized = true;
        SpawnTiles();
        RepositionTileSwapper();
        RepositionTiles();
    }

    void Recycle()
    {
        RepositionTileSwapper();
        EvaluateSpacing();
        var front = tiles[0];
        front.Transform.Position = new System.Numerics.Vector3(tiles[^1].X + spacing, 0, 0);

        // Off and on again, so decorations that draw themselves anew when shown do so.
        front.GameObject.SetActive(false);
        front.GameObject.SetActive(true);
        Array.Copy(tiles, 1, tiles, 0, tiles.Length - 1);
        tiles[^1] = front;
        front.UpdateTile();
    }

    ICourseDragon? FindDragon()
    {
        if (dragonController is Component { IsDestroyed: true })
        {
            dragonController = null;
        }

        return dragonController ??= Runtime.FindFirst<ICourseDragon>();
    }
}
