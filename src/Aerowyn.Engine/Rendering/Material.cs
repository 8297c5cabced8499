using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// Named float and colour properties read by a shader (on the window host) or by painters and
/// game code. Changing a value bumps <see cref="Version"/>, so drawing knows to refresh uniforms.
/// </summary>
public sealed class Material
{
    /// <summary>The main tint colour property.</summary>
    public const string ColorProperty = "_Color";

    // Room for a look's few values from the start, so a first value set mid-run (a power-up's glow) makes no table.
    readonly Dictionary<string, float> floats = new(4, StringComparer.Ordinal);
    readonly Dictionary<string, ColorF> colors = new(StringComparer.Ordinal);

    public Material(string name, ShaderProgram? shader = null)
    {
        Name = name;
        Shader = shader;
    }

    public string Name { get; set; }

    /// <summary>The program that draws with this material; none draws plain textured quads.</summary>
    public ShaderProgram? Shader { get; set; }

    public int Version { get; private set; }

    /// <summary>Whether its shader, with these values, would draw nothing at all.</summary>
    public bool ShowsNothing => Shader?.ShowsNothing?.Invoke(this) == true;

    public ColorF Color
    {
        get => GetColor(ColorProperty, ColorF.White);
        set => SetColor(ColorProperty, value);
    }

    public IEnumerable<string> FloatNames => floats.Keys;

    public IEnumerable<string> ColorNames => colors.Keys;

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out float v) ? v : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, ColorF value)
    {
        colors[name] = value;
        Version++;
    }

    public ColorF GetColor(string name, ColorF fallback) => colors.TryGetValue(name, out var v) ? v : fallback;

    public ColorF GetColor(string name) => GetColor(name, ColorF.White);

    public bool HasColor(string name) => colors.ContainsKey(name);

    /// <summary>A separate copy with the same shader and values (one per object, as instances need).</summary>
    public Material Clone(string? name = null)
    {
        var copy = new Material(name ?? Name, Shader);
        foreach (var (k, v) in floats)
        {
            copy.floats[k] = v;
        }

        foreach (var (k, v) in colors)
        {
            copy.colors[k] = v;
        }

        return copy;
    }

    public override string ToString() => Name;
}
