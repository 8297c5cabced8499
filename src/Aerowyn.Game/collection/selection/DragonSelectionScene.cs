/*
 * Assembles the dragon selection screen and wires it to one AW_DragonSelectionManager. Build reads
 * the theme, art and database, has the builders create the world, top, card and strip, and passes
 * the resulting references to the manager. The manager is created after the pieces it refers to,
 * and before the clarity background and the strip's slots receive it. Backdrop and ChooseButton
 * are Build's own helpers.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// Builds the dragon selection scene: the theme's sky, the flying carousel in the world, and over it the
/// filters, the info card, the choose button and the strip of small slots; the two popups above all.
/// </summary>
public static class DragonSelectionScene
{
    const float CardTop = 1000;
    /// <summary>
    /// Distance from the top of the safe area down to the button's centre. At a height of 150 the
    /// button covers 1513 to 1663.
    /// </summary>
    const float ChooseY = 1588;
    /// <summary>
    /// Gap between the foot of the safe area and the strip's frame. The frame is 236 high, so its
    /// upper edge lies 264 above that foot.
    /// </summary>
    const float StripBottom = 28;

    public static void Build(Scene scene)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var accent = ScreenStyle.Accent(theme);
        var art = scene.Runtime.Game.Art;
        var db = scene.Runtime.Game.Database;
        Backdrop(scene, theme);

        var canvas = Canvas.Create(scene, "Dragon Selection Canvas", RenderLayers.Hud);
        // The plates hang from the canvas itself and are created before the safe area, so they lie
        // beneath the widgets and are not confined to the safe panel.
        var plates = RectTransform.Create("Name Plates", canvas.RectTransform);
        plates.Stretch();
        // The dragons live in the world but their name plates on the interface, so the plates'
        // parent must exist before this call.
        var (rig, slots, donut) = DragonSelectionWorldBuilder.Build(scene, plates, accent, art.Find(CollectionIconPainter.Cloud), art.StellarDonut);

        var safe = RectTransform.Create("Safe Area", canvas.RectTransform);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });

        // Under every widget, the surface the carousel is swiped on.
        var dragSurface = UIFactory.Panel(safe, "Drag Area", ColorF.Clear);
        dragSurface.RectTransform.Stretch(0, 0, 0, 0);
        var drag = dragSurface.GameObject.AddComponent<Engine.UI.Widgets.DragEvents>();

        var bar = DragonSelectionTopBuilder.BuildBar(safe, art);
        var filters = DragonSelectionTopBuilder.BuildFilters(safe, art);
        var card = DragonSelectionInfoBuilder.Build(safe, art, CardTop);
        var (choose, chooseLabel) = ChooseButton(safe);
        var strip = DragonSelectionStripBuilder.Build(safe, db, art, StripBottom);

        var popups = Canvas.Create(scene, "Dragon Selection Popups", RenderLayers.Popups);
        var eggsPopup = AW_Popup.Create(popups.RectTransform);
        var donutPopup = AW_Popup.Create(popups.RectTransform);

        // The initializer fills the manager before AddComponent receives it, so these references
        // are already set when it joins the canvas.
        var manager = canvas.GameObject.AddComponent(new AW_DragonSelectionManager
        {
            dragonSlots = slots,
            followCamera = rig,
            dragArea = drag,
            typeButtons = filters.Types,
            randomButton = filters.Random,
            favouritesButton = filters.Favourites,
            randomButtonDragonCategoryIcons = filters.TypeIcons,
            collectionTMP = bar.Collection,
            typeTMP = filters.TypeLabel,
            infoPanelButton = card.Button,
            infoIcons = card.Icons,
            skillPanel = card.Skill,
            statsPanel = card.Stats,
            descriptionPanel = card.Description,
            descriptionTMP = card.DescriptionText,
            progressionPanel = card.Progression,
            lockedPanel = card.Locked,
            lockIcon = card.LockIcon,
            lockedTMP = card.LockedText,
            popup = eggsPopup,
            stellarDonutPopup = donutPopup,
            stellarDonutButton = bar.Donut,
            stellarDonutCounterTMP = bar.DonutCount,
            stellarDonutRedDot = bar.DonutDot,
            stellarDonutCanvasGroup = bar.DonutGroup,
            stellarDonutVFX = donut,
            dragonButton = choose,
            dragonButtonTMP = chooseLabel,
            backButton = bar.Back,
            backButtonImage = bar.BackIcon,
            newDragonSelectionScrollManager = strip,
            eggsPopupSprite = art.MysteryEgg,
            donutPopupSprite = art.StellarDonut,
        });
        Course.Scenery.AW_ClarityBackground.Create(scene, Course.Scenery.AW_ClarityBackground.PaintSky(new Material("Sky"), theme), manager);
        // Strip and manager refer to each other. The manager was given the strip above; the slots
        // were built before it existed, so they receive it here.
        foreach (var slot in strip._dragonSlots)
        {
            slot._dragonSelectionManager = manager;
        }
    }

    static void Backdrop(Scene scene, AW_Theme? theme)
    {
        var backdrop = Canvas.Create(scene, "Selection Backdrop", RenderLayers.World);
        var sky = UIFactory.Panel(backdrop.RectTransform, "Sky", ColorF.White);
        ScreenFrame.ShowSky(sky, theme);
        sky.RaycastTarget = false;
        sky.RectTransform.Stretch();
    }

    /// <summary>
    /// The button starts with an empty caption, and its label is returned so the manager can hold
    /// it as dragonButtonTMP. The lookup relies on the factory creating a child label even for
    /// empty text.
    /// </summary>
    static (Button Button, Label Caption) ChooseButton(RectTransform content)
    {
        var button = UIFactory.Button(content, "Choose", "", ColorF.FromHex("#3DDC84"), ScreenStyle.ButtonStyle, 64);
        ((Image)button.TargetGraphic!).BottomColor = ColorF.FromHex("#1FA463");
        button.RectTransform().Place(new Vector2(0.5f, 1), new Vector2(600, 150), new Vector2(0, -ChooseY), new Vector2(0.5f, 0.5f));
        return (button, button.GameObject.GetComponentInChildren<Label>()!);
    }
}
