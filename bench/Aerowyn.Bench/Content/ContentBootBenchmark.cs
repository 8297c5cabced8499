/*
 * Times content loading and painting twice in one process, first cold and then warm, and adds a
 * serial paint to set against the parallel one. The pictures from the warm parallel paint also
 * feed the optional contact sheets, which are written after all timing is done. WriteSheet lays
 * out one page of at most PerSheet pictures.
 */
using System.Diagnostics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data.Loading;
using SkiaSharp;

namespace Aerowyn.Bench.Content;

/// <summary>
/// Loading and validating the catalogue, then painting every picture it names: the content's share of the boot.
/// With AEROWYN_ART_SHEETS=DIR it also writes one contact sheet per picture group there, for looking at the art.
/// </summary>
public sealed class ContentBootBenchmark : IBenchmark
{
    public string Name => "content-boot";

    public void Run(BenchReport report)
    {
        // the first load in a process pays for the JIT, as the real boot does
        var cold = Stopwatch.StartNew();
        var warm = new ContentLoader(new EmbeddedContentSource()).Load();
        double coldLoad = cold.Elapsed.TotalMilliseconds;
        cold.Restart();
        ContentArt.PaintAll(warm);
        double coldPaint = cold.Elapsed.TotalMilliseconds;
        report.Add("first load and validate in a process", coldLoad, "ms");
        report.Add("first paint in a process", coldPaint, "ms");

        // From here the code is compiled, so these times show the work itself. Loading starts
        // again from a new source and loader, not from the first result.
        var clock = Stopwatch.StartNew();
        var db = new ContentLoader(new EmbeddedContentSource()).Load();
        double load = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        var art = ContentArt.PaintAll(db);
        double paint = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        // Painted only for its time; the sheets use the parallel result.
        ContentArt.PaintAll(db, parallel: false);
        double serial = clock.Elapsed.TotalMilliseconds;

        report.Add("load and validate all content", load, "ms");
        report.Add($"paint {art.Pieces.Count} pictures ({Environment.ProcessorCount} threads)", paint, "ms", "goal: load + paint < 1000 with the rest of the boot");
        report.Add("paint on one thread", serial, "ms");

        // An unset or empty variable skips the sheets.
        if (Environment.GetEnvironmentVariable("AEROWYN_ART_SHEETS") is { Length: > 0 } dir)
        {
            Directory.CreateDirectory(dir);
            foreach (var group in art.Pieces.GroupBy(p => p.Group))
            {
                var all = group.ToList();
                // With 85 pictures the pages start at 0, 40 and 80, giving files numbered 1 to 3,
                // the last holding five pictures.
                for (int page = 0; page * PerSheet < all.Count; page++)
                {
                    WriteSheet(Path.Combine(dir, $"{group.Key.Replace(' ', '_')}_{page + 1}.png"), all.Skip(page * PerSheet).Take(PerSheet).ToList());
                }
            }
        }
    }

    const int PerSheet = 40;

    static void WriteSheet(string file, IReadOnlyList<ArtPiece> pieces)
    {
        const int cell = 200, columns = 8;
        // Rounds up, so a part-filled row still gets its height: 9 pictures give 16 / 8 = 2 rows,
        // and a full page of 40 gives 5.
        int rows = (pieces.Count + columns - 1) / columns;
        using var bitmap = new SKBitmap(cell * columns, cell * rows);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(70, 90, 120));
        for (int i = 0; i < pieces.Count; i++)
        {
            var pixels = pieces[i].Sprite.Texture.Pixels!;
            // The declared format must match the byte layout of the pixels, or colours and edges
            // come out wrong.
            using var image = SKImage.FromPixelCopy(new SKImageInfo(pixels.Width, pixels.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), pixels.Pixels);
            // Fits the picture into 192 by 192 with its proportions kept, enlarging small ones. A
            // 100 by 50 picture scales by 1.92 to 192 by 96 and sits 4 from the cell's left and 52
            // from its top.
            float scale = MathF.Min((cell - 8f) / pixels.Width, (cell - 8f) / pixels.Height);
            float w = pixels.Width * scale, h = pixels.Height * scale;
            float x = (i % columns * cell) + ((cell - w) / 2), y = (i / columns * cell) + ((cell - h) / 2);
            canvas.DrawImage(image, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None));
        }

        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }
}
