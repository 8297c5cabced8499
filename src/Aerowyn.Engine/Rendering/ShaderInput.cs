using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Rendering;

/// <summary>A uniform of a shader fed from a material property, with the value used when the material lacks it.</summary>
public readonly record struct ShaderInput(string Uniform, string Property, ShaderInputKind Kind, float DefaultFloat = 0f, ColorF DefaultColor = default)
{
    public static ShaderInput Float(string uniform, string property, float fallback = 0f) => new(uniform, property, ShaderInputKind.Float, fallback);

    public static ShaderInput Color(string uniform, string property, ColorF fallback) => new(uniform, property, ShaderInputKind.Color, DefaultColor: fallback);
}
