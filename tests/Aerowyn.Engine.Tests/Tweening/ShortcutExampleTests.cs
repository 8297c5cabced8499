/*
 * Chains the tween options onto a custom shortcut and checks timing, lookup and completion by id.
 */
using Aerowyn.Engine.Tweening;

namespace Aerowyn.Engine.Tests.Tweening;

public sealed class ShortcutExampleTests
{
    [Fact]
    public void A_one_line_shortcut_is_a_full_tween()
    {
        var rig = new TweenRig();
        var panel = new ShortcutExample.Panel();

        panel.TweenAlpha(3f, 3f).From(0f).SetDelay(1f).SetEase(Ease.InQuad).SetUnscaledTime().SetId("TitleFade");
        rig.Advance(0.5f, 4);

        // Two seconds less the delay is a third of the run: 3 × (1/3)² = 1/3.
        Assert.Equal(1f / 3f, panel.Alpha, 1e-4);
        Assert.True(Tweens.IsTweening(panel));
        Assert.Equal(1, Tweens.CompleteById("TitleFade"));
        Assert.Equal(1f, panel.Alpha);
    }
}
