/*
 * Builds the power-up guide's widget tree and wires it to its controller. Build lays out the
 * backdrop, the stage with three picture slots and the sample effect, then calls InfoCard and
 * Strip for the two lower regions. Both return the widgets that must change later, and Build hands
 * these to one AW_HowToPlay_PowerUpSelectionManager. Slots and strip buttons exist before the
 * manager does, so their link back to it is set afterwards, and the manager joins the canvas last,
 * when everything it refers to is in place.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Settings;

namespace Aerowyn.Game.Tutorials;

/// <summary>Builds the power-up guide: the swipeable stage with its sample effect, the information card and the strip of small buttons.</summary>
public static class HowToPlayPowerupsScene
{
    /// <summary>
    /// Shared by the stage and by the card's offset below it, so a change moves both. From the top
    /// of the body the stage takes 720 and the card runs from 730 to 1200; the strip takes the
    /// lowest 230, so the body needs at least 1430 for the regions not to overlap.
    /// </summary>
    const float StageHeight = 720;
    const float SlotSize = 400;

    /// <summary>
    /// Uses the game's own catalogue and drops the returned manager, which stays reachable as a
    /// component of the canvas.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, scene.Runtime.Game.Database.powerUps);

    /// <summary>The guide over <paramref name="powerups"/> (the catalogue's, or a test's own list).</summary>
    public static AW_HowToPlay_PowerUpSelectionManager Build(Scene scene, IReadOnlyList<AW_PowerUp> powerups)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var icons = SettingsIcons.For(scene.Runtime);
        var rows = new SettingsRows(ScreenStyle.Accent(theme), icons);
        var frame = ScreenFrame.Build(scene, "Power-ups Guide", theme, icons.Get("back"));
        // Pairs the title with its term; rows.Texts collects such pairs during the build and is
        // handed to the manager as termTexts.
        rows.Texts.Add(new TermText(frame.Title, "S_HOW_TO_PLAY.GAMEPLAY_ELEMENTS.POWERUPS.TITLE"));
        var root = frame.Canvas.RectTransform;

        var backdrop = UIFactory.Panel(root, "Backdrop", ColorF.FromHex("#3A2F7A"));
        backdrop.BottomColor = ColorF.FromHex("#140F33");
        backdrop.RectTransform.Stretch();
        backdrop.RaycastTarget = false;
        // The backdrop fills the canvas, so it has to sit low in the sibling order: index 1 leaves
        // the canvas's first child below it and moves the frame's other content above it.
        backdrop.Transform.SetSiblingIndex(1);
        // Starts at alpha 0, so it is invisible until something raises its alpha. Index 2 keeps it
        // directly above the backdrop and still below the frame's content.
        var sands = UIFactory.Panel(root, "Sands Of Time", ColorF.FromHex("#E9C46A").WithAlpha(0));
        sands.RectTransform.Stretch();
        sands.RaycastTarget = false;
        sands.Transform.SetSiblingIndex(2);

        var stage = UIFactory.Panel(frame.Body, "Stage", ColorF.Clear);
        stage.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(1080, StageHeight), Vector2.Zero, new Vector2(0.5f, 1f));
        // The drag events sit on the stage panel itself; the glow and the slot pictures switch off
        // RaycastTarget so that they don't catch the pointer in front of it.
        var drag = stage.GameObject.AddComponent<DragEvents>();
        var glow = UIFactory.Panel(stage.RectTransform, "Glow", ColorF.White.WithAlpha(0.12f), PanelStyle.Rounded(260));
        glow.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(520, 520));
        glow.RaycastTarget = false;
        var effect = RectTransform.Create("Sample Effect", stage.RectTransform);
        effect.Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        // The slots are centred on this small rect and don't take their size from it, so moving
        // the track moves all three together.
        var track = RectTransform.Create("Track", stage.RectTransform);
        track.Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10));
        var slots = new AW_HowToPlay_PowerUpSelectionSlot[3];
        for (int i = 0; i < 3; i++)
        {
            var picture = UIFactory.Panel(track, "Slot " + i, ColorF.White);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            // All three slots start on the same centre point; nothing in this loop spreads them
            // out.
            picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(SlotSize, SlotSize));
            slots[i] = picture.GameObject.AddComponent(new AW_HowToPlay_PowerUpSelectionSlot { spriteRenderer = picture });
        }

        // Puts the effect after the track among the stage's children so its particles draw over
        // the slot pictures. The empty message is created after this step and so ends up above
        // both.
        effect.Transform.SetAsLastSibling();
        var empty = rows.Text(stage.RectTransform, "Empty", "S_HOW_TO_PLAY.POWERUPS.EMPTY", 48, ColorF.White, FontRole.Title, 200);
        empty.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 200));
        empty.Wrap = true;

        var (name, description, badge, duration, image) = InfoCard(frame.Body, rows, icons);
        // The strip gets at least 12 buttons: an empty list or one of 5 gives 12, a list of 15
        // gives 15. There can therefore be more buttons than power-ups.
        var (strip, scrollSlots) = Strip(frame.Body, rows, Math.Max(powerups.Count, 12));

        var sample = effect.GameObject.AddComponent<PowerUpSampleEffect>();
        var art = scene.Runtime.Game.Art;
        // The fields are filled before the component is added, so they are set by the time it
        // starts running. The spread copies the list, which keeps the manager's own collection
        // apart from the caller's, and samples builds a preset only when it is asked for one.
        var manager = new AW_HowToPlay_PowerUpSelectionManager
        {
            powerups = [.. powerups],
            powerupSlots = slots,
            track = track,
            dragArea = drag,
            infoPanelNameTMP = name,
            infoPanelDescriptionTMP = description,
            infoPanelCooldown = badge,
            infoPanelCooldownTMP = duration,
            infoPanelImage = image,
            emptyTMP = empty,
            backButton = frame.Back,
            VFX_Parent = sample,
            VFX_SandsOfTime = sands,
            backdrop = backdrop,
            termTexts = rows.Texts,
            samples = p => PowerUpSamples.For(p, icons, art),
        };
        var scroller = strip.GameObject.AddComponent(new AW_HowToPlay_PowerUpSelectionScrollManager { _powerupScrollSlots = scrollSlots, _scrollbar = strip });
        manager.powerUpScrollManager = scroller;
        // Closes the loop between the parts: the manager needed the slots to be constructed, so
        // the slots can learn of the manager only now. The strip's slots follow in the same way.
        foreach (var slot in slots)
        {
            slot.selectionManager = manager;
        }

        foreach (var slot in scrollSlots)
        {
            slot.selectionManager = manager;
        }

        return frame.Canvas.GameObject.AddComponent(manager);
    }

    /// <summary>
    /// Builds the card with empty texts and no picture, and returns the parts to fill in. The badge
    /// comes back as a whole object, so its hourglass and seconds can be shown or hidden together.
    /// </summary>
    static (Label Name, Label Description, Engine.Core.GameObject Badge, Label Duration, Image Image) InfoCard(RectTransform body, SettingsRows rows, SettingsIcons icons)
    {
        var card = UIFactory.Panel(body, "Info Panel", ColorF.White, ScreenStyle.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960, 470), new Vector2(0, -StageHeight - 10), new Vector2(0.5f, 1f));
        var image = UIFactory.Panel(card.RectTransform, "Image", ColorF.White);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.RectTransform.Place(new Vector2(0f, 1f), new Vector2(130, 130), new Vector2(100, -100), new Vector2(0.5f, 0.5f));
        var name = UIFactory.Label(card.RectTransform, "Name", "", 60, rows.Accent, FontRole.Title, HorizontalAlignment.Left);
        // Fits between its neighbours on the 960 wide card: the image ends at 165, the name runs
        // from 190 to 710 and the badge starts at 730. AutoSize lets a long name adapt to that
        // width.
        name.RectTransform.Place(new Vector2(0f, 1f), new Vector2(520, 110), new Vector2(190, -100), new Vector2(0f, 0.5f));
        name.AutoSize = true;

        var badge = UIFactory.Panel(card.RectTransform, "Duration", rows.Accent, PanelStyle.Rounded(40));
        badge.RectTransform.Place(new Vector2(1f, 1f), new Vector2(190, 84), new Vector2(-135, -100), new Vector2(0.5f, 0.5f));
        badge.RaycastTarget = false;
        var clock = UIFactory.Panel(badge.RectTransform, "Icon", ColorF.White);
        clock.Sprite = icons.Glyph("hourglass", ColorF.White);
        clock.PreserveAspect = true;
        clock.RaycastTarget = false;
        clock.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(64, 64), new Vector2(44, 0), new Vector2(0.5f, 0.5f));
        var duration = UIFactory.Label(badge.RectTransform, "Seconds", "", 46, ColorF.White, FontRole.Title);
        duration.RectTransform.Stretch(70, 0, 12, 0);
        duration.AutoSize = true;

        var description = UIFactory.Label(card.RectTransform, "Description", "", 42, ScreenStyle.Ink.WithAlpha(0.8f), FontRole.Body, HorizontalAlignment.Left);
        // The inset of 190 keeps the text below the image, which ends 165 from the top; with 40 at
        // the other end, 240 of the card's 470 remain.
        description.RectTransform.Stretch(50, 40, 50, 190);
        description.Wrap = true;
        description.AutoSize = true;
        description.VerticalAlignment = VerticalAlignment.Top;
        return (name, description, badge.GameObject, duration, image);
    }

    /// <summary>
    /// Builds the row of small buttons, all of them without a sprite, and returns the slots in
    /// button order.
    /// </summary>
    static (ScrollView Strip, List<AW_HowToPlay_PowerUpSelectionScrollSlot> Slots) Strip(RectTransform body, SettingsRows rows, int count)
    {
        var holder = RectTransform.Create("Strip", body);
        holder.Place(new Vector2(0.5f, 0f), new Vector2(1000, 190), new Vector2(0, 40), new Vector2(0.5f, 0f));
        var scroll = UIFactory.ScrollView(holder, "Strip View", vertical: false, out var content);
        scroll.GameObject.GetComponent<RectTransform>()!.Stretch();
        var line = content.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 18;
        line.Padding = new UIPadding(10, 10, 10, 10);
        line.Alignment = ChildAlignment.MiddleLeft;
        // Lets the content grow with its buttons. Twelve of them need 12 x 150 + 11 x 18 + 20 =
        // 2018, about twice the holder's 1000, which is what gives the view something to scroll.
        line.FitContent = true;
        var slots = new List<AW_HowToPlay_PowerUpSelectionScrollSlot>();
        for (int i = 0; i < count; i++)
        {
            var button = UIFactory.Button(content, "Power-up " + i, "", ColorF.White, PanelStyle.Rounded(38).WithShadow(10, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -5)), 10);
            button.RectTransform().SizeDelta = new Vector2(150, 150);
            // The button comes with a text label that has no use here, so it is hidden and a
            // picture is added instead. The lookup relies on the factory having created that
            // label.
            button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
            var picture = UIFactory.Panel(button.RectTransform(), "Picture", ColorF.White);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(118, 118));
            // The slot recolours the button's own background, so this cast requires the button's
            // target graphic to be an Image.
            slots.Add(button.GameObject.AddComponent(new AW_HowToPlay_PowerUpSelectionScrollSlot
            {
                powerupImage = picture,
                button = button,
                backgroundImage = (Image)button.TargetGraphic!,
                selectedColor = rows.Accent,
                deselectedColor = ColorF.White.WithAlpha(0.85f),
            }));
        }

        return (scroll, slots);
    }
}
