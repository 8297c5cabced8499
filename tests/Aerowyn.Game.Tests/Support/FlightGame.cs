using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Support;

/// <summary>
/// The booted game on the home screen flying a chosen dragon of the catalogue (owned for the session), its camera
/// intro played, ready for the first touch.
/// </summary>
public sealed class FlightGame : IDisposable
{
    public const float Step = 1f / 60f;

    readonly GameBoot boot;

    public FlightGame(AW_Dragon.ControllerType? scheme = null, bool playIntro = true, int? dragonId = null)
    {
        boot = new GameBoot();
        Log.AddSink(Logs);
        boot.Save.dailyBonusCollected = true;
        boot.Save.misteryEggs = 0;
        Aerowyn.Game.Save.AW_PersistenceManager.instance!.sessionDragonID = dragonId ?? (scheme is { } s ? DragonOf(s) : 1);

        boot.Manager!.Home(false);
        boot.Settle();
        Dragon = boot.Runtime.FindFirst<AW_DragonController>()!;
        if (playIntro)
        {
            Assert.True(boot.Host.StepUntil(() => Dragon.canStart, 600), "The camera intro did not end.");
        }
    }

    public GameBoot Boot => boot;

    public AW_DragonController Dragon { get; }

    public AW_Dragon Record => Dragon.dragon;

    public MemoryLogSink Logs { get; } = new() { ThisThreadOnly = true };

    public AW_GameManager Manager => boot.Manager!;

    public AW_GameMode Mode => boot.Mode;

    public OrthographicCamera Camera => WorldRenderer.For(boot.Runtime).MainCamera!;

    /// <summary>The dragon of the catalogue whose skill is <paramref name="skillId"/>.</summary>
    public static int DragonWithSkill(int skillId) => FlightContent.Database.dragons.First(d => d.skill?.id == skillId).id;

    /// <summary>The first dragon of the catalogue flying <paramref name="scheme"/> (with <paramref name="canRotate"/> when given).</summary>
    public static int DragonOf(AW_Dragon.ControllerType scheme, bool? canRotate = null) =>
        FlightContent.Database.dragons.First(d => d.controlType == scheme && (canRotate is null || d.canRotate == canRotate)).id;

    /// <summary>Canvas pixels of a world height at the dragon's column, as the camera shows it now.</summary>
    public System.Numerics.Vector2 CanvasAt(float worldY) => Camera.WorldToCanvas(new System.Numerics.Vector2(Dragon.Transform.Position.X, worldY));

    public void Frames(int count = 1) => boot.Host.Step(count);

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        boot.Dispose();
    }
}
