using System.Numerics;
using Aerowyn.Game.Flight;
using Aerowyn.Game.Flight.Skills;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests.Support;

/// <summary>A run under way with the dragon of one skill, its skill manager and button at hand; the dragon can be kept hovering.</summary>
public sealed class SkillGame : IDisposable
{
    public SkillGame(int skillId)
    {
        Flight = new FlightGame(dragonId: FlightGame.DragonWithSkill(skillId));
        Flight.Boot.Input.Tap(540, 960);
        Flight.Frames(2);
        Assert.Equal(GameState.Gameplay, Flight.Manager.gameState);
    }

    public FlightGame Flight { get; }

    public AW_DragonController Dragon => Flight.Dragon;

    public AW_SkillManager Skills => Dragon.skillManager!;

    public AW_SkillButton Button => Dragon.skillButton!;

    public AW_GameMode Mode => Flight.Mode;

    /// <summary>Runs frames with the dragon held level at <paramref name="y"/>, so no scheme flies it out of the band meanwhile.</summary>
    public void Hover(int frames, float y = 0f)
    {
        for (int i = 0; i < frames; i++)
        {
            Dragon.Transform.Position = Dragon.Transform.Position with { Y = y };
            Dragon.velocity = Dragon.velocity with { Y = 0f };
            Flight.Frames();
        }
    }

    public void Seconds(float seconds, float y = 0f) => Hover((int)MathF.Ceiling(seconds / FlightGame.Step), y);

    public Vector3 At => Dragon.Transform.Position;

    public void Dispose() => Flight.Dispose();
}
