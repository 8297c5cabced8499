using Aerowyn.Game.Save.Dev;

namespace Aerowyn.Game.Tests.Save;

public sealed class KillDuringSaveTests
{
    [Fact]
    public void A_game_killed_while_saving_always_restarts_with_a_loadable_record_and_at_most_the_last_change_lost()
    {
        string profile = Path.Combine(Path.GetTempPath(), "aerowyn-kill-" + Guid.NewGuid().ToString("N"));
        try
        {
            var check = new SaveLoopKillCheck(Path.Combine(AppContext.BaseDirectory, "Aerowyn.dll"), profile, seed: 11);
            var outcome = check.Run(kills: 12);
            Assert.Empty(outcome.Failures);
            Assert.Equal(13, outcome.Restarts);
            Assert.True(outcome.FinalCrowns > 100, "the loop never saved");
        }
        finally
        {
            Directory.Delete(profile, recursive: true);
        }
    }
}
