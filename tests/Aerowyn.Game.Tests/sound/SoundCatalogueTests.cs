/*
 * Checks the rendered sounds themselves: that each name the game plays exists, that levels stay in
 * range, that loops join smoothly and that rendering is repeatable. The bank is rendered once by
 * the class fixture and shared, and the tests only read it. Entries takes the names from the
 * recipes, so a new recipe is put through the level and loop tests without further work.
 * PlayedNames is kept by hand, so a sound newly played by name has to be added there.
 */
using Aerowyn.Engine.Audio;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;
using Aerowyn.Game.Sound;

namespace Aerowyn.Game.Tests.Sound;

public sealed class SoundCatalogueTests : IClassFixture<RenderedBank>
{
    // Every name the game's screens, run and records play by name.
    static readonly string[] PlayedNames =
    [
        "Click", "Cancel", "Popup", "Error", "Transaction", "Success_1", "Success_2", "Win", "Bounce", "CrownPop", "Pickup", "Score",
        "ScoreCounter", "ShinyWin", "ShinyCrack", "Shiny", "DragonBite", "DragonWingFlap", "DragonDeath", "BreathFire", "Chainsaw",
        "Earthquake", "VidedaMageMagic", "ThunderCloudExplosion", "DimensionalRift", "Heart", "Timer", "PowerUpPickup", "PowerUpExpired",
        "PowerUpHeartNova", "ChestWoodBreak", "EggCrack", "EggOpening", "EggOpened", "TowerDemolition", "Blizzard", "PowerUpTheme",
        "AC_Theme_Store",

        // Named by the content records.
        "RoyalEaten", "ChestMetalBreak",
    ];

    readonly SoundBank bank;

    public SoundCatalogueTests(RenderedBank rendered) => bank = rendered.Bank;

    /// <summary>
    /// Static, as MemberData requires, and built from the recipes alone, so listing the cases needs
    /// no rendered bank.
    /// </summary>
    public static TheoryData<string> Entries => new(SoundCatalogue.Recipes.Select(r => r.Name));

    [Fact]
    public void EveryNameTheGamePlaysExistsOnce()
    {
        var names = bank.Entries.Select(e => e.name).ToList();
        // Except leaves the names the bank lacks, so an empty result means that all were found.
        // World themes are generated from their count instead of being listed.
        Assert.Empty(PlayedNames.Concat(Enumerable.Range(0, ClipNames.WorldCount).Select(ClipNames.WorldTheme)).Except(names));
        Assert.Equal(names.Count, names.Distinct().Count());
        // Compares the order as well, so ClipNames.All must list the names in the same sequence as
        // the bank.
        Assert.Equal(names, ClipNames.All);
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryRecordingIsHeardAndStaysWithinLevel(string name)
    {
        var entry = bank.Find(name)!;
        Assert.NotEmpty(entry.clips);
        foreach (var clip in entry.clips)
        {
            var (peak, rms) = Levels(clip);
            // Levels are fractions of full scale. The lower bound catches a clip that is too
            // faint, and the upper one keeps headroom below clipping.
            Assert.InRange(peak, 0.2f, 0.9f);
            Assert.True(rms > 0.01f, $"{name} is nearly silent (rms {rms})");
            // Music and the Shiny sound are loops that need not end in silence;
            // LoopsJoinWithoutAClick checks their ends instead.
            if (entry.type != AudioClipType.BGM && name != ClipNames.Shiny)
            {
                // A one-shot ends in silence, so it never stops on a click.
                Assert.True(Math.Abs(clip.Samples[^1]) < 200, $"{name} ends on {clip.Samples[^1]}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void LoopsJoinWithoutAClick(string name)
    {
        var entry = bank.Find(name)!;
        // One-shots pass here with nothing checked, because the theory runs for each recipe.
        if (entry.type != AudioClipType.BGM && name != ClipNames.Shiny)
        {
            return;
        }

        foreach (var clip in entry.clips)
        {
            // The step from the last frame to the first must be no bigger than the clip's ordinary steps.
            int channels = clip.Channels;
            var s = clip.Samples;
            int largest = 0;
            for (int i = channels; i < s.Length; i++)
            {
                // Samples of the channels alternate, so stepping back by the channel count
                // compares a channel with itself: in stereo, s[2] with s[0].
                largest = Math.Max(largest, Math.Abs(s[i] - s[i - channels]));
            }

            for (int c = 0; c < channels; c++)
            {
                // Compares the first and last frame channel by channel. For 1000 stereo samples
                // that is s[0] with s[998] and s[1] with s[999]. The jump may be at most half the
                // largest step found, so a largest step of 300 allows 150.
                int seam = Math.Abs(s[c] - s[s.Length - channels + c]);
                Assert.True(seam <= largest / 2, $"{name} jumps {seam} at its loop point (largest step {largest})");
            }
        }
    }

    [Fact]
    public void EveryWorldHasItsOwnMusicAndTheFirstRunsPastItsStartPoint()
    {
        var styles = Enumerable.Range(0, ClipNames.WorldCount).Select(MusicLibrary.World).ToList();
        // Worlds may share a tempo or a root, but not the whole combination of the four.
        Assert.Equal(styles.Count, styles.Select(s => (s.Tempo, s.Root, s.Lead, s.Chords)).Distinct().Count());
        Assert.True(bank.Find(ClipNames.WorldTheme(0))!.clips[0].Length > AW_AudioManager.FirstWorldMusicStart + 4f);
    }

    [Fact]
    public void RenderingIsTheSameEveryTime()
    {
        foreach (var recipe in SoundCatalogue.Recipes.Where(r => r.Channels == 1).Take(8))
        {
            // Renders afresh and compares sample by sample with the fixture's clip, so any
            // randomness in a recipe must repeat exactly. Eight mono recipes keep the test short.
            Assert.Equal(bank.Find(recipe.Name)!.clips[0].Samples, SoundRenderer.Render(recipe, 0).Samples);
        }
    }

    static (float Peak, float Rms) Levels(AudioClip clip)
    {
        double sum = 0;
        int peak = 0;
        foreach (short x in clip.Samples)
        {
            // Widened to int first, because Math.Abs on the short -32768 would throw. That sample
            // gives a peak of exactly 1.0, and 16384 gives 0.5.
            peak = Math.Max(peak, Math.Abs((int)x));
            sum += (double)x * x;
        }

        return (peak / 32768f, (float)(Math.Sqrt(sum / clip.Samples.Length) / 32768));
    }
}
