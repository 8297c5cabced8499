using System.Numerics;
using Aerowyn.Engine.IO;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// The whole game booted on the sample save (nest 0 ready, nests 1–3 incubating, nest 4 open and empty,
/// 5–9 locked, twelve spare eggs) with the wall clock held still, then the nest screen opened.
/// </summary>
public sealed class NestScreen : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Local);

    public NestScreen(Action<AW_SaveData>? arrange = null)
    {
        Clock = new ManualWallClock(Start);
        Game = new GameBoot(runtime => runtime.WallClock = Clock, sampleSave: true);
        arrange?.Invoke(Game.Save);
        Game.Manager!.Nest(false);
        Game.Settle();
        Screen = Game.Runtime.FindFirst<AW_NestManager>()!;
        Game.Host.Advance(0.6);
    }

    public GameBoot Game { get; }

    public ManualWallClock Clock { get; }

    public AW_NestManager Screen { get; }

    public AW_SaveData Save => Game.Save;

    /// <summary>The record as it is on disk now.</summary>
    public AW_SaveData Stored()
    {
        var persistence = AW_PersistenceManager.instance;
        var record = AW_SaveData.CreateBlank(persistence);
        Assert.True(persistence.saveStore!.LoadInto(AW_PersistenceManager.SaveKey, record).Ok);
        return record;
    }

    /// <summary>Holds the finger on <paramref name="tile"/> until its egg lifts, then carries it to <paramref name="to"/> and lets go.</summary>
    public void DragTile(AW_EggItemSlot tile, Vector2 to, bool release = true)
    {
        var from = tile.GetComponent<Engine.UI.Layout.RectTransform>()!.CanvasBounds.Center;
        Game.Input.Press(from.X, from.Y);
        Game.Host.Advance(0.2);
        Assert.True(Screen.eggItemDrag.isShowing, "The long press did not lift the egg.");
        for (int i = 1; i <= 6; i++)
        {
            var at = Vector2.Lerp(from, to, i / 6f);
            Game.Input.Move(at.X, at.Y);
            Game.Host.Step();
        }

        if (release)
        {
            Game.Input.Release();
            Game.Host.Step(2);
        }
    }

    /// <summary>The first tile in the grid whose egg waits outside the nests.</summary>
    public AW_EggItemSlot SpareTile() => Screen.eggItemSlots.First(t => t.eggItem!.nestedSlot == AW_EggItem.NoNest && t.GameObject.ActiveSelf);

    public Vector2 Centre(Engine.Core.Component c) => c.GetComponent<Engine.UI.Layout.RectTransform>()!.CanvasBounds.Center;

    public void Dispose() => Game.Dispose();
}
