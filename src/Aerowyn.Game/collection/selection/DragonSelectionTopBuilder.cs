/*
 * Builds the upper part of the selection screen in two independent steps. BuildBar places the back
 * button, collection text and donut button on one line, and BuildFilters lays out the round filter
 * buttons with the list's name below. Both return records of the widgets that the scene passes on
 * to the selection manager, which is why texts are created here without their final content.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The top of the selection screen: back, the collection count and the donuts; under them the filter row and the list's name.</summary>
static class DragonSelectionTopBuilder
{
    public const float FilterSize = 104;
    public const float FilterGap = 10;
    static readonly ColorF RedDot = ColorF.FromHex("#FF3B5C");
    static readonly ColorF Pill = new(0.06f, 0.05f, 0.2f, 0.62f);

    public sealed record TopBar(Button Back, Image BackIcon, Label Collection, Button Donut, Label DonutCount, Image DonutDot, CanvasGroup DonutGroup);

    /// <summary>
    /// Types follows the order of the enum's values. TypeIcons holds only the sprites that were
    /// found, so it can be shorter and its indexes need not match those of Types.
    /// </summary>
    public sealed record Filters(SelectionFilterButton[] Types, SelectionFilterButton Random, SelectionFilterButton Favourites, List<Sprite> TypeIcons, Label TypeLabel);

    public static TopBar BuildBar(RectTransform content, ContentArt art)
    {
        var (back, backIcon) = Flow.Screens.ScreenFrame.BackButton(content, art.Find(CollectionIconPainter.Back), ColorF.White, 124, new Vector2(96, -96));

        var collection = SelectionStyle.Text(content, "Collection", 46, ColorF.White, FontRole.Title, new Vector2(0.5f, 1), new Vector2(480, 124), new Vector2(0, -96));
        collection.OutlineWidth = 7;
        collection.OutlineColor = SelectionStyle.Ink;

        // The button's own caption stays empty; the donut picture and the count are separate
        // children placed over it.
        var donut = UIFactory.Button(content, "Stellar Donuts", "", Pill, PanelStyle.Rounded(60).WithOutline(5, ColorF.White).WithShadow(16, SelectionStyle.Shadow, new Vector2(0, -6)), 10);
        donut.RectTransform().Place(new Vector2(1, 1), new Vector2(230, 116), new Vector2(-146, -96), new Vector2(0.5f, 0.5f));
        var group = donut.GameObject.AddComponent<CanvasGroup>();
        SelectionStyle.Icon(donut.RectTransform(), "Donut", art.StellarDonut, ColorF.White, new Vector2(92, 92), new Vector2(0, 0.5f), new Vector2(58, 0));
        // Within the 230 wide button the donut covers 12 to 104 from the left and the count 109 to
        // 219, so they stay 5 apart. Widening either one needs a wider button.
        var count = SelectionStyle.Text(donut.RectTransform(), "Count", 56, ColorF.White, FontRole.Title, new Vector2(1, 0.5f), new Vector2(110, 90), new Vector2(-66, 0));
        var dot = UIFactory.Panel(donut.RectTransform(), "Red Dot", RedDot, PanelStyle.Rounded(20).WithOutline(4, ColorF.White));
        dot.RaycastTarget = false;
        // Centred just inside the button's upper right corner, the 40 wide dot sticks out by 10 to
        // the right and 12 at the top.
        dot.RectTransform.Place(new Vector2(1, 1), new Vector2(40, 40), new Vector2(-10, -8), new Vector2(0.5f, 0.5f));
        return new TopBar(back, backIcon, collection, donut, count, dot, group);
    }

    public static Filters BuildFilters(RectTransform content, ContentArt art)
    {
        var row = RectTransform.Create("Filters", content);
        // Room for nine buttons and the eight gaps between them: 936 + 80 = 1016. That means seven
        // types plus random and favourites. The nine is fixed while the loop below follows the
        // enum, so a change in the number of types must be matched here.
        row.Place(new Vector2(0.5f, 1), new Vector2((9 * FilterSize) + (8 * FilterGap), FilterSize), new Vector2(0, -236));
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = FilterGap;
        layout.Alignment = ChildAlignment.MiddleCenter;

        var types = Enum.GetValues<AW_Dragon.DragonType>();
        var buttons = new SelectionFilterButton[types.Length];
        var icons = new List<Sprite>();
        for (int i = 0; i < types.Length; i++)
        {
            var sprite = art.Find(CollectionIconPainter.TypeIconName(types[i]));
            // A type without a sprite still gets its button, which keeps the buttons in step with
            // the enum; only the icon list skips it.
            buttons[i] = Filter(row, types[i].ToString(), sprite, 0.86f);
            if (sprite is not null)
            {
                icons.Add(sprite);
            }
        }

        // Starts with the first type icon found, or with no picture if none was. The question mark
        // in its lower right corner tells it apart from the type button showing the same icon.
        var random = Filter(row, "Random", icons.Count > 0 ? icons[0] : null, 0.86f);
        var dice = UIFactory.Label(random.button.RectTransform(), "Mark", "?", 40, ColorF.White, FontRole.Title);
        dice.RectTransform.Place(new Vector2(1, 0), new Vector2(44, 44), new Vector2(-6, 6), new Vector2(1, 0));
        dice.OutlineWidth = 5;
        dice.OutlineColor = SelectionStyle.Ink;
        var favourites = Filter(row, "Favourites", art.Find(CollectionIconPainter.Star), 0.6f);

        var label = SelectionStyle.Text(content, "Type", 60, ColorF.White, FontRole.Title, new Vector2(0.5f, 1), new Vector2(900, 110), new Vector2(0, -372));
        label.OutlineWidth = 8;
        label.OutlineColor = SelectionStyle.Ink;
        label.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        label.ShadowOffset = new Vector2(0, -6);
        return new Filters(buttons, random, favourites, icons, label);
    }

    /// <summary>
    /// Shared by the type, random and favourites buttons, so they have the same size. Creation
    /// order within the row sets their order: types, random, favourites.
    /// </summary>
    static SelectionFilterButton Filter(RectTransform row, string name, Sprite? sprite, float iconShare)
    {
        var (button, background, icon) = SelectionStyle.RoundButton(row, name, sprite, FilterSize, iconShare);
        return new SelectionFilterButton(button, background, icon);
    }
}
