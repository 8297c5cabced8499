/*
 * Keeps colour channels as unbounded floats and converts them to and from vectors, bytes, hex text
 * and HSV. Channels are clamped only in ToByte, so arithmetic and unclamped blends can leave 0..1.
 * Hex text passes through FromBytes and ToBytes, so it carries 8 bits per channel.
 */
using System.Globalization;
using System.Numerics;

namespace Aerowyn.Engine.Mathematics;

/// <summary>A straight-alpha RGBA colour with float channels in 0..1 (values above 1 allowed for glow).</summary>
public readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF White = new(1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0);
    public static readonly ColorF Clear = new(0, 0, 0, 0);
    public static readonly ColorF Red = new(1, 0, 0);
    public static readonly ColorF Green = new(0, 1, 0);
    public static readonly ColorF Blue = new(0, 0, 1);
    public static readonly ColorF Yellow = new(1, 0.92f, 0.016f);
    public static readonly ColorF Cyan = new(0, 1, 1);
    public static readonly ColorF Magenta = new(1, 0, 1);
    public static readonly ColorF Grey = new(0.5f, 0.5f, 0.5f);

    public ColorF WithAlpha(float a) => this with { A = a };

    public Vector4 ToVector4() => new(R, G, B, A);

    public static ColorF FromVector4(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static ColorF FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Channel values 0..255, clamped.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public static ColorF Lerp(ColorF a, ColorF b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    public static ColorF LerpUnclamped(ColorF a, ColorF b, float t) => new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    public static ColorF operator *(ColorF a, ColorF b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// Alpha is scaled too, so multiplying by 0.5 also halves the opacity; WithAlpha can restore
    /// it.
    /// </summary>
    public static ColorF operator *(ColorF a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public static ColorF operator +(ColorF a, ColorF b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the # is optional).</summary>
    public static bool TryParseHex(string text, out ColorF color)
    {
        color = default;
        var s = text.AsSpan().Trim();
        if (s.StartsWith("#"))
        {
            s = s[1..];
        }

        // The length is checked first because the number parser alone would accept shorter text
        // such as "FFF".
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }

        if (s.Length == 6)
        {
            // Six digits fill only the low 24 bits, so they move up a byte and gain opaque alpha:
            // FF8000 becomes FF8000FF.
            v = (v << 8) | 0xFF;
        }

        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static ColorF FromHex(string text) => TryParseHex(text, out var c) ? c : throw new FormatException($"'{text}' is not a #RRGGBB[AA] colour.");

    public string ToHex()
    {
        var (r, g, b, a) = ToBytes();
        return string.Create(CultureInfo.InvariantCulture, $"#{r:X2}{g:X2}{b:X2}{a:X2}");
    }

    /// <summary>Hue, saturation and value in 0..1.</summary>
    public static ColorF FromHsv(float h, float s, float v, float a = 1f)
    {
        // Wraps the hue into one turn, negatives included, then scales it to six sectors: -0.25
        // becomes 0.75, then 4.5, which is sector 4 with f at 0.5.
        h = ((h % 1f) + 1f) % 1f * 6f;
        int i = (int)MathF.Floor(h);
        // Across a sector q falls from v to p while t rises from p to v, so neighbouring sectors
        // meet without a jump.
        float f = h - i, p = v * (1 - s), q = v * (1 - (s * f)), t = v * (1 - (s * (1 - f)));
        return i switch
        {
            0 => new ColorF(v, t, p, a),
            1 => new ColorF(q, v, p, a),
            2 => new ColorF(p, v, t, a),
            3 => new ColorF(p, q, v, a),
            4 => new ColorF(t, p, v, a),
            _ => new ColorF(v, p, q, a),
        };
    }

    /// <summary>
    /// Clamps as an int before the cast, since a bare byte cast would wrap: a glow value of 2 gives
    /// 510, then 255.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
