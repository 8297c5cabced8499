/*
 * Feeds text settings for simulated screen insets to the parser and checks which are accepted. A
 * single number sets the top and leaves the bottom at 0, empty text is accepted as no insets, and
 * rejected text leaves both at 0.
 */
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.UI.Canvases;

namespace Aerowyn.Engine.Tests.UI.Canvases;

public class SafeAreaTests
{
    [Theory]
    [InlineData("90,60", true, 90f, 60f)]
    [InlineData(" 90 ", true, 90f, 0f)]
    [InlineData("", true, 0f, 0f)]
    [InlineData("ninety", false, 0f, 0f)]
    [InlineData("90,60,30", false, 0f, 0f)]
    [InlineData("NaN,60", false, 0f, 0f)]
    [InlineData("90,Infinity", false, 0f, 0f)]
    public void The_simulated_notch_is_read_from_the_environment_only_when_it_is_two_finite_numbers(string value, bool accepted, float top, float bottom)
    {
        var screen = new ScreenMetrics();

        Assert.Equal(accepted, SafeArea.ApplyEnvironment(screen, value));

        Assert.Equal(top, screen.SafeInsetTop);
        Assert.Equal(bottom, screen.SafeInsetBottom);
        // The rectangle must stay finite after rejected input too.
        var rect = SafeArea.GetRect(screen);
        Assert.True(float.IsFinite(rect.Y) && float.IsFinite(rect.Height));
    }
}
