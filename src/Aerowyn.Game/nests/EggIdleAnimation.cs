namespace Aerowyn.Game.Nests;

/// <summary>The idle motions of an egg in its nest; the closer to hatching, the livelier.</summary>
public enum EggIdleAnimation
{
    None,
    LightShake,
    HeavyShake,
    Jumpy,
}
