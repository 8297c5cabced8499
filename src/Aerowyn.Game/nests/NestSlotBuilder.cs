/*
 * Builds one carousel place and returns its AW_NestSlot with the parts already assigned. Build
 * creates the pieces from back to front, since later siblings draw over earlier ones, and that
 * order is what makes the egg sit inside the nest. LevelCounter, RoundButton and ActionPill each
 * make one control for it. The pieces for different states, such as the lock, the egg and the
 * buttons, are all created together, and choosing between them is left to the components.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Nests;

/// <summary>
/// Lays out one carousel place (760 × 800): the nest's card with its level counter, the nest with the egg
/// sitting in it, the advert and remove buttons at the card's lower corners, and the action pill below.
/// </summary>
static class NestSlotBuilder
{
    /// <summary>
    /// Offsets from the centre run from -400 to 400 in height. The card takes -220 to 340 and the
    /// action pill -370 to -230, which leaves a gap of 10 between them.
    /// </summary>
    public static readonly Vector2 Size = new(760, 800);
    static readonly Vector2 Centre = new(0.5f, 0.5f);
    static readonly Vector2 BottomCentre = new(0.5f, 0f);
    /// <summary>
    /// The holder and the scaler both use this size and must stay equal, or the egg would no longer
    /// fill its holder.
    /// </summary>
    const float EggWidth = 280, EggHeight = 350;

    public static AW_NestSlot Build(RectTransform track, string name, RectTransform lab, ColorF accent, ContentArt art)
    {
        var slot = RectTransform.Create(name, track);
        // Every slot starts on the track's centre, so slots built one after another lie on top of
        // each other until something moves them apart.
        slot.Place(Centre, Size);

        var group = slot.GameObject.AddComponent<Engine.UI.Canvases.CanvasGroup>();
        // The nest's own pieces go under this child and not the slot, so they can be hidden as one
        // while the peek button beside them stays.
        var content = RectTransform.Create("Nest", slot);
        content.Stretch();

        // Starts at the drag code's own default colour, so the card's resting look is defined in
        // one place.
        var card = UIFactory.Panel(content, "Nest Background", AW_EggItemDrag.NestDefaultColor, PanelStyle.Rounded(64));
        card.RectTransform.Place(Centre, new Vector2(620, 560), new Vector2(0, 60));
        // An egg can be dropped on the card's 620 × 560, not on the whole 760 × 800 place.
        card.GameObject.AddComponent<DropZone>();

        // The far half of the nest. "Nest Front" below has the same size and position and is made
        // after the egg, so the egg stands between the two; move or resize both together.
        var back = NestWidgets.Picture(content, "Nest Back", art.Find(NestPainter.BackName), ColorF.White, Centre, new Vector2(560, 280), new Vector2(0, -60));

        var holder = RectTransform.Create("Egg Holder", content);
        // The pivot is at the bottom, so -117 is where the egg's foot stands. The nest picture
        // spans -200 to 80, which puts the foot 83 above its lower edge, behind the front half,
        // and the egg's top at 233.
        holder.Place(Centre, new Vector2(EggWidth, EggHeight), new Vector2(0, -117), BottomCentre);
        // A child of the holder and not of the scaler, so scaling the egg leaves the glow's size
        // alone. It is made first to stay behind the egg.
        var glow = NestWidgets.Picture(holder, "Ready Glow", art.Find(NestIconPainter.Glow), ColorF.White, Centre, new Vector2(500, 500), new Vector2(0, -10));
        var scaler = RectTransform.Create("Egg Scaler", holder);
        // Anchor and pivot are both at the foot, so the egg grows upwards from the nest. At scale
        // 0.5 it is 175 high and still stands on the same spot.
        scaler.Place(BottomCentre, new Vector2(EggWidth, EggHeight), Vector2.Zero, BottomCentre);
        var front = UIFactory.Panel(scaler, "Egg", ColorF.White);
        front.RectTransform.Stretch();
        var blend = UIFactory.Panel(scaler, "Egg Turning", ColorF.White);
        blend.RectTransform.Stretch();
        // This layer and the cracks cover the egg exactly. They let touches through so that a drag
        // reaches the front image, which carries the spin component.
        blend.RaycastTarget = false;
        var cracks = UIFactory.Panel(scaler, "Cracks", ColorF.White);
        cracks.RectTransform.Stretch();
        cracks.RaycastTarget = false;
        var view = holder.GameObject.AddComponent(new NestEggView
        {
            holder = holder.Transform,
            scaler = scaler.Transform,
            frontImage = front,
            blendImage = blend,
            cracksImage = cracks,
            glowImage = glow,
        });
        var spin = front.GameObject.AddComponent(new AW_DragAndRotateSlowDown { egg = view });

        var nestFront = NestWidgets.Picture(content, "Nest Front", art.Find(NestPainter.FrontName), ColorF.White, Centre, new Vector2(560, 280), new Vector2(0, -60));
        var lockIcon = NestWidgets.Picture(content, "Lock", art.Find(NestIconPainter.Lock), ColorF.FromHex("#FFE27A"), Centre, new Vector2(190, 190), new Vector2(0, 120));

        var (counter, counterBackground, counterText, counterMax, counterArrow) = LevelCounter(content, art);
        // Both buttons sit across the card's side edges, a little above its middle: the card ends
        // 310 from the centre, while this one reaches 328 and the remove button 322.
        var ad = RoundButton(content, "Advert", art.Find(NestIconPainter.Advert), accent, 132, new Vector2(-262, 96));
        var remove = RoundButton(content, "Remove", art.Find(NestIconPainter.Remove), ScreenStyle.Ink.WithAlpha(0.8f), 120, new Vector2(262, 96));
        var pill = ActionPill(content, art);

        // Made last, so when active it lies over the whole place and takes each tap before the
        // nest's own buttons. It starts switched off to keep those within reach.
        var peek = UIFactory.Panel(slot, "Peek", ColorF.Clear);
        peek.RectTransform.Stretch();
        var peekButton = peek.GameObject.AddComponent<Button>();
        peekButton.TargetGraphic = null;
        peek.GameObject.SetActive(false);

        // eggTimeTMP and the pill's caption are the same label, so text written through one
        // replaces what the other wrote.
        return slot.GameObject.AddComponent(new AW_NestSlot
        {
            slotRect = slot,
            slotGroup = group,
            nestContent = content,
            eggView = view,
            eggSpin = spin,
            eggTimeTMP = pill.caption,
            actionPill = pill,
            nestBackground = card,
            nestImage = back,
            nestFrontImage = nestFront,
            lockIcon = lockIcon,
            adButton = ad,
            removeEggButton = remove,
            labCanvas = lab,
            levelCounter = counter,
            levelCounterBackground = counterBackground,
            levelCounterTMP = counterText,
            levelCounterMaxText = counterMax,
            levelCounterArrowIcon = counterArrow,
            peekButton = peekButton,
        });
    }

    /// <summary>
    /// Returns the button, its background, the level text, the "MAX" text and the arrow, in that
    /// order. "MAX" is stretched over the full face, so it would overlap the level text and the
    /// arrow if shown with them.
    /// </summary>
    static (Button, Image, Label, Label, Image) LevelCounter(RectTransform content, ContentArt art)
    {
        var (button, background) = NestWidgets.Button(content, "Level Counter", NestSlotColors.CounterColor, PanelStyle.Rounded(40).WithOutline(4, ColorF.White.WithAlpha(0.8f)), Centre, new Vector2(200, 80), new Vector2(196, 296));
        var text = UIFactory.Label(background.RectTransform, "Level", "Lv. 1", 42, ColorF.White, FontRole.Title);
        text.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(130, 70), new Vector2(18, 0), new Vector2(0, 0.5f));
        text.AutoSize = true;
        var max = UIFactory.Label(background.RectTransform, "Max", "MAX", 42, ColorF.FromHex("#FFD23F"), FontRole.Title);
        max.RectTransform.Stretch(10, 4, 10, 4);
        max.AutoSize = true;
        var arrow = NestWidgets.Picture(background.RectTransform, "Arrow", art.Find(NestIconPainter.LevelUp), ColorF.FromHex("#7CF29A"), new Vector2(1, 0.5f), new Vector2(52, 52), new Vector2(-16, 2));
        return (button, background, text, max, arrow);
    }

    static NestActionPill ActionPill(RectTransform content, ContentArt art)
    {
        // A radius of 70 is half the pill's height of 140, which makes the ends full half circles.
        // Change the two together.
        var style = PanelStyle.Rounded(70).WithOutline(6, ColorF.White.WithAlpha(0.9f)).WithShadow(18, new ColorF(0, 0, 0, 0.28f), new Vector2(0, -8));
        var (button, background) = NestWidgets.Button(content, "Action", NestActionPill.QuietColor, style, Centre, new Vector2(560, 140), new Vector2(0, -300));
        var row = RectTransform.Create("Row", background.RectTransform);
        row.Stretch(24, 8, 24, 8);
        // The group places its children in the order they are made: icon, caption, price. They
        // therefore get sizes but no positions of their own.
        var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Alignment = ChildAlignment.MiddleCenter;
        layout.Spacing = 14;
        var icon = NestWidgets.Picture(row, "Icon", null, ColorF.White, Centre, new Vector2(72, 72), Vector2.Zero);
        var caption = UIFactory.Label(row, "Caption", "", 58, ColorF.White, FontRole.Title);
        caption.RectTransform.SizeDelta = new Vector2(300, 110);
        caption.AutoSize = true;
        caption.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        caption.ShadowOffset = new Vector2(0, -4);
        var price = UIFactory.Label(row, "Price", "", 58, ColorF.White, FontRole.Title);
        price.RectTransform.SizeDelta = new Vector2(150, 110);
        price.AutoSize = true;
        price.ShadowColor = new ColorF(0, 0, 0, 0.3f);
        price.ShadowOffset = new Vector2(0, -4);
        // Sits on the same object as the button. It gets both the crown and the bolt sprite
        // because the icon is created empty and has to be filled later.
        return background.GameObject.AddComponent(new NestActionPill
        {
            button = button,
            background = background,
            caption = caption,
            icon = icon,
            price = price,
            crownSprite = art.Find(MenuIconPainter.CrownName),
            boltSprite = art.Find(NestIconPainter.Bolt),
        });
    }

    static Button RoundButton(RectTransform parent, string name, Sprite? sprite, ColorF tint, float size, Vector2 position)
    {
        // A radius of half the size makes a circle, for example 66 for the advert button's 132.
        // The icon takes 0.68 of the size, about 90 there.
        var style = PanelStyle.Rounded(size / 2).WithOutline(5, tint.WithAlpha(0.9f)).WithShadow(14, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -6));
        var (button, face) = NestWidgets.Button(parent, name, ColorF.White, style, Centre, new Vector2(size, size), position);
        NestWidgets.Picture(face.RectTransform, "Icon", sprite, tint, Centre, new Vector2(size * 0.68f, size * 0.68f), Vector2.Zero);
        // The button starts shrunk to nothing, so it is active but unseen. Whatever shows it must
        // raise the scale, as switching the object on is not enough.
        face.Transform.LocalScale = Vector3.Zero;
        return button;
    }
}
