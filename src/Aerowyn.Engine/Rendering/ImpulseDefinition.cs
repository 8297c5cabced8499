namespace Aerowyn.Engine.Rendering;

/// <summary>
/// The shape of one camera shake: how long it holds at full strength before fading, and gains on
/// the rig's base amplitude (world units) and base frequency (hertz).
/// </summary>
public readonly record struct ImpulseDefinition(float SustainTime, float AmplitudeGain, float FrequencyGain);
