using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>
/// The reward screens' material programs: the glowing backdrop, the light breaking out through an egg's
/// cracks, and the white egg dissolving with edges in the colour of what it hides.
/// </summary>
public static class RevealShaders
{
    /// <summary>The backdrop's colour at the screen's edge.</summary>
    public const string OuterColor = "_OuterColor";

    /// <summary>The backdrop's colour around the centre of the show.</summary>
    public const string InnerColor = "_InnerColor";

    /// <summary>How far the cracks have gone: 0.25 whole, then 0.03 more per crack.</summary>
    public const string BreakingLevel = "BreakingLevel";

    /// <summary>The light inside the egg, shining through the cracks.</summary>
    public const string EggBreakingColor = "EggBreakingColor";

    public const string Dissolve = BuiltInShaders.Dissolve;

    /// <summary>The colour of the dissolving white egg's edge.</summary>
    public const string EggColor = "_EggColor";

    /// <summary>The breaking level of an egg not yet tapped.</summary>
    public const float WholeLevel = 0.25f;

    /// <summary>The breaking level at which the cracks cover the whole shell.</summary>
    public const float CrackedLevel = 0.55f;

    const string Header = BuiltInShaders.Header;

    /// <summary>A soft light behind the show: <see cref="InnerColor"/> a little above the middle, <see cref="OuterColor"/> at the edges.</summary>
    public static ShaderProgram Backdrop { get; } = new("reveal-backdrop", Header + """
        uniform vec4 innerColor;
        uniform vec4 outerColor;
        void main()
        {
            float aspect = areaSize.y > 0.0 ? areaSize.x / areaSize.y : 0.5625;
            vec2 p = fragTexCoord - vec2(0.5, 0.36);
            p.x *= aspect;
            float d = clamp(length(p) * 1.45, 0.0, 1.0);
            vec3 c = mix(innerColor.rgb, outerColor.rgb, smoothstep(0.0, 1.0, d));
            float dither = (hash(gl_FragCoord.xy) - 0.5) / 255.0;
            finalColor = vec4(c + dither, 1.0) * fragColor;
        }
        """,
        ShaderInput.Color("innerColor", InnerColor, new ColorF(0.35f, 0.25f, 0.6f)),
        ShaderInput.Color("outerColor", OuterColor, new ColorF(0.06f, 0.04f, 0.16f)));

    /// <summary>
    /// Drawn over an egg's picture: nothing while whole, then a net of cracks spreading from the top with
    /// the light inside (<see cref="EggBreakingColor"/>) glowing through, brighter as it nears the end.
    /// </summary>
    public static ShaderProgram CrackLight { get; } = new("egg-crack-light", Header + """
        uniform float level;
        uniform vec4 lightColor;
        vec2 hash2(vec2 p)
        {
            return fract(sin(vec2(dot(p, vec2(127.1, 311.7)), dot(p, vec2(269.5, 183.3)))) * 43758.5453);
        }

        // Distance to the nearest border between the shell's pieces, and the piece's own number.
        vec2 border(vec2 x)
        {
            vec2 n = floor(x);
            vec2 f = fract(x);
            vec2 mg = vec2(0.0);
            vec2 mr = vec2(0.0);
            float md = 8.0;
            for (int j = -1; j <= 1; j++)
            for (int i = -1; i <= 1; i++)
            {
                vec2 g = vec2(float(i), float(j));
                vec2 r = g + hash2(n + g) - f;
                float d = dot(r, r);
                if (d < md) { md = d; mr = r; mg = g; }
            }

            md = 8.0;
            for (int j = -2; j <= 2; j++)
            for (int i = -2; i <= 2; i++)
            {
                vec2 g = mg + vec2(float(i), float(j));
                vec2 r = g + hash2(n + g) - f;
                if (dot(mr - r, mr - r) > 0.00001) md = min(md, dot(0.5 * (mr + r), normalize(r - mr)));
            }

            return vec2(md, hash(n + mg));
        }

        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord);
            float progress = clamp((level - 0.25) / 0.30, 0.0, 1.0);
            vec2 uv = fragTexCoord;
            vec2 jag = vec2(noise(uv * 38.0), noise(uv * 38.0 + 17.0)) - 0.5;
            vec2 b = border(uv * vec2(3.2, 4.0) + jag * 0.16);
            float piece = b.y;
            float d = length((uv - vec2(0.5, 0.18)) * vec2(1.0, 0.8));
            float reach = progress * 1.05;
            float open = step(d + piece * 0.22, reach + 0.06);
            float w = 0.028 + progress * 0.02;
            float rim = (1.0 - smoothstep(w * 0.55, w, b.x)) * open;
            float core = (1.0 - smoothstep(0.0, w * 0.45, b.x)) * open;
            float halo = (1.0 - smoothstep(0.0, w * 2.6, b.x)) * open * (0.1 + progress * 0.3);
            vec3 light = mix(lightColor.rgb, vec3(1.0), 0.6 + progress * 0.3);
            vec3 ink = vec3(0.12, 0.08, 0.2);
            float edge = clamp((rim - core * 1.5) * 1.3, 0.0, 1.0);
            vec3 rgb = mix(light, ink, edge);
            float alpha = clamp(max(rim * 0.95, halo), 0.0, 1.0) * step(0.001, progress);
            alpha *= smoothstep(0.6, 0.95, tex.a);
            finalColor = vec4(rgb, alpha) * fragColor;
        }
        """,
        ShaderInput.Float("level", BreakingLevel, WholeLevel),
        ShaderInput.Color("lightColor", EggBreakingColor, new ColorF(1f, 0.92f, 0.6f)));

    /// <summary>The picture's shape alone, in the renderer's colour: an egg turning to light.</summary>
    public static ShaderProgram Silhouette { get; } = new("reveal-silhouette", Header + """
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord);
            finalColor = vec4(fragColor.rgb, tex.a * fragColor.a);
        }
        """);

    /// <summary>The stock dissolve, its glowing edge fed from <see cref="EggColor"/>.</summary>
    public static ShaderProgram DissolvingEgg { get; } = BuiltInShaders.DissolveEffect.WithProperty("edgeColor", EggColor);
}
