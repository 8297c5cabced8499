using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Tests;

public sealed class DeterminismTests
{
    /// <summary>The frame the digests are taken at: the home screen, after the title, the daily bonus and a few saves.</summary>
    const int FrameN = 1000;

    /// <summary>A tap on the title, then the daily bonus's button: it collects and goes on to the home screen.</summary>
    static readonly string[] Script = ["t=5 tap 540 960", "t=9 tap 540 250"];

    static StateDigest Digest(ulong seed)
    {
        using var boot = new SeededBoot(seed, Script);
        boot.Host.Step(FrameN);
        Assert.True(AW_GameManager.instance.gameState == GameState.Home, $"the script should have reached the home screen, not {AW_GameManager.instance.gameState}");
        return new StateDigest().AddSave(boot.Runtime).AddScenes(boot.Runtime);
    }

    [Fact]
    public void Two_boots_with_the_same_seed_and_script_reach_the_same_save_and_scene_at_frame_n_and_another_seed_does_not()
    {
        var first = Digest(seed: 42);
        var second = Digest(seed: 42);
        var reseeded = Digest(seed: 43);

        Assert.Equal(first.Parts, second.Parts);
        Assert.Equal(first.Combined, second.Combined);
        Assert.NotEqual(first.Combined, reseeded.Combined);
    }
}
