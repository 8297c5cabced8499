/*
 * Exercises TextureCache in headless mode, where it can be tested without a graphics device:
 * pictures are added directly or painted in batches from small red square jobs, then looked up by
 * name.
 */
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;

namespace Aerowyn.Engine.Tests.Art;

public class TextureCacheTests
{
    static PaintJob Job(string name, int size) => new(name, size, size, c => c.Clear(ColorF.Red.ToSk()));

    [Fact]
    public void Headless_the_cache_keeps_sizes_only_unless_pixels_are_asked_for()
    {
        var cache = new TextureCache(headless: true);
        var sized = cache.Add("a", new PixelBuffer(8, 4));
        var kept = cache.Add("b", new PixelBuffer(2, 2), keepPixels: true);

        Assert.Equal((8, 4), (sized.Width, sized.Height));
        Assert.Null(sized.Pixels);
        Assert.NotNull(kept.Pixels);
        Assert.False(sized.IsUploaded);
        Assert.Same(sized, cache.Get("a"));
        Assert.Null(cache.Get("missing"));
    }

    [Fact]
    public void Painting_a_batch_reports_rising_progress_to_one_and_stores_every_picture()
    {
        var cache = new TextureCache(headless: true);
        // Sizes run from 16 to 27, one per job, so the width of 27 checked for pic11 shows that
        // each name kept its own picture.
        var jobs = Enumerable.Range(0, 12).Select(i => Job("pic" + i, 16 + i)).ToList();

        var progress = cache.PaintAll(jobs).ToList();

        Assert.Equal(1f, progress[^1]);
        // Comparing with a sorted copy allows equal neighbours but fails on any step backwards.
        Assert.Equal(progress.OrderBy(p => p), progress);
        Assert.Equal(12, cache.Count);
        Assert.Equal(27, cache.Get("pic11")!.Width);
    }

    [Fact]
    public void A_painter_that_fails_leaves_a_placeholder_and_the_batch_goes_on()
    {
        var cache = new TextureCache(headless: true);
        // The broken job sits between two good ones, so finding "after" proves the batch outlived
        // the exception.
        var jobs = new[] { Job("good", 8), new PaintJob("bad", 8, 8, _ => throw new InvalidOperationException("broken brush")), Job("after", 8) };

        // The progress values are not needed, but the sequence is walked to its end so that the
        // whole batch is done before the checks.
        _ = cache.PaintAll(jobs).ToList();

        Assert.True(cache.Contains("good"));
        Assert.True(cache.Contains("after"));
        Assert.Equal(8, cache.Get("bad")!.Width);
    }
}
