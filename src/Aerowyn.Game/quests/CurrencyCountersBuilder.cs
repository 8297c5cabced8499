/*
 * Builds the balance widget in code and returns its component with the parts already connected.
 * Build makes a root strip with two pills, each put together by PillPanel, Icon and Amount, and
 * turns the crowns pill into a button. Sizes and colours are only starting values:
 * AW_CurrencyCounters later resizes the crowns pill to its number and calls PillStyle again with
 * the theme's accent.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow.Popup;

namespace Aerowyn.Game.Quests;

/// <summary>Lays out the two balance pills from the top left of their parent: crowns, then donuts.</summary>
static class CurrencyCountersBuilder
{
    /// <summary>
    /// The alpha of 0.62 lets the background show through the pill.
    /// </summary>
    static readonly ColorF Pill = new(0.06f, 0.05f, 0.2f, 0.62f);

    /// <summary>A dark glassy pill with a rim of the theme's accent.</summary>
    public static PanelStyle PillStyle(ColorF rim) => PanelStyle.Rounded(64).WithOutline(5, rim).WithShadow(18, new ColorF(0, 0, 0, 0.22f), new Vector2(0, -6));

    public static AW_CurrencyCounters Build(RectTransform parent)
    {
        var root = RectTransform.Create("Currency Counters", parent);
        root.Place(new Vector2(0, 1), new Vector2(900, PriceBoxLayout.Height), Vector2.Zero, new Vector2(0, 1));

        // One character wide to match the "0" that Amount starts with; the component's Fit widens
        // it once a balance is known.
        var crownsPanel = PillPanel(root, "Crowns", PriceBoxLayout.PanelSize(1).X, 0);
        var button = crownsPanel.GameObject.AddComponent<Button>();
        // The button uses the whole pill as its graphic, not just the icon or the number.
        button.TargetGraphic = crownsPanel;
        var crownsIcon = Icon(crownsPanel.RectTransform, parent.Runtime.Game.Art.Find(MenuIconPainter.CrownName));
        var crowns = Amount(crownsPanel.RectTransform, PriceBoxLayout.TextSize(1));

        // This pill has a fixed width and place, and Fit doesn't move it, so the crowns pill has
        // 520 units before it reaches the donuts.
        var donutsPanel = PillPanel(root, "Donuts", 230, 520);
        var donutsIcon = Icon(donutsPanel.RectTransform, parent.Runtime.Game.Art.Find("StellarDonut"));
        var donuts = Amount(donutsPanel.RectTransform, new Vector2(100, PriceBoxLayout.Height));

        // The references are set before the component is attached because its OnEnable already
        // uses the button and the labels.
        return root.GameObject.AddComponent(new AW_CurrencyCounters
        {
            crownsCounterPanel = crownsPanel,
            crownsTMP = crowns,
            crownsIcon = crownsIcon,
            crownsCounterButton = button,
            donutsPanel = donutsPanel,
            donutsTMP = donuts,
            donutsIcon = donutsIcon,
        });
    }

    static Image PillPanel(RectTransform parent, string name, float width, float x)
    {
        var panel = UIFactory.Panel(parent, name, Pill, PillStyle(ColorF.White));
        // Placed by its left edge, so a change of width moves only the right end.
        panel.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(width, PriceBoxLayout.Height), new Vector2(x, 0), new Vector2(0, 0.5f));
        return panel;
    }

    static Image Icon(RectTransform pill, Engine.Art.Sprite? sprite)
    {
        var icon = UIFactory.Panel(pill, "Icon", ColorF.White);
        // The sprite may be null when the art has no picture of that name.
        icon.Sprite = sprite;
        icon.PreserveAspect = true;
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(104, 104), new Vector2(14, 0), new Vector2(0, 0.5f));
        return icon;
    }

    static Label Amount(RectTransform pill, Vector2 size)
    {
        var label = UIFactory.Label(pill, "Amount", "0", 72, ColorF.White, FontRole.Title);
        label.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        label.ShadowOffset = new Vector2(0, -5);
        // Placed by its right edge, 16 units in, so the number stays beside the right rim as the
        // pill widens while the icon keeps to the left.
        label.RectTransform.Place(new Vector2(1, 0.5f), size, new Vector2(-16, 0), new Vector2(1, 0.5f));
        label.AutoSize = true;
        return label;
    }
}
