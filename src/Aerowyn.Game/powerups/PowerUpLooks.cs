using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// How the dragon and its tail look under the Thunder Cloud, the Magic Snowflake and the Spooky Ghost: three
/// programs (compiled once per window, like the engine's own) and the materials that feed them. Each reads the
/// material's <see cref="TimeProperty"/>, which the power-up manager advances while the look is worn.
/// </summary>
public static class PowerUpLooks
{
    public const string TimeProperty = "_Time";

    const string Header = BuiltInShaders.Header + """
        uniform float time;
        uniform vec4 tint;

        """;

    /// <summary>Charged: the picture glows in <c>tint</c>, flickering, with crackling white arcs running across it.</summary>
    public static ShaderProgram Thunder { get; } = new("power-thunder", Header + """
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * fragColor;
            float light = dot(tex.rgb, vec3(0.3, 0.59, 0.11));
            float flicker = 0.8 + 0.2 * step(0.5, fract(sin(floor(time * 18.0) * 91.7) * 43758.5));
            vec2 p = gl_FragCoord.xy / 22.0;
            float arc = abs(noise(p + vec2(time * 7.0, -time * 5.0)) - 0.5) + abs(noise(p * 2.1 - vec2(time * 3.0)) - 0.5) * 0.5;
            float crackle = 1.0 - smoothstep(0.03, 0.09, arc);
            vec3 charged = mix(tex.rgb, tint.rgb, 0.55) * (0.85 + light * 0.6) * flicker;
            vec3 rgb = mix(charged, vec3(0.85, 0.97, 1.0), crackle * 0.9);
            finalColor = vec4(min(rgb, vec3(1.0)), tex.a);
        }
        """,
        ShaderInput.Float("time", TimeProperty, 0f),
        ShaderInput.Color("tint", Material.ColorProperty, ColorF.FromHex("#FFE066")));

    /// <summary>Frozen solid: the picture turns icy blue with glints of frost that come and go.</summary>
    public static ShaderProgram Frozen { get; } = new("power-frozen", Header + """
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * fragColor;
            float light = dot(tex.rgb, vec3(0.3, 0.59, 0.11));
            vec3 ice = mix(tint.rgb * 0.55, vec3(0.92, 0.98, 1.0), smoothstep(0.15, 0.95, light));
            vec2 p = gl_FragCoord.xy / 5.0;
            float glint = step(0.985, hash(floor(p))) * (0.5 + 0.5 * sin(time * 5.0 + hash(floor(p) + 3.0) * 6.28));
            float frost = noise(gl_FragCoord.xy / 9.0) * 0.25;
            finalColor = vec4(min(ice + frost + glint, vec3(1.0)), tex.a);
        }
        """,
        ShaderInput.Float("time", TimeProperty, 0f),
        ShaderInput.Color("tint", Material.ColorProperty, ColorF.FromHex("#7FD8FF")));

    /// <summary>A ghost: pale, see-through, its opacity breathing and a soft glow of <c>tint</c> at its edges.</summary>
    public static ShaderProgram Ghost { get; } = new("power-ghost", Header + """
        void main()
        {
            vec4 tex = texture(texture0, fragTexCoord) * fragColor;
            float light = dot(tex.rgb, vec3(0.3, 0.59, 0.11));
            vec3 pale = mix(tint.rgb, vec3(1.0), 0.5 + light * 0.45);
            float rim = 1.0 - smoothstep(0.12, 0.35, light);
            vec3 rgb = mix(pale, vec3(0.22, 0.26, 0.45), rim * 0.85);
            float wave = 0.5 + 0.5 * sin(gl_FragCoord.y / 14.0 - time * 5.0);
            float alpha = tex.a * min(1.0, 0.55 + 0.14 * wave + 0.08 * sin(time * 3.0) + rim * 0.3);
            finalColor = vec4(rgb, alpha);
        }
        """,
        ShaderInput.Float("time", TimeProperty, 0f),
        ShaderInput.Color("tint", Material.ColorProperty, ColorF.FromHex("#CFE3FF")));

    /// <summary>The Spooky Ghost's tail: pale blue at the dragon fading to nothing.</summary>
    public static ColorGradient GhostGradient { get; } = new(
        (0f, ColorF.FromHex("#E8F1FFCC")), (0.5f, ColorF.FromHex("#9FB8E8AA")), (1f, ColorF.FromHex("#778DA900")));

    /// <summary>The plain white tail worn with the thunder and frost looks (the material colours it).</summary>
    public static ColorGradient White { get; } = ColorGradient.Solid(ColorF.White);

    public static Material ThunderMaterial() => new("Thunder", Thunder) { Color = ColorF.FromHex("#FFE066") };

    public static Material FrozenMaterial() => new("Frozen", Frozen) { Color = ColorF.FromHex("#7FD8FF") };

    public static Material GhostMaterial() => new("Ghost", Ghost) { Color = ColorF.FromHex("#CFE3FF") };
}
