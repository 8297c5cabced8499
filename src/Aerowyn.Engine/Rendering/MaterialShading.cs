using System.Numerics;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// Switches the GPU to a material's shader for what is drawn next (window host, main thread). Keeps
/// the program bound across draws and refreshes uniforms only when the material or its values change.
/// </summary>
public static class MaterialShading
{
    static ShaderProgram? activeProgram;
    static Material? activeMaterial;
    static int activeVersion;
    static Vector2 activeArea;

    /// <summary>Draws what follows with <paramref name="material"/> over an area of <paramref name="areaPixels"/>; null draws plainly.</summary>
    public static void Use(Material? material, Vector2 areaPixels)
    {
        var program = material?.Shader;
        if (program is null || !program.TryGet(out var shader))
        {
            End();
            return;
        }

        if (!ReferenceEquals(program, activeProgram))
        {
            End();
            Raylib.BeginShaderMode(shader);
            activeProgram = program;
        }

        if (!ReferenceEquals(material, activeMaterial) || material!.Version != activeVersion || areaPixels != activeArea)
        {
            // Quads already batched must keep the old uniforms.
            Rlgl.DrawRenderBatchActive();
            program.Apply(material!, areaPixels);
            activeMaterial = material;
            activeVersion = material!.Version;
            activeArea = areaPixels;
        }
    }

    /// <summary>Back to plain drawing.</summary>
    public static void End()
    {
        if (activeProgram is null)
        {
            return;
        }

        Raylib.EndShaderMode();
        activeProgram = null;
        activeMaterial = null;
    }
}
