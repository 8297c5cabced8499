/*
 * Checks that ClickBindings delivers presses only between Bind and Unbind, and that a null button
 * in the chain is accepted and adds nothing.
 */
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Engine.Tests.UI.Widgets;

public class ClickBindingsTests
{
    [Fact]
    public void Bound_presses_fire_until_unbound_and_rebinding_does_not_double_them()
    {
        var first = new UIEvent();
        var second = new UIEvent();
        var pressed = new List<string>();
        var bindings = new ClickBindings()
            .On(first, () => pressed.Add("first"))
            .On(second, () => pressed.Add("second"))
            .On((Button?)null, () => pressed.Add("absent"));

        bindings.Bind();
        first.Invoke();
        second.Invoke();
        bindings.Unbind();
        first.Invoke();
        bindings.Bind();
        bindings.Unbind();
        bindings.Bind();
        second.Invoke();

        // The press made while unbound leaves no entry, and after three binds a press still adds
        // only one.
        Assert.Equal(["first", "second", "second"], pressed);
        Assert.Equal(1, second.Count);
    }
}
