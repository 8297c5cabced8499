/*
 * Tells ShaderProgram.Apply whether to upload a material property as one float or a four-component
 * vector.
 */
namespace Aerowyn.Engine.Rendering;

public enum ShaderInputKind
{
    Float,
    Color,
}
