namespace Aerowyn.Game.Flow.Dev.Soak;

/// <summary>Which dragon and world a soak's run flies, and its seed: the dragons in turn, the worlds in turn, shifted each lap of the dragons so every pairing comes up.</summary>
public readonly record struct SoakPlan(int DragonId, int WorldIndex, ulong Seed)
{
    public static SoakPlan For(int run, int dragons, int worlds, ulong seed) =>
        new((run % dragons) + 1, ((run % dragons) + (run / dragons)) % worlds, seed + (ulong)run);
}
