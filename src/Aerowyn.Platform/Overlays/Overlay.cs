using Aerowyn.Engine.Rendering;

namespace Aerowyn.Platform.Overlays;

/// <summary>
/// A full-screen platform dialog (advert, purchase confirmation, leaderboard …) that covers the
/// game and takes all input while it shows. The model is plain code; it draws itself into a list.
/// </summary>
public abstract class Overlay
{
    readonly List<OverlayButton> buttons = [];

    public IReadOnlyList<OverlayButton> Buttons => buttons;

    public bool IsClosed { get; private set; }

    /// <summary>Real seconds since it opened.</summary>
    public double Age { get; private set; }

    /// <summary>Raised once when it closes.</summary>
    public event Action? Closed;

    /// <summary>The first enabled button whose label is <paramref name="label"/> (tests, scripted input).</summary>
    public OverlayButton? FindButton(string label) => buttons.FirstOrDefault(b => b.Enabled && b.Label == label);

    /// <summary>The device's back key.</summary>
    public virtual void Back()
    {
    }

    public abstract void Draw(DrawList list);

    internal void Advance(double realSeconds)
    {
        Age += realSeconds;
        OnTick(realSeconds);
    }

    protected virtual void OnTick(double realSeconds)
    {
    }

    protected OverlayButton AddButton(string label, float x, float y, float width, float height, Action press)
    {
        var button = new OverlayButton(label, x, y, width, height, press);
        buttons.Add(button);
        return button;
    }

    protected void Close()
    {
        if (IsClosed)
        {
            return;
        }

        IsClosed = true;
        Closed?.Invoke();
    }
}
