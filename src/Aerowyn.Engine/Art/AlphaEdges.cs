/*
 * Turns premultiplied RGBA bytes into straight alpha, then gives fully transparent pixels a colour
 * taken from visible ones, in place in the caller's array. Painter runs Unpremultiply before
 * BleedColour; the order matters because the bleed averages neighbours without weighing their
 * alpha, so it needs their true colours. Alpha bytes are read but never changed.
 */
namespace Aerowyn.Engine.Art;

/// <summary>
/// Prepares straight-alpha pictures for filtered drawing: invisible pixels take the colour of their
/// visible neighbours, so bilinear filtering and mipmaps never blend in a black fringe.
/// </summary>
internal static class AlphaEdges
{
    const int BleedPasses = 8;

    public static void Unpremultiply(byte[] rgba)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            // Alpha 0 would divide by zero, and at 255 the stored colour is already the straight
            // one.
            if (a is 0 or 255)
            {
                continue;
            }

            // Adding half the divisor rounds to nearest: 64 at alpha 128 gives (16320 + 64) / 128
            // = 128.
            rgba[i] = (byte)Math.Min(255, ((rgba[i] * 255) + (a / 2)) / a);
            rgba[i + 1] = (byte)Math.Min(255, ((rgba[i + 1] * 255) + (a / 2)) / a);
            rgba[i + 2] = (byte)Math.Min(255, ((rgba[i + 2] * 255) + (a / 2)) / a);
        }
    }

    /// <summary>Grows visible colour into invisible pixels a few rings deep; what is left takes the mean colour.</summary>
    public static void BleedColour(byte[] rgba, int width, int height)
    {
        var filled = new bool[width * height];
        long sr = 0, sg = 0, sb = 0, count = 0;
        for (int p = 0; p < filled.Length; p++)
        {
            if (rgba[(p * 4) + 3] != 0)
            {
                filled[p] = true;
                sr += rgba[p * 4];
                sg += rgba[(p * 4) + 1];
                sb += rgba[(p * 4) + 2];
                count++;
            }
        }

        // With no visible pixel there is no mean to divide out, and with no invisible one there is
        // nothing to fill.
        if (count == 0 || count == filled.Length)
        {
            return;
        }

        var next = new List<int>();
        for (int pass = 0; pass < BleedPasses; pass++)
        {
            next.Clear();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int p = (y * width) + x;
                    if (!filled[p] && TryAverageNeighbours(rgba, filled, width, height, x, y))
                    {
                        next.Add(p);
                    }
                }
            }

            if (next.Count == 0)
            {
                break;
            }

            // Marked only after the whole scan, so colours written in this pass are not averaged
            // until the next. Each pass therefore grows one ring, whatever the scan order.
            foreach (int p in next)
            {
                filled[p] = true;
            }
        }

        // The sums cover only pixels that were visible at the start, not the bled ones.
        byte mr = (byte)(sr / count), mg = (byte)(sg / count), mb = (byte)(sb / count);
        for (int p = 0; p < filled.Length; p++)
        {
            if (!filled[p])
            {
                rgba[p * 4] = mr;
                rgba[(p * 4) + 1] = mg;
                rgba[(p * 4) + 2] = mb;
            }
        }
    }

    static bool TryAverageNeighbours(byte[] rgba, bool[] filled, int width, int height, int x, int y)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            int ny = y + dy;
            if (ny < 0 || ny >= height)
            {
                continue;
            }

            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx;
                if (nx < 0 || nx >= width || (dx == 0 && dy == 0))
                {
                    continue;
                }

                int q = (ny * width) + nx;
                if (filled[q])
                {
                    r += rgba[q * 4];
                    g += rgba[(q * 4) + 1];
                    b += rgba[(q * 4) + 2];
                    n++;
                }
            }
        }

        if (n == 0)
        {
            return false;
        }

        int i = ((y * width) + x) * 4;
        rgba[i] = (byte)(r / n);
        rgba[i + 1] = (byte)(g / n);
        rgba[i + 2] = (byte)(b / n);
        return true;
    }
}
