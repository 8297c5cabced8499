using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Rendering;

/// <summary>
/// The engine's stock material programs. Each reads the named properties listed with it; a game
/// that names a property differently rebinds it with <see cref="ShaderProgram.WithProperty"/>.
/// </summary>
public static class BuiltInShaders
{
    /// <summary>1 shows the scene through a full circle, 0 covers it completely.</summary>
    public const string Cutoff = "_Cutoff";

    /// <summary>0 shows the picture whole, 1 has dissolved it away.</summary>
    public const string Dissolve = "_Dissolve";

    public const string Alpha = "_Alpha";

    public const string TopColor = "Top_Color";

    public const string BottomColor = "Bot_Color";

    /// <summary>The glowing rim of a dissolve.</summary>
    public const string EdgeColor = "_EdgeColor";

    /// <summary>How far cracks have spread over a picture (0 none, about 0.35 covered).</summary>
    public const string BreakingLevel = "BreakingLevel";

    public const string BreakingColor = "_BreakingColor";

    /// <summary>What every fragment program here starts with: the inputs, <c>areaSize</c>, a hash and a value noise.</summary>
    public const string Header = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 areaSize;
        out vec4 finalColor;
        float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }
        float noise(vec2 p)
        {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), u.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), u.x), u.y);
        }

        """;

    /// <summary>A circular cover: outside a circle of radius <see cref="Cutoff"/> × the half-diagonal, the colour.</summary>
    public static ShaderProgram CircleCutoff { get; } = new("circle-cutoff", Header + """
        uniform float cutoff;
        uniform vec4 color;
        void main()
        {
            float aspect = areaSize.y > 0.0 ? areaSize.x / areaSize.y : 0.5625;
            vec2 p = fragTexCoord - 0.5;
            p.x *= aspect;
            float reach = length(vec2(0.5 * aspect, 0.5)) * 1.03;
            float r = cutoff * reach;
            float px = areaSize.y > 0.0 ? 1.5 / areaSize.y : 0.002;
            float cover = cutoff <= 0.0 ? 1.0 : smoothstep(r - px, r + px, length(p));
            float rim = (1.0 - smoothstep(0.0, 0.012, abs(length(p) - r))) * step(0.001, cutoff) * step(cutoff, 0.999);
            vec3 rgb = mix(color.rgb, min(color.rgb + 0.25, vec3(1.0)), rim * 0.6);
            finalColor = vec4(rgb, color.a * max(cover, rim * 0.5)) * fragColor;
        }
        """,
        ShaderInput.Float("cutoff", Cutoff, 1f),
        ShaderInput.Color("color", Material.ColorProperty, ColorF.Black))
    {
        // Wide open, the circle reaches past every corner and no rim is drawn.
        ShowsNothing = static m => m.GetFloat(Cutoff, 1f) >= 1f,
    };

    /// <summary>Noise-driven dissolve with a glowing rim of <see cref="EdgeColor"/>.</summary>
    public static ShaderProgram DissolveEffect { get; } = new("dissolve", Header + """
        uniform float dissolve;
        uniform vec4 edgeColor;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * fragColor;
            float n = noise(fragTexCoord * 9.0) * 0.65 + noise(fragTexCoord * 23.0) * 0.35;
            float t = dissolve * 1.1 - 0.05;
            if (n < t) discard;
            float edge = 1.0 - smoothstep(0.0, 0.08, n - t);
            edge *= step(0.001, dissolve);
            finalColor = vec4(mix(tex.rgb, edgeColor.rgb, edge), tex.a);
        }
        """,
        ShaderInput.Float("dissolve", Dissolve, 0f),
        ShaderInput.Color("edgeColor", EdgeColor, ColorF.White));

    /// <summary>The picture (or a flat colour) with its opacity scaled by <see cref="Alpha"/>.</summary>
    public static ShaderProgram AlphaOverlay { get; } = new("alpha-overlay", Header + """
        uniform float alpha;
        uniform vec4 color;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * fragColor * color;
            finalColor = vec4(tex.rgb, tex.a * clamp(alpha, 0.0, 1.0));
        }
        """,
        ShaderInput.Float("alpha", Alpha, 1f),
        ShaderInput.Color("color", Material.ColorProperty, ColorF.White))
    {
        ShowsNothing = static m => m.GetFloat(Alpha, 1f) <= 0f,
    };

    /// <summary>A two-colour vertical gradient, <see cref="TopColor"/> above, <see cref="BottomColor"/> below, gently dithered.</summary>
    public static ShaderProgram VerticalGradient { get; } = new("vertical-gradient", Header + """
        uniform vec4 topColor;
        uniform vec4 bottomColor;
        void main()
        {
            float t = smoothstep(0.0, 1.0, fragTexCoord.y);
            vec4 c = mix(topColor, bottomColor, t);
            float dither = (hash(gl_FragCoord.xy) - 0.5) / 255.0;
            finalColor = vec4(c.rgb + dither, c.a) * texture(texture0, fragTexCoord) * fragColor;
        }
        """,
        ShaderInput.Color("topColor", TopColor, new ColorF(0.25f, 0.55f, 0.95f)),
        ShaderInput.Color("bottomColor", BottomColor, new ColorF(0.95f, 0.8f, 0.6f)));

    /// <summary>Cracks in <see cref="BreakingColor"/> spreading over the picture as <see cref="BreakingLevel"/> grows.</summary>
    public static ShaderProgram Cracks { get; } = new("cracks", Header + """
        uniform float level;
        uniform vec4 crackColor;
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * fragColor;
            vec2 p = fragTexCoord * vec2(6.0, 8.0);
            float ridge = abs(noise(p) - 0.5) + abs(noise(p * 2.3 + 7.0) - 0.5) * 0.5;
            float reach = clamp(level / 0.35, 0.0, 1.0);
            float fromCentre = length(fragTexCoord - vec2(0.5, 0.45)) * 1.6;
            float crack = (1.0 - smoothstep(0.015, 0.04, ridge)) * step(fromCentre, reach * 1.1) * step(0.001, level);
            finalColor = vec4(mix(tex.rgb, crackColor.rgb, crack * crackColor.a), tex.a);
        }
        """,
        ShaderInput.Float("level", BreakingLevel, 0f),
        ShaderInput.Color("crackColor", BreakingColor, new ColorF(1f, 0.95f, 0.6f)));
}
