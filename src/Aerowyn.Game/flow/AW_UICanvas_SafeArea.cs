using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Flow;

/// <summary>Fits a screen's panel to the display's safe area, and refits when the safe area changes.</summary>
public sealed class AW_UICanvas_SafeArea : Component
{
    public RectTransform? SafePanelRect { get; set; }

    /// <summary>The safe area last fitted, in reference pixels (x, y, width, height).</summary>
    public Vector4 lastSafeArea { get; private set; }

    public static Vector4 CurrentSafeArea(ScreenMetrics screen)
    {
        var safe = SafeArea.GetRect(screen);
        return new Vector4(safe.X, safe.Y, safe.Width, safe.Height);
    }

    protected override void Awake() => Refresh();

    protected override void LateUpdate()
    {
        if (CurrentSafeArea(Runtime.Screen) != lastSafeArea)
        {
            Refresh();
        }
    }

    void Refresh()
    {
        var area = CurrentSafeArea(Runtime.Screen);
        lastSafeArea = area;
        if (SafePanelRect is null)
        {
            return;
        }

        SafePanelRect.AnchorMin = new Vector2(area.X / ScreenMetrics.ReferenceWidth, area.Y / ScreenMetrics.ReferenceHeight);
        SafePanelRect.AnchorMax = new Vector2((area.X + area.Z) / ScreenMetrics.ReferenceWidth, (area.Y + area.W) / ScreenMetrics.ReferenceHeight);
    }
}
