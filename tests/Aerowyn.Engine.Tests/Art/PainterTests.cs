/*
 * Checks that Painter and the sample pictures produce pixel buffers of the right size and alpha
 * form, reading the bytes directly with no window or graphics device.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering.Developer;
using SkiaSharp;

namespace Aerowyn.Engine.Tests.Art;

public class PainterTests
{
    [Fact]
    public void Every_sample_picture_paints_at_its_size_without_a_window_and_is_not_empty()
    {
        foreach (var job in SampleArt.All)
        {
            var pixels = job.Paint();
            Assert.Equal((job.Width, job.Height), (pixels.Width, pixels.Height));
            Assert.Equal(job.Width * job.Height * 4, pixels.Pixels.Length);
            int visible = 0;
            // Pixels take four bytes with alpha last, so starting at 3 and stepping by 4 reads
            // alpha alone.
            for (int i = 3; i < pixels.Pixels.Length; i += 4)
            {
                visible += pixels.Pixels[i] > 0 ? 1 : 0;
            }

            // At least a twentieth of the picture must show and at least one pixel must be fully
            // clear: 500 to 9999 for 100 by 100.
            Assert.InRange(visible, pixels.Width * pixels.Height / 20, (pixels.Width * pixels.Height) - 1);
        }
    }

    [Fact]
    public void Painted_pixels_are_straight_alpha_and_invisible_ones_carry_the_neighbouring_colour()
    {
        var pixels = Painter.Paint(32, 32, c =>
        {
            using var paint = PaintKit.Fill(new ColorF(1, 0, 0, 0.5f));
            c.DrawRect(new SKRect(0, 0, 16, 32), paint);
        });

        var (r, g, b, a) = pixels.GetPixel(4, 4);
        // Half-transparent red keeps red near 255 with alpha near 0.5 × 255 = 127.5; premultiplied
        // pixels would show red near 128 instead.
        Assert.InRange(r, 250, 255);
        Assert.Equal((0, 0), (g, b));
        Assert.InRange(a, 126, 129);

        // Well outside the shape: no alpha, but red rather than black, so filtering leaves no dark fringe.
        var outside = pixels.GetPixel(20, 4);
        Assert.Equal(0, outside.A);
        Assert.InRange(outside.R, 250, 255);
    }

    [Fact]
    public void A_picture_needs_a_positive_size()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => Painter.Paint(0, 10, _ => { }));
    }
}
