namespace Aerowyn.Engine.UI.Widgets;

/// <summary>
/// A screen's presses written once as a list: bound as the screen is enabled and unbound as it is disabled, so a
/// press added to one side is never missing from the other. An absent button (a developer aid) is passed over.
/// </summary>
public sealed class ClickBindings
{
    readonly List<(UIEvent Click, Action Press)> bindings = [];

    /// <summary>Adds <paramref name="press"/> for <paramref name="button"/>'s click; nothing for a null button.</summary>
    public ClickBindings On(Button? button, Action press) => button is null ? this : On(button.OnClick, press);

    public ClickBindings On(UIEvent click, Action press)
    {
        bindings.Add((click, press));
        return this;
    }

    public void Bind()
    {
        foreach (var (click, press) in bindings)
        {
            click.AddListener(press);
        }
    }

    public void Unbind()
    {
        foreach (var (click, press) in bindings)
        {
            click.RemoveListener(press);
        }
    }
}
