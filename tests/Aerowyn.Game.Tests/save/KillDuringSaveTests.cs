/*
 * Tests the save loop used to kill the game in mid-save: first the reading of its printed lines,
 * then real kills against a temporary profile.
 */
using Aerowyn.Game.Save.Dev;

namespace Aerowyn.Game.Tests.Save;

public sealed class KillDuringSaveTests
{
    /// <summary>
    /// A last line without its newline may be cut short, so "saving 10" is ignored: it neither
    /// counts as a save begun nor changes the last saved value, 101.
    /// </summary>
    [Theory]
    [InlineData("SAVELOOP loaded 100\nSAVELOOP saving 101\nSAVELOOP saved 101\nSAVELOOP saving 102\nSAVELOOP saved 102\n", 100L, 102L, false)]
    [InlineData("SAVELOOP loaded 100\nSAVELOOP saving 101\nSAVELOOP saved 101\nSAVELOOP saving 102\n", 100L, 101L, true)]
    [InlineData("SAVELOOP loaded 100\nSAVELOOP saving 101\nSAVELOOP saved 101\nSAVELOOP saving 10", 100L, 101L, false)]
    [InlineData("noise\nSAVELOOP loaded 7\nPERSISTENCE ► LOCAL data saved!\n", 7L, null, false)]
    [InlineData("SAVELOOP load", null, null, false)]
    public void The_loop_output_is_read_from_whole_lines_only(string output, long? loaded, long? saved, bool inSave) =>
        Assert.Equal((loaded, saved, inSave), SaveLoopProtocol.Read(output));

    [Fact]
    public void A_game_killed_while_saving_always_restarts_with_a_loadable_record_and_at_most_the_last_change_lost()
    {
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var check = new SaveLoopKillCheck(Path.Combine(AppContext.BaseDirectory, "Aerowyn.dll"), profile, seed: 11);
            var outcome = check.Run(kills: 12);
            Assert.Empty(outcome.Failures);
            // One start more than there are kills, so the record left by the last kill is loaded
            // too.
            Assert.Equal(13, outcome.Restarts);
            // Without this the test could pass with every kill landing between saves.
            Assert.True(outcome.KilledDuringSave > 0, "no kill landed inside a save");
            Assert.True(outcome.FinalCrowns > 100, "the loop never saved");
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }
}
