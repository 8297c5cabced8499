namespace Aerowyn.Game.Flight.Effects;

/// <summary>The effect names the game plays by itself; records name the others (royals, towers, power-ups, chests).</summary>
public static class EffectNames
{
    public const string DragonDeath = "PS_DragonController_DeathParticles";
    public const string HeartNova = "PS_HeartNovaExplosion";
    public const string Nova = "PS_NovaExplosion";
    public const string ThunderCloudExplosion = "PS_ThunderCloudExplosion";
    public const string StellarDonutExplosion = "PS_StellarDonutExplosion";
    public const string MisteryEggExplosion = "PS_MisteryEggExplosion";
    public const string ScoreFlagRed = "PS_ScoreFlag_Red";
    public const string ScoreFlagBlue = "PS_ScoreFlag_Blue";
}
