/*
 * Builds the nest screen's object tree in code and hands the finished pieces to one
 * AW_NestManager, which runs the screen from then on. Build works from back to front over four
 * canvases: the main one, the drag image's, the dialogs' and the balances'. Its private helpers
 * each make one piece and return just the components the manager must hold. Order matters twice:
 * the lab comes before the slots, because each slot takes the lab's panel, and the links back to
 * the manager come last, because the manager can only be made once its parts exist.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Quests;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Nests;

/// <summary>
/// Builds the nest screen: the theme's sky, the title and back button, the carousel with its position dots,
/// the egg inventory, the drag image above them, the dialogs, and the balances above the dialogs.
/// </summary>
public static class NestScene
{
    /// <summary>
    /// The cells are made up front, whatever the number of nests. N nests and the lab give N + 1
    /// positions, so 11 cells cover ten nests and the lab.
    /// </summary>
    const int Indicators = 11;
    /// <summary>
    /// Used as an anchor at the top middle, so the negative y offsets below measure downwards from
    /// the top edge.
    /// </summary>
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Needs AW_GameMode.instance with a current theme and an ILocalization service before it is
    /// called. The accent is read from the theme once and passed on, so the pieces built here keep
    /// it if the theme changes later.
    /// </summary>
    public static void Build(Scene scene)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var accent = ScreenStyle.Accent(theme);
        var art = scene.Runtime.Game.Art;
        var localization = scene.Runtime.Services.Get<ILocalization>();
        var canvas = Canvas.Create(scene, "Nest Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;
        var sky = ScreenFrame.Sky(root, theme);
        sky.RaycastTarget = false;

        var safe = RectTransform.Create("Safe Area", root);
        safe.Stretch();
        // The component sits on the canvas but works on the inner panel. The sky hangs from the
        // root instead, so it still fills the screen behind the safe area.
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var content = RectTransform.Create("Content", safe);
        content.Stretch();
        // This group covers the title, carousel, dots and inventory in one go. The sky, drag
        // image, dialogs and balances hang elsewhere and are not affected by it.
        var controls = content.GameObject.AddComponent<CanvasGroup>();

        var back = BackButton(content, art, accent);
        var title = UIFactory.Label(content, "Title", "", 84, ColorF.White, FontRole.Title);
        title.RectTransform.Place(Top, new Vector2(640, 120), new Vector2(0, -46), Top);
        title.OutlineWidth = 8;
        title.OutlineColor = ScreenStyle.Ink;
        title.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        title.ShadowOffset = new Vector2(0, -8);
        title.AutoSize = true;

        // The carousel: a swipe surface the full width of the screen, the track of three places on it.
        var viewport = UIFactory.Panel(content, "Carousel", ColorF.Clear);
        // Covers 180 to 1000 below the top, which leaves the 800-high slots 10 to spare above and
        // below and ends just before the dots at 1004. The panel is clear but still takes touches,
        // which the swipe needs.
        viewport.RectTransform.Place(Top, new Vector2(1080, 820), new Vector2(0, -180), Top);
        var swipe = viewport.GameObject.AddComponent<Engine.UI.Widgets.DragEvents>();
        var track = RectTransform.Create("Track", viewport.RectTransform);
        // The track has no size of its own. It is a point that the lab and slots are placed
        // around, so moving it moves them together.
        track.Place(Centre, Vector2.Zero);
        var labHolder = RectTransform.Create("Lab Holder", track);
        var lab = LabBuilder.Build(labHolder, art);
        // Three slots are enough for the left, middle and right positions that
        // NestRules.Neighbours gives. They all share the one lab panel.
        var slots = new AW_NestSlot[3];
        for (int i = 0; i < 3; i++)
        {
            slots[i] = NestSlotBuilder.Build(track, "Slot " + i, lab.Panel, accent, art);
        }

        var (indicators, indicatorButtons) = IndicatorRow(content);
        var inventory = InventoryBuilder.Build(content, accent, art, localization);

        var (dragCanvas, drag) = DragImage(scene);
        var popupCanvas = Canvas.Create(scene, "Nest Popups", RenderLayers.Popups);
        var popups = NestPopups.Create(popupCanvas.RectTransform, art, localization);
        // Made after the dialogs on the same canvas, so it lies over them. It starts switched off
        // because an active one would catch touches across the whole screen.
        var blocker = UIFactory.Panel(popupCanvas.RectTransform, "Back Press Blocker", ColorF.Clear);
        blocker.RectTransform.Stretch();
        blocker.GameObject.SetActive(false);
        var (counters, countersGroup) = Counters(scene);

        // The initializer runs before AddComponent is called, so the manager already holds its
        // parts when it is attached. normalColor records the sky's colour as built here, and the
        // lab must supply at least three sockets.
        var screen = canvas.GameObject.AddComponent(new AW_NestManager
        {
            nestSlots = slots,
            background = sky,
            normalColor = sky.Color,
            titleTMP = title,
            backButton = back,
            backPressBlocker = blocker.GameObject,
            currencyCounters = counters,
            currencyCountersGroup = countersGroup,
            popups = popups,
            carouselTrack = track,
            swipeEvents = swipe,
            slotIndicators = indicators,
            indicatorButtons = indicatorButtons,
            eggIcon = art.Find("MenuEggs"),
            brokenEggIcon = art.Find(MenuIconPainter.EggsBrokenName),
            circleIcon = art.Find(NestIconPainter.Circle),
            lockedIcon = art.Find(NestIconPainter.Lock),
            labIcon = art.Find(NestIconPainter.Lab),
            labSlot1 = lab.Sockets[0],
            labSlot2 = lab.Sockets[1],
            labSlot3 = lab.Sockets[2],
            labSocketZones = lab.Zones,
            labSlotTriggers = lab.Triggers,
            labConsumeButton = lab.Consume,
            labConsumeButtonVisuals = lab.Visuals,
            populateOverlay = lab.PopulateOverlay,
            populateTMP = lab.PopulateText,
            consumeOverlay = lab.ConsumeOverlay,
            consumeTMP = lab.ConsumeText,
            consumeToOpenTMP = lab.Hint,
            warningTMP = lab.Warning,
            gridParent = inventory.Grid,
            eggItemSlotPrefab = InventoryBuilder.Tile,
            moreEggs = inventory.MoreEggs,
            moreEggsButton = inventory.MoreEggsButton,
            eggItemDrag = drag,
            myCanvas = controls,
            scrollRect = inventory.Scroll,
            eggCounterTMP = inventory.Counter,
            inventoryCapWarning = inventory.CapWarning,
            removeAllButton = inventory.TakeOut,
            removeAllImage = inventory.TakeOutImage,
            populateLowQualityButton = inventory.Plain,
            populateLowQualityImage = inventory.PlainImage,
            populateHighQualityButton = inventory.Best,
            populateHighQualityImage = inventory.BestImage,
        });
        drag.nestManager = screen;
        // The same field name means two things: here it is the drag image's Canvas, while the
        // manager's myCanvas is the CanvasGroup over the main controls.
        drag.myCanvas = dragCanvas;
        // DragImage puts the indicator on the same object as the drag component, which is what the
        // "!" relies on. Moving it to a child would make this line throw.
        drag.GameObject.GetComponent<AW_DragEggRemainingTimeIndicator>()!._nestManager = screen;
        foreach (var socket in lab.Sockets)
        {
            socket.nestManager = screen;
        }
    }

    static Button BackButton(RectTransform content, ContentArt art, ColorF accent) =>
        ScreenFrame.BackButton(content, art.Find(CollectionIconPainter.Back), accent, 136, new Vector2(108, -106)).Button;

    /// <summary>
    /// Returns two arrays in step: image i and button i belong to carousel position i. Eleven cells
    /// of 88 with ten gaps of 6 take 1028, which fits the row's 1040, so a wider cell or an extra
    /// one needs a wider row.
    /// </summary>
    static (Image[], Button[]) IndicatorRow(RectTransform content)
    {
        var row = RectTransform.Create("Indicators", content);
        row.Place(Top, new Vector2(1040, 104), new Vector2(0, -1004), Top);
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Alignment = ChildAlignment.MiddleCenter;
        layout.Spacing = 6;
        var images = new Image[Indicators];
        var buttons = new Button[Indicators];
        for (int i = 0; i < Indicators; i++)
        {
            var cell = UIFactory.Panel(row, "Position " + i, ColorF.Clear);
            cell.RectTransform.SizeDelta = new Vector2(88, 104);
            buttons[i] = cell.GameObject.AddComponent<Button>();
            // The button has no graphic to tint when pressed. The clear cell takes the touch,
            // since the icon made next lets touches through, and gives a target larger than the
            // picture.
            buttons[i].TargetGraphic = null;
            images[i] = NestWidgets.Picture(cell.RectTransform, "Icon", null, ColorF.White, Centre, new Vector2(84, 84), Vector2.Zero);
        }

        return (images, buttons);
    }

    static (Canvas, AW_EggItemDrag) DragImage(Scene scene)
    {
        var canvas = Canvas.Create(scene, "Nest Drag", RenderLayers.Hud + 50);
        var rect = RectTransform.Create("Egg Item Drag", canvas.RectTransform);
        // Anchored at the parent's corner but pivoted at its own centre, so the anchored position
        // is where the middle of the image lands. It takes the inventory cell's size so that a
        // dragged egg matches its tile.
        rect.Place(Vector2.Zero, InventoryBuilder.CellSize, Vector2.Zero, Centre);
        // The zero size is replaced at once by the Stretch below, which fits the egg to its parent
        // less the margins.
        var image = NestWidgets.Picture(rect, "Egg", null, ColorF.White, Centre, Vector2.Zero, Vector2.Zero);
        image.RectTransform.Stretch(20, 30, 20, 0);
        var pill = UIFactory.Panel(rect, "Time", ScreenStyle.Ink.WithAlpha(0.85f), PanelStyle.Rounded(24));
        pill.RaycastTarget = false;
        // Hangs over the bottom edge: 48 high and centred 10 below it, the pill reaches 14 above
        // the edge and 34 under it.
        pill.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(110, 48), new Vector2(0, -10), Centre);
        var hours = UIFactory.Label(pill.RectTransform, "Hours", "", 32, ColorF.White, FontRole.Title);
        hours.RectTransform.Stretch(6, 2, 6, 2);
        hours.AutoSize = true;
        rect.GameObject.AddComponent(new AW_DragEggRemainingTimeIndicator { _eggDurationTMP = hours });
        var drag = rect.GameObject.AddComponent(new AW_EggItemDrag { rect = rect, image = image });
        rect.GameObject.SetActive(false);
        return (canvas, drag);
    }

    static (AW_CurrencyCounters, CanvasGroup) Counters(Scene scene)
    {
        // A separate canvas gets nothing from the main one's safe area, so it needs a panel and
        // component of its own.
        var canvas = Canvas.Create(scene, "Nest Balances", RenderLayers.Popups + 50);
        var safe = RectTransform.Create("Safe Area", canvas.RectTransform);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var holder = RectTransform.Create("Balances", safe);
        holder.Stretch();
        var group = holder.GameObject.AddComponent<CanvasGroup>();
        // The balances lie above the dialogs, so they must let touches through or they would block
        // what is underneath.
        group.BlocksRaycasts = false;
        var counters = AW_CurrencyCounters.Create(holder);
        counters.RectTransform().AnchoredPosition = new Vector2(160, -196);
        return (counters, group);
    }
}
