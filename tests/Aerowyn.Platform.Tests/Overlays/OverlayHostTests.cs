/*
 * Checks that overlays wait for each other and take input before the game sees it. The test dialog
 * closes on a tap or on the back key but counts only the latter, which tells the two ways of
 * closing apart.
 */
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Rendering;
using Aerowyn.Platform.Overlays;

namespace Aerowyn.Platform.Tests.Overlays;

public sealed class OverlayHostTests
{
    sealed class Dialog : Overlay
    {
        /// <summary>
        /// The button covers the whole 1080 by 1920 area, so the tap at (540, 960) is sure to hit
        /// it.
        /// </summary>
        public Dialog() => AddButton("ok", "OK", 0, 0, 1080, 1920, Close);

        public int Backs { get; private set; }

        public override void Back()
        {
            Backs++;
            Close();
        }

        public override void Draw(DrawList list) => list.Rectangle(0, 0, 10, 10, default);
    }

    [Fact]
    public void Overlays_show_one_at_a_time_and_swallow_presses_and_the_back_key()
    {
        using var game = new HeadlessGame();
        var input = new ManualInputSource();
        game.Runtime.Input.Source = input;
        var first = new Dialog();
        var second = new Dialog();
        game.Overlays.Open(first);
        game.Overlays.Open(second);

        // Escape acts as the back key. The first dialog uses it up, so the game reads no back
        // press, and the second comes up within the same step.
        input.PressKey(Key.Escape);
        game.Step();
        Assert.Equal(1, first.Backs);
        Assert.False(game.Runtime.Input.BackPressed);
        Assert.Same(second, game.Overlays.Current);

        input.Tap(540, 960);
        game.Step();
        Assert.True(game.Runtime.Input.PointerTakenByUI);
        Assert.True(second.IsClosed);
        // Zero here shows that the earlier Escape did not reach the second dialog and that the tap
        // closed it through its button.
        Assert.Equal(0, second.Backs);
        Assert.False(game.Overlays.IsShowing);
    }
}
