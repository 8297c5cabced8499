/*
 * Measures one shared face from eight threads at once and compares each thread's table with one
 * computed afterwards on a single thread. A thread writes only to its own row of results, so the
 * font objects are the only state under contention.
 */
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Engine.Tests.UI.Text;

public class FontSharingTests
{
    // The installed fonts are one object per process, measured by every runtime (and test) that lays out text.
    [Fact]
    public void Faces_measured_from_several_threads_at_once_give_every_thread_the_same_answers()
    {
        var fonts = FontLibrary.LoadSystemFonts();
        var face = fonts.Regular;
        const int threads = 8;
        const int codepoints = 1200;
        var results = new float[threads][];
        var failures = new System.Collections.Concurrent.ConcurrentQueue<Exception>();
        using var start = new Barrier(threads);
        var workers = new Thread[threads];
        for (int t = 0; t < threads; t++)
        {
            // The lambda captures the variable, not its value, so it needs a copy that the loop
            // doesn't advance.
            int index = t;
            results[index] = new float[codepoints];
            workers[t] = new Thread(() =>
            {
                start.SignalAndWait();
                try
                {
                    for (int c = 0; c < codepoints; c++)
                    {
                        // Each thread visits all 1200 codepoints once but starts 97 further on
                        // than the one before, so different codepoints are asked for at the same
                        // moment.
                        int cp = 0x20 + ((c + (index * 97)) % codepoints);
                        results[index][cp - 0x20] = face.Advance(cp) + (fonts.ForCodepoint(face, cp).HasGlyph(cp) ? 1000f : 0f);
                    }
                }
                catch (Exception e)
                {
                    // An exception leaving a thread would end the whole test process.
                    failures.Enqueue(e);
                }
            });
            workers[t].Start();
        }

        foreach (var worker in workers)
        {
            worker.Join();
        }

        Assert.Empty(failures);
        var expected = Enumerable.Range(0x20, codepoints).Select(cp => face.Advance(cp) + (fonts.ForCodepoint(face, cp).HasGlyph(cp) ? 1000f : 0f)).ToArray();
        Assert.All(results, r => Assert.Equal(expected, r));
    }
}
