/*
 * Tests term lookup, parameter filling, language choice and the small text helpers. The
 * constructor writes a few term files to a temporary folder and Service builds a service on them;
 * building a second one on the same config folder shows what was remembered. A log sink is
 * attached while a test runs, and Dispose detaches it and removes the folder.
 */
using System.Globalization;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Localization;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Localization;

public sealed class LocalizationServiceTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly MemoryLogSink log = new();

    public LocalizationServiceTests()
    {
        // A.ONLY_ENGLISH has no entry in the Spanish file below, which is what the fallback test
        // needs.
        Write("en", "ui", """{ "A.HELLO": "Hello", "A.ONLY_ENGLISH": "Only English", "A.LEVEL": "Level {[NEST_LEVEL]} of {[PRIMARY_VALUE]}!" }""");
        Write("es", "ui", """{ "A.HELLO": "Hola", "A.LEVEL": "¡Nivel {[NEST_LEVEL]} de {[PRIMARY_VALUE]}!" }""");
        // Not valid JSON, so each test that reads Spanish terms also shows that one bad file does
        // not spoil the rest of the language.
        Write("es", "broken", "{ not json");
        Log.AddSink(log);
    }

    /// <summary>
    /// Without a language the service decides by itself: a remembered choice comes first, and
    /// otherwise en-GB leads to English. Passing the culture keeps the result independent of the
    /// machine's settings.
    /// </summary>
    LocalizationService Service(string? language = null)
    {
        var service = new LocalizationService(TermTables.FromFolder(folder.Sub("i18n")), folder.Sub("config"), CultureInfo.GetCultureInfo("en-GB"));
        if (language is not null)
        {
            // Both a name such as Spanish and a code such as es are accepted; an unknown one stops
            // the test here.
            Assert.True(service.SetLanguage(language));
        }

        return service;
    }

    [Theory]
    [InlineData("English", "A.HELLO", "Hello")]
    [InlineData("Spanish", "A.HELLO", "Hola")]
    [InlineData("Spanish", "A.ONLY_ENGLISH", "Only English")]
    [InlineData("Spanish", "A.NOWHERE", "A.NOWHERE")]
    public void A_term_falls_back_to_English_then_to_itself(string language, string term, string expected) =>
        Assert.Equal(expected, Service(language).Translate(term));

    [Fact]
    public void A_missing_term_is_logged_once_however_often_it_is_shown()
    {
        var service = Service("es");
        for (int i = 0; i < 5; i++)
        {
            service.Translate("A.MISSING_FOR_LOG");
        }

        // Only lines with this term are counted, so other messages, such as one about the broken
        // file, do not matter.
        Assert.Single(log.Lines, l => l.Line.Contains("A.MISSING_FOR_LOG", StringComparison.Ordinal));
    }

    [Fact]
    public void Parameters_are_shared_and_applied_to_every_translation()
    {
        var service = Service("es");
        service.Parameters.Set(LocalizationParameters.NestLevel, 3);
        service.Parameters.Set(LocalizationParameters.PrimaryValue, "<b>10</b>");

        // Values go in as they are, tags included.
        Assert.Equal("¡Nivel 3 de <b>10</b>!", service.Translate("A.LEVEL"));
        // A new set of parameters has no value for NEST_LEVEL, so the placeholder becomes empty
        // and two spaces remain. The unclosed one below is left untouched.
        Assert.Equal("Level  of x", new LocalizationParameters().Apply("Level {[NEST_LEVEL]} of x"));
        Assert.Equal("Unclosed {[PRIMARY_VALUE", service.Parameters.Apply("Unclosed {[PRIMARY_VALUE"));
    }

    [Fact]
    public void The_chosen_language_is_remembered_and_an_unknown_one_is_refused()
    {
        var first = Service();
        Assert.Equal("English", first.CurrentLanguage);
        int changes = 0;
        first.LanguageChanged += () => changes++;
        Assert.True(first.SetLanguage("Spanish"));
        // A refused language raises no event, so the count stays at 1, and it must not overwrite
        // the Spanish that is remembered.
        Assert.False(first.SetLanguage("Klingon"));
        Assert.Equal(1, changes);

        Assert.Equal("Spanish", Service().CurrentLanguage);
    }

    [Fact]
    public void Upper_case_follows_the_language()
    {
        Assert.Equal("¡ÑANDÚ!", Service("es").ToUpper("¡ñandú!"));
    }

    /// <summary>
    /// The opening marks ¡ and ¿ count as endings too, so no full stop follows them, and an empty
    /// text stays empty.
    /// </summary>
    [Theory]
    [InlineData("English", "Fly higher", "Fly higher.")]
    [InlineData("English", "Fly higher!", "Fly higher!")]
    [InlineData("Spanish", "¿Vuelas?", "¿Vuelas?")]
    [InlineData("Spanish", "Vuela ¡", "Vuela ¡")]
    [InlineData("Spanish", "Vuela ¿", "Vuela ¿")]
    [InlineData("English", "", "")]
    public void Sentences_get_a_full_stop_unless_they_end_with_one(string language, string text, string expected) =>
        Assert.Equal(expected, TextHelpers.AddPunctuation(text, Language.Find(language)!));

    /// <summary>
    /// The language is built here instead of being looked up, so the test does not need Japanese to
    /// be among those on offer.
    /// </summary>
    [Fact]
    public void Languages_without_full_stops_get_none() =>
        Assert.Equal("龍", TextHelpers.AddPunctuation("龍", new Language("Japanese", "ja", "ja-JP")));

    /// <summary>
    /// Numerals run from 1 to 9; anything lower gives an empty text and anything from 10 up gives
    /// MAX.
    /// </summary>
    [Theory]
    [InlineData(-1, "")]
    [InlineData(0, "")]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(10, "MAX")]
    [InlineData(57, "MAX")]
    public void Levels_read_as_roman_numerals(int level, string expected) =>
        Assert.Equal(expected, TextHelpers.RomanNumeral(level));

    public void Dispose()
    {
        Log.RemoveSink(log);
        folder.Dispose();
    }

    /// <summary>
    /// The language folder is created first because WriteAllText does not make missing folders;
    /// creating it again for a second area does no harm.
    /// </summary>
    void Write(string code, string area, string json)
    {
        Directory.CreateDirectory(folder.Sub($"i18n/{code}"));
        File.WriteAllText(folder.Sub($"i18n/{code}/{area}.json"), json);
    }
}
