/*
 * Feeds markup to RichTextParser and checks the characters it keeps and the style each one points
 * to. Parse fills two lists, Chars and Styles, and a character holds the index of its style, so
 * styles are read by going through that index. Between them the tests cover accepted and rejected
 * tags, nesting, plain mode and random input.
 */
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Engine.Tests.UI.Text;

public class RichTextParserTests
{
    /// <summary>
    /// Every tag is judged by itself. In "&lt;&lt;b&gt;&gt;" the first "&lt;" is text, "&lt;b&gt;"
    /// is removed and the last "&gt;" remains, giving "&lt;&gt;"; an unknown colour leaves its
    /// opener visible, while the closer still disappears.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<b>GAMESTATE ► </b>go", "GAMESTATE ► go")]
    [InlineData("<b><color=teal>A</color></b> <color=#FF000080>b</color>", "A b")]
    [InlineData("<size=60>big</size><size=50%>small</size><size=+4>x</size>", "bigsmallx")]
    [InlineData("<alpha=#80>half", "half")]
    [InlineData("<color='#00FF00'>quoted</color>", "quoted")]
    [InlineData("</b></color></size>closers with nothing open", "closers with nothing open")]
    // Malformed or unknown markup stays visible as text.
    [InlineData("a < b and c > d", "a < b and c > d")]
    [InlineData("<color=nocolour>x</color>", "<color=nocolour>x")]
    [InlineData("<color=#12345>x", "<color=#12345>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<size=-100>x", "<size=-100>x")]
    [InlineData("<alpha=80>x", "<alpha=80>x")]
    [InlineData("<i>not ours</i>", "<i>not ours</i>")]
    [InlineData("<b", "<b")]
    [InlineData("<<b>>", "<>")]
    [InlineData("<b=1>x", "<b=1>x")]
    [InlineData("", "")]
    public void Markup_is_removed_and_anything_else_is_shown_as_typed(string text, string shown)
    {
        var parser = new RichTextParser();

        parser.Parse(text, rich: true, baseSize: 40);

        Assert.Equal(shown, parser.PlainText());
    }

    [Fact]
    public void Nested_tags_stack_and_unwind_in_order()
    {
        var parser = new RichTextParser();

        parser.Parse("a<b>b<color=red>c<color=#0000FF>d</color>e<size=80>f</size></color>g</b>h<alpha=#40>i", rich: true, baseSize: 40);

        Assert.Equal("abcdefghi", parser.PlainText());
        TextStyle At(int i) => parser.Styles[parser.Chars[i].Style];
        Assert.Equal(new TextStyle(false, null, null, null), At(0));
        Assert.Equal(new TextStyle(true, null, null, null), At(1));
        Assert.Equal(ColorF.Red, At(2).Color);
        Assert.Equal(ColorF.Blue, At(3).Color);
        // Closing the inner colour must return to the enclosing red, not to no colour.
        Assert.Equal(ColorF.Red, At(4).Color);
        Assert.Equal(80f, At(5).Size);
        Assert.Equal(new TextStyle(true, null, null, null), At(6));
        Assert.Equal(new TextStyle(false, null, null, null), At(7));
        // The alpha tag is never closed and holds to the end of the text; hexadecimal 40 is 64, so
        // about 0.25.
        Assert.Equal(0x40 / 255f, At(8).Alpha);
    }

    [Fact]
    public void Without_rich_text_every_character_is_literal_and_surrogate_pairs_stay_one_character()
    {
        var parser = new RichTextParser();

        parser.Parse("<b>🐉</b>", rich: false, baseSize: 40);
        Assert.Equal("<b>🐉</b>", parser.PlainText());
        // Three characters for the opener, one for the dragon and four for the closer; the string
        // itself has nine UTF-16 units.
        Assert.Equal(8, parser.Chars.Count);

        // A high surrogate without its partner becomes the replacement character. Finding it at
        // index 1 also shows that a second Parse discards the characters of the first.
        parser.Parse("x\uD800y", rich: true, baseSize: 40);
        Assert.Equal(0xFFFD, parser.Chars[1].Codepoint);
    }

    [Fact]
    public void Random_markup_never_throws()
    {
        // The fixed seed repeats the same 2000 strings on each run, so a failure can be
        // reproduced. The alphabet is mostly pieces of tags, which makes near-valid markup likely.
        var random = new Random(1234);
        const string alphabet = "<>/=#b colrsizeAF0%+-'\"ab\n";
        var parser = new RichTextParser();
        for (int n = 0; n < 2000; n++)
        {
            var chars = new char[random.Next(0, 40)];
            for (int i = 0; i < chars.Length; i++)
            {
                chars[i] = alphabet[random.Next(alphabet.Length)];
            }

            parser.Parse(new string(chars), rich: true, baseSize: 40);
            Assert.All(parser.Chars, c => Assert.InRange(c.Style, 0, parser.Styles.Count - 1));
        }
    }
}
