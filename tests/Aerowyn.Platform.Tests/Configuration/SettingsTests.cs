/*
 * Checks how platform settings are read from a JSON file and the environment, and what the save
 * password and cloud options make of them. Each file-based test writes its settings into a
 * temporary folder and loads them through PlatformSettings. The environment is passed in as a
 * lookup function, so the real machine's variables do not affect the result.
 */
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Platform.Cloud;
using Aerowyn.Platform.Configuration;
using Aerowyn.Platform.Saving;
using Aerowyn.Platform.Tests.Support;

namespace Aerowyn.Platform.Tests.Configuration;

public sealed class SettingsTests
{
    static readonly Func<string, string?> NoEnvironment = _ => null;

    /// <summary>
    /// The environment wins over the file, and the built-in value is used when both are missing, as
    /// the row with two nulls shows.
    /// </summary>
    [Theory]
    [InlineData(null, null, SavePassword.ShippedDefault)]
    [InlineData("FromFile12345678", null, "FromFile12345678")]
    [InlineData("FromFile12345678", "FromEnv123456789", "FromEnv123456789")]
    [InlineData(null, "short!", "short!")]
    public void The_save_password_comes_from_the_environment_then_the_settings_file_then_the_shipped_value(string? inFile, string? inEnvironment, string expected)
    {
        using var folder = new TempFolder();
        if (inFile is not null)
        {
            File.WriteAllText(Path.Combine(folder.Path, PlatformSettings.FileName), $$"""{ "savePassword": "{{inFile}}" }""");
        }

        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Func<string, string?> environment = name => name == SavePassword.EnvironmentVariable ? inEnvironment : null;
            Assert.Equal(expected, SavePassword.Resolve(PlatformSettings.Load(folder.Path, NoEnvironment), environment));
            // Whichever source supplies the password, its text must not turn up in the log.
            Assert.DoesNotContain(log.Lines, l => l.Line.Contains(expected, StringComparison.Ordinal));
        }
        finally
        {
            // Log sinks are shared by the whole process, so this one is removed even when an
            // assertion fails.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void A_settings_file_saved_with_a_byte_order_mark_is_read()
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, PlatformSettings.FileName), """{ "savePassword": "FromFile12345678" }""", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("FromFile12345678", SavePassword.Resolve(PlatformSettings.Load(folder.Path, NoEnvironment), NoEnvironment));
    }

    /// <summary>
    /// "yes" counts as true, while "maybe" and "NaN" fall back to false and 0. Files that are not a
    /// JSON object give defaults throughout. In the last row a bad byte in one value must not cost
    /// the readable latency of 2.5 beside it.
    /// </summary>
    [Theory]
    [InlineData("""{ "cloudLatencySeconds": 2.5, "cloudOffline": "yes" }""", 2.5, true)]
    [InlineData("""{ "cloudLatencySeconds": "NaN", "cloudOffline": "maybe" }""", 0.0, false)]
    [InlineData("garbage", 0.0, false)]
    [InlineData("[]", 0.0, false)]
    [InlineData("""{ "cloudLatencySeconds": 2.5, "playerName": "ÿ" }""", 2.5, false)]
    public void Developer_settings_are_read_and_junk_falls_back_to_defaults(string file, double latency, bool offline)
    {
        using var folder = new TempFolder();

        // Written as Latin-1, so "ÿ" becomes a byte that is not UTF-8.
        File.WriteAllText(Path.Combine(folder.Path, PlatformSettings.FileName), file, System.Text.Encoding.Latin1);

        var options = CloudStoreOptions.FromSettings(PlatformSettings.Load(folder.Path, NoEnvironment), folder.Path);

        Assert.Equal(latency, options.LatencySeconds);
        Assert.Equal(offline, options.Offline);
    }

    [Fact]
    public void An_environment_variable_overrides_the_file()
    {
        // The variable name is the setting's name in capitals behind a prefix. Here the file says
        // 9 and the fallback is 5, so a result of 3 can come only from the environment.
        var settings = new PlatformSettings(new Dictionary<string, string> { ["advertSeconds"] = "9" }, name => name == "AEROWYN_ADVERTSECONDS" ? "3" : null);
        Assert.Equal(3, settings.GetDouble("advertSeconds", 5));
    }
}
