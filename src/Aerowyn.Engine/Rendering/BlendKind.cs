namespace Aerowyn.Engine.Rendering;

public enum BlendKind
{
    /// <summary>Straight alpha over what is below.</summary>
    Alpha,

    /// <summary>Light added to what is below (glows, sparks, fire).</summary>
    Additive,
}
