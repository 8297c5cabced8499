using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Engine.UI;

/// <summary>
/// The interface of one runtime: its canvases, the event system that runs in the input phase
/// and the layout pass that runs at the end of every frame. Made on first use.
/// </summary>
public sealed class UISystem
{
    // Room for the game's canvases at set-up (its screens, the HUD and its overlays are some twenty), so one
    // switched on for the first time mid-run (a power-up's tint) does not grow the lists.
    const int CanvasesAtSetUp = 32;

    readonly List<Canvas> canvases = new(CanvasesAtSetUp);
    static readonly Comparison<Canvas> TopFirstOrder = Compare;
    readonly List<Canvas> topFirst = new(CanvasesAtSetUp);
    int registrations;
    bool orderDirty;

    UISystem(Runtime runtime)
    {
        Runtime = runtime;
        Events = new UIEventSystem(this);
        // Optional service: a host or test may register its own fonts; otherwise the system's.
        Fonts = runtime.Services.TryGet<FontLibrary>() ?? FontLibrary.System;
        Renderer = new UIRenderer(Fonts);
        runtime.AddSystem(FramePhase.Input, new Phase(this, input: true), order: -100);
        runtime.AddSystem(FramePhase.EndOfFrame, new Phase(this, input: false), order: 100);
        if (!SafeArea.ApplyEnvironment(runtime.Screen, Environment.GetEnvironmentVariable(SafeArea.SimulatedNotchVariable)))
        {
            Log.Warning($"{SafeArea.SimulatedNotchVariable} should read \"top,bottom\" in reference pixels; it was ignored.");
        }
    }

    public Runtime Runtime { get; }

    public UIEventSystem Events { get; }

    public FontLibrary Fonts { get; }

    internal UIRenderer Renderer { get; }

    /// <summary>While set, the quads every canvas draws are also added here, in order (see <see cref="RecordedUIQuad"/>).</summary>
    public List<RecordedUIQuad>? Recording
    {
        get => Renderer.Recording;
        set => Renderer.Recording = value;
    }

    /// <summary>Enabled canvases, topmost (highest order, latest made) first.</summary>
    public IReadOnlyList<Canvas> CanvasesTopFirst
    {
        get
        {
            SortIfNeeded();
            return topFirst;
        }
    }

    public static UISystem For(Runtime runtime) => runtime.Services.TryGet<UISystem>() ?? Create(runtime);

    // Apart from For, so the lambda's closure is not allocated on every call.
    static UISystem Create(Runtime runtime) => runtime.Services.GetOrAdd(() => new UISystem(runtime));

    /// <summary>Lays out every canvas now (tests, or code that needs rectangles before the frame ends).</summary>
    public void LayoutNow()
    {
        SortIfNeeded();
        for (int i = 0; i < topFirst.Count; i++)
        {
            topFirst[i].Rebuild();
        }
    }

    internal void Register(Canvas canvas)
    {
        canvas.RegistrationIndex = registrations++;
        canvases.Add(canvas);
        orderDirty = true;
    }

    /// <summary>Puts the canvas in front of the others of its order, as its render pass now is.</summary>
    internal void BringToFront(Canvas canvas)
    {
        canvas.RegistrationIndex = registrations++;
        orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        canvases.Remove(canvas);
        orderDirty = true;
        if (canvases.Count == 0)
        {
            Events.CancelPress();
        }
    }

    void SortIfNeeded()
    {
        // Layers can change at any time; checking is cheaper than asking every setter to report.
        for (int i = 1; i < topFirst.Count && !orderDirty; i++)
        {
            orderDirty = Compare(topFirst[i - 1], topFirst[i]) > 0;
        }

        if (!orderDirty)
        {
            return;
        }

        topFirst.Clear();
        topFirst.AddRange(canvases);
        topFirst.Sort(TopFirstOrder);
        orderDirty = false;
    }

    static int Compare(Canvas a, Canvas b)
    {
        int byOrder = b.Order.CompareTo(a.Order);
        return byOrder != 0 ? byOrder : b.RegistrationIndex.CompareTo(a.RegistrationIndex);
    }

    sealed class Phase(UISystem ui, bool input) : IFrameSystem
    {
        public void Tick(Runtime runtime)
        {
            if (input)
            {
                ui.Events.Tick(runtime);
            }
            else
            {
                ui.LayoutNow();
            }
        }
    }
}
