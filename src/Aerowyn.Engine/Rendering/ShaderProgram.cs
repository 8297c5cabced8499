using System.Numerics;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Hosting;
using Raylib_cs;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// A GLSL 330 fragment program and the material properties it reads. It is compiled the first
/// time something draws with it on the window host; the headless host never compiles it. Every
/// program may also read the engine's <c>areaSize</c> uniform: the drawn area in pixels.
/// </summary>
public sealed class ShaderProgram
{
    const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    readonly ShaderInput[] inputs;
    Shader shader;
    int compiledEpoch;
    int[] locations = [];
    int areaLocation = -1;
    bool compiled;
    bool failed;

    public ShaderProgram(string name, string fragmentSource, params ShaderInput[] inputs)
    {
        Name = name;
        FragmentSource = fragmentSource;
        this.inputs = inputs;
    }

    public string Name { get; }

    /// <summary>When given, tells from a material's values that the program would draw nothing at all (an overlay faded out), so the draw is left out.</summary>
    public Func<Material, bool>? ShowsNothing { get; init; }

    public string FragmentSource { get; }

    public IReadOnlyList<ShaderInput> Inputs => inputs;

    /// <summary>Bumped when a new window (and so a new GL context) starts drawing; programs compile again for it.</summary>
    internal static int ContextEpoch { get; set; }

    /// <summary>A copy that feeds <paramref name="uniform"/> from a differently named material property.</summary>
    public ShaderProgram WithProperty(string uniform, string property)
    {
        var copy = inputs.Select(i => i.Uniform == uniform ? i with { Property = property } : i).ToArray();
        return new ShaderProgram(Name, FragmentSource, copy);
    }

    /// <summary>Compiles on first use; false (logged once) when there is no window or the driver refused it.</summary>
    internal bool TryGet(out Shader result)
    {
        result = shader;
        if (compiled && compiledEpoch == ContextEpoch)
        {
            return true;
        }

        compiled = false;

        if (failed || !WindowHost.IsWindowOpen)
        {
            return false;
        }

        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            failed = true;
            Log.WarningOnce("shader:" + Name, $"The shader '{Name}' could not be compiled; it draws as a plain picture.");
            return false;
        }

        locations = inputs.Select(i => Raylib.GetShaderLocation(shader, i.Uniform)).ToArray();
        areaLocation = Raylib.GetShaderLocation(shader, "areaSize");
        compiled = true;
        compiledEpoch = ContextEpoch;
        result = shader;
        return true;
    }

    /// <summary>Sets every uniform from <paramref name="material"/> (call with nothing batched under the old values).</summary>
    internal void Apply(Material material, Vector2 areaPixels)
    {
        for (int i = 0; i < inputs.Length; i++)
        {
            int location = locations[i];
            if (location < 0)
            {
                continue;
            }

            var input = inputs[i];
            if (input.Kind == ShaderInputKind.Float)
            {
                Raylib.SetShaderValue(shader, location, material.GetFloat(input.Property, input.DefaultFloat), ShaderUniformDataType.Float);
            }
            else
            {
                Raylib.SetShaderValue(shader, location, material.GetColor(input.Property, input.DefaultColor).ToVector4(), ShaderUniformDataType.Vec4);
            }
        }

        if (areaLocation >= 0)
        {
            Raylib.SetShaderValue(shader, areaLocation, areaPixels, ShaderUniformDataType.Vec2);
        }
    }
}
