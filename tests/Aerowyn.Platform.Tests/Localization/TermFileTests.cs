/*
 * Checks the term tables loaded from this test assembly against each other and against the source
 * code. One test compares each language with English, and the other searches the C# files under
 * src for literals shaped like terms and lists those without an entry. Both run once per language,
 * so a failure names the code at fault.
 */
using System.Text.RegularExpressions;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Localization;

public sealed partial class TermFileTests
{
    static readonly TermTables Tables = TermTables.FromAssembly(typeof(TermFileTests).Assembly);

    /// <summary>
    /// Matches a quoted name that starts with S_ and has at least one dotted part, such as
    /// "S_MENU.PLAY", and captures it without the quotes. Terms put together at run time are not
    /// found this way.
    /// </summary>
    [GeneratedRegex(@"""(S_[A-Z0-9_]+(?:\.[A-Z0-9_!]+)+)""")]
    private static partial Regex TermLiteral();

    [GeneratedRegex(@"\{\[([A-Z_]+)\]\}")]
    private static partial Regex Placeholder();

    public static TheoryData<string> Languages => [.. Language.All.Select(l => l.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_has_every_term_with_a_text_and_the_same_parameters(string code)
    {
        var english = Tables.For("en");
        var table = Tables.For(code);
        Assert.NotEmpty(english);

        // Checked in both directions, so a term left over in a translation fails just like a
        // missing one.
        Assert.Empty(english.Keys.Except(table.Keys));
        Assert.Empty(table.Keys.Except(english.Keys));
        foreach (var (term, text) in table)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"{code}: {term} is empty");
            Assert.Equal(Names(english[term]), Names(text));
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_term_the_code_uses_exists(string code)
    {
        var table = Tables.For(code);
        // Generated files under obj are passed over, and so are literals ending in an underscore,
        // which are not looked up as whole terms.
        var missing = Directory.EnumerateFiles(Path.Combine(RepositoryFolder.Root(), "src"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .SelectMany(f => TermLiteral().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value))
            .Where(term => !term.EndsWith('.') && !term.EndsWith('_') && !table.ContainsKey(term))
            .Distinct()
            .ToList();

        Assert.Empty(missing);
    }

    /// <summary>
    /// Sorted, so a translation may put its placeholders in another order but may not drop, add or
    /// repeat one.
    /// </summary>
    static string[] Names(string text) => [.. Placeholder().Matches(text).Select(m => m.Groups[1].Value).Order(StringComparer.Ordinal)];
}
