/*
 * Lays out text with the system fonts and checks wrapping, automatic sizing, alignment and font
 * fallback. The Lay helper takes each text through the parser and then the layout, and the tests
 * read back glyph positions, line count, block size and chosen font size. Glyph widths depend on
 * the fonts of the machine, so the assertions compare results with the box or with each other
 * instead of expecting exact widths.
 */
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Engine.Tests.UI.Text;

public class TextLayoutTests
{
    /// <summary>
    /// Uses a new parser and layout on each call, so a test can hold several results and compare
    /// them. The set font size is also the parser's base size.
    /// </summary>
    static TextLayout Lay(string text, TextSettings settings, UIRect box)
    {
        var parser = new RichTextParser();
        parser.Parse(text, rich: true, settings.FontSize);
        var layout = new TextLayout();
        layout.Build(parser, FontLibrary.System, settings, box);
        return layout;
    }

    /// <summary>
    /// Rebuilds one line's text from the glyphs on its baseline, in layout order. The cast to char
    /// fits only codepoints up to U+FFFF.
    /// </summary>
    static string Line(TextLayout layout, float baseline) => new(layout.Glyphs.Where(g => MathF.Abs(g.Baseline - baseline) < 0.01f).Select(g => (char)g.Codepoint).ToArray());

    [Fact]
    public void Words_wrap_at_spaces_and_new_lines_and_never_start_a_line_with_the_break()
    {
        var settings = new TextSettings(FontSize: 40, Wrap: true);
        var narrow = Lay("one two three four five six", settings, new UIRect(0, 0, 260, 1000));
        // Glyphs of a line must share exactly the same baseline, or Distinct would find more
        // baselines than there are lines. Their order of first appearance lets the words be joined
        // again below.
        var baselines = narrow.Glyphs.Select(g => g.Baseline).Distinct().ToList();

        Assert.True(narrow.LineCount >= 2);
        Assert.Equal(narrow.LineCount, baselines.Count);
        Assert.All(baselines, b => Assert.False(Line(narrow, b).StartsWith(' ')));
        Assert.All(baselines, b => Assert.DoesNotContain(Line(narrow, b).TrimEnd().Split(' '), w => w.Length == 0));
        Assert.True(narrow.Size.X <= 260);
        Assert.Equal("one two three four five six", string.Join(" ", baselines.Select(b => Line(narrow, b).Trim())));

        // Three breaks make four lines; the empty one between the double break counts.
        var lines = Lay("a\nb\n\nc", settings, new UIRect(0, 0, 1000, 1000));
        Assert.Equal(4, lines.LineCount);
    }

    [Fact]
    public void A_word_longer_than_the_line_breaks_between_letters_and_no_wrap_keeps_one_line()
    {
        var wrapped = Lay("Supercalifragilistic", new TextSettings(FontSize: 40, Wrap: true), new UIRect(0, 0, 120, 1000));
        Assert.True(wrapped.LineCount > 1);
        // The word has 20 letters, so breaking it may neither drop a letter nor add a hyphen.
        Assert.Equal(20, wrapped.Glyphs.Count);

        var single = Lay("one two three four five six", new TextSettings(FontSize: 40, Wrap: false), new UIRect(0, 0, 100, 100));
        Assert.Equal(1, single.LineCount);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits_and_keeps_the_set_size_when_it_already_fits()
    {
        var box = new UIRect(0, 0, 300, 60);
        var settings = new TextSettings(FontSize: 80, Wrap: false, AutoSize: true, MinFontSize: 10);

        var shrunk = Lay("A rather long title", settings, box);
        Assert.InRange(shrunk.FontSize, 10, 79);
        Assert.True(shrunk.Size.X <= 300.5f);
        // One size larger must overflow in width or height, which proves that the chosen size was
        // the largest and not merely one that fits.
        var oneUp = Lay("A rather long title", settings with { FontSize = shrunk.FontSize + 1, AutoSize = false }, box);
        Assert.True(oneUp.Size.X > 300 || oneUp.Size.Y > 60);

        var fits = Lay("Hi", settings, box with { Width = 1000, Height = 200 });
        Assert.Equal(80, fits.FontSize);

        // The minimum wins over fitting: the text stays at 30 and overflows.
        var never = Lay("This cannot fit at any size allowed", settings with { MinFontSize = 30 }, box);
        Assert.Equal(30, never.FontSize);
    }

    [Fact]
    public void Auto_size_shrinks_a_wrapped_text_until_no_word_is_cut_between_its_letters()
    {
        var box = new UIRect(0, 0, 240, 140);
        var settings = new TextSettings(FontSize: 60, Wrap: true, AutoSize: true, MinFontSize: 10);

        var layout = Lay("Uncommon Egg", settings, box);

        // Two words on two lines need a single break, at the space. The same text at the set size
        // takes more than two lines, so there a word had to be cut.
        Assert.True(layout.FontSize < 60);
        Assert.Equal(2, layout.LineCount);
        var cut = Lay("Uncommon Egg", settings with { AutoSize = false }, box);
        Assert.True(cut.LineCount > 2);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom)]
    public void Alignment_places_the_block_inside_the_box(HorizontalAlignment h, VerticalAlignment v)
    {
        var box = new UIRect(100, 200, 600, 400);
        var layout = Lay("Crowns", new TextSettings(FontSize: 50, Horizontal: h, Vertical: v), box);
        float left = layout.Glyphs[0].X;
        float right = left + layout.Size.X;
        float baseline = layout.Glyphs[0].Baseline;

        // The box runs from x 100 to 700, so its centre is 400 and a right-aligned block starts
        // its own width before 700.
        float expectedLeft = h switch { HorizontalAlignment.Left => 100, HorizontalAlignment.Center => 400 - (layout.Size.X / 2), _ => 700 - layout.Size.X };
        Assert.Equal(expectedLeft, left, 2);
        Assert.True(right <= 700.01f);
        Assert.InRange(baseline, 200, 600);
        if (v == VerticalAlignment.Top)
        {
            // The box's top is y 600, so a top-aligned baseline lies within 100 pixels of it; a
            // bottom-aligned one lies within 100 of y 200.
            Assert.True(baseline > 500);
        }
        else if (v == VerticalAlignment.Bottom)
        {
            Assert.True(baseline < 300);
        }
    }

    [Fact]
    public void Symbols_the_game_uses_are_measured_from_a_font_that_has_them()
    {
        if (FontLibrary.System.IsBuiltinFallback)
        {
            return;
        }

        var layout = Lay("►•×★¿ñŁ", new TextSettings(FontSize: 40), new UIRect(0, 0, 1000, 100));

        Assert.All(layout.Glyphs, g => Assert.True(g.Face.HasGlyph(g.Codepoint), $"U+{g.Codepoint:X4} has no glyph in {g.Face}"));
        Assert.All(layout.Glyphs, g => Assert.True(g.Face.Advance(g.Codepoint) > 0));
    }
}
