/*
 * Creates a quest card as a root holding a background, three full-size faces laid over one another
 * and a clear overlay on top. Build fills the faces in turn, with Face making each container and
 * ProgressBar making the bar and its two labels. It gathers the parts in an AW_ActiveQuestDisplay,
 * which it attaches to the root and returns. Texts and the quest image start empty, and the card
 * is inactive when the caller gets it. QuestsScene builds its pool of cards through this class.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Quests;

/// <summary>Lays out one quest card with its three faces: the quest, its collect offer and the collected mark.</summary>
static class QuestCardBuilder
{
    public const float Height = 300;
    /// <summary>
    /// Also the width of the clipped label in ProgressBar, so the mask lines up with the bar when
    /// its width is the progress times this value: a quarter done is 110.
    /// </summary>
    public const float BarWidth = 440;
    public static readonly ColorF Gold = ColorF.FromHex("#FFC93C");
    public static readonly ColorF Green = ColorF.FromHex("#2ECC71");
    static readonly ColorF Cream = new(1, 0.9529412f, 0.8901961f, 1);
    /// <summary>
    /// Left and Right are anchors at the middle of the card's side edges, so offsets from Right are
    /// negative to move inwards.
    /// </summary>
    static readonly Vector2 Left = new(0, 0.5f);
    static readonly Vector2 Right = new(1, 0.5f);

    public static AW_ActiveQuestDisplay Build(RectTransform list, int index, ColorF accent, ContentArt art)
    {
        var root = RectTransform.Create("Quest Card " + index, list);
        // The width stays at zero because the list's layout group, set by QuestsScene to control
        // the cross size, supplies it.
        root.SizeDelta = new Vector2(0, Height);
        var group = root.GameObject.AddComponent<CanvasGroup>();
        var background = UIFactory.Panel(root, "Background", ColorF.White, SelectionStyle.CardStyle(48));
        background.RectTransform.Stretch();

        var quest = Face(root, "Quest Panel");
        var badge = UIFactory.Panel(quest, "Icon Badge", Cream, PanelStyle.Rounded(44));
        badge.RaycastTarget = false;
        // Centred at 140 and 200 wide, the badge ends at 240, leaving 24 before the text column
        // that starts at 264.
        badge.RectTransform.Place(Left, new Vector2(200, 200), new Vector2(140, 0), new Vector2(0.5f, 0.5f));
        var icon = SelectionStyle.Icon(badge.RectTransform, "Icon", null, ColorF.White, new Vector2(176, 176), new Vector2(0.5f, 0.5f));

        var stars = new Image[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // The stars are centred at x = 284, 328 and 372, so 40 wide icons have gaps of 4 and
            // the first begins at 264, level with the description.
            stars[i] = SelectionStyle.Icon(quest, "Star " + i, art.Find(CollectionIconPainter.Star), Gold, new Vector2(40, 40), new Vector2(0, 1), new Vector2(284 + (i * 44), -46));
        }

        var description = UIFactory.Label(quest, "Description", "", 42, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
        // The top left pivot fixes the corner at 264, -70, and wrapping with auto size keeps long
        // descriptions inside the 470 by 118 box, above the bar.
        description.RectTransform.Place(new Vector2(0, 1), new Vector2(470, 118), new Vector2(264, -70), new Vector2(0, 1));
        description.Wrap = true;
        description.AutoSize = true;

        var (fill, mask, masked, unmasked) = ProgressBar(quest, accent);

        var crown = SelectionStyle.Icon(quest, "Crown", art.Find(MenuIconPainter.CrownName), ColorF.White, new Vector2(104, 104), Right, new Vector2(-104, 36));
        var crowns = SelectionStyle.Text(quest, "Crowns", 60, Gold, FontRole.Title, Right, new Vector2(170, 80), new Vector2(-104, -62));
        crowns.OutlineWidth = 6;
        crowns.OutlineColor = ScreenStyle.Ink;

        var collect = Face(root, "Collect Panel");
        var sparkle = SelectionStyle.Icon(collect, "Sparkle", art.Find(CollectionIconPainter.Star), Gold, new Vector2(96, 96), Left, new Vector2(100, 0));
        sparkle.Transform.LocalRotation = 12;
        var completed = SelectionStyle.Text(collect, "Quest Completed", 56, ScreenStyle.Ink, FontRole.Title, Left, new Vector2(400, 120), new Vector2(370, 0));
        // The caption is left empty because the button shows its own text, crown and amount, added
        // below.
        var button = UIFactory.Button(collect, "Collect Button", "", Green, ScreenStyle.ButtonStyle, 10);
        ((Image)button.TargetGraphic!).BottomColor = ColorF.FromHex("#1E9E55");
        button.RectTransform().Place(Right, new Vector2(330, 180), new Vector2(-200, 0), new Vector2(0.5f, 0.5f));
        // Runs before the other labels are added to the button, so the label found is the one
        // UIFactory.Button made. Switching it off leaves room for the custom content.
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        var collectText = SelectionStyle.Text(button.RectTransform(), "Collect", 46, ColorF.White, FontRole.Title, new Vector2(0.5f, 1), new Vector2(290, 64), new Vector2(0, -48));
        collectText.ShadowColor = new ColorF(0, 0, 0, 0.25f);
        SelectionStyle.Icon(button.RectTransform(), "Crown", art.Find(MenuIconPainter.CrownName), ColorF.White, new Vector2(64, 64), new Vector2(0.5f, 0), new Vector2(-40, 54));
        // Left alignment keeps the first digit beside the crown however long the number is.
        var buttonCrowns = SelectionStyle.Text(button.RectTransform(), "Crowns", 50, ColorF.White, FontRole.Title, new Vector2(0.5f, 0), new Vector2(110, 64), new Vector2(62, 52), HorizontalAlignment.Left);
        buttonCrowns.ShadowColor = new ColorF(0, 0, 0, 0.25f);

        var collected = Face(root, "Collected Panel");
        SelectionStyle.Icon(collected, "Check", art.Find(CollectionIconPainter.Check), Green, new Vector2(130, 130), Left, new Vector2(140, 0));
        var collectedText = SelectionStyle.Text(collected, "Collected", 58, ScreenStyle.Ink, FontRole.Title, Left, new Vector2(560, 110), new Vector2(520, 0), HorizontalAlignment.Left);

        // Uses the background's corner radius of 48 so a tint on it follows the card's shape. With
        // raycasts off, the collect button underneath still gets its clicks.
        var overlay = UIFactory.Panel(root, "Overlay", ColorF.Clear, PanelStyle.Rounded(48));
        overlay.RaycastTarget = false;
        overlay.RectTransform.Stretch();

        var display = new AW_ActiveQuestDisplay
        {
            questPanel = quest,
            collectPanel = collect,
            collectedPanel = collected,
            questImage = icon,
            descriptionTMP = description,
            progressFillImage = fill,
            progressMask = mask,
            maskedProgressTMP = masked,
            unmaskedProgressTMP = unmasked,
            crownsImage = crown,
            crownsTMP = crowns,
            roundedBackground = background,
            collectButton = button,
            collectButtonCrownsTMP = buttonCrowns,
            overlay = overlay,
            canvasGroup = group,
            collectRewardsTMP = collectText,
            questCompletedTMP = completed,
            collectedTMP = collectedText,
            difficultyStars = stars,
        };
        // The root is switched off before the display is attached, so the card stays hidden until
        // something activates it.
        root.GameObject.SetActive(false);
        root.GameObject.AddComponent(display);
        return display;
    }

    /// <summary>
    /// A face is a bare stretched container with no graphic, so switching its object on or off
    /// shows or hides everything on it at once.
    /// </summary>
    static RectTransform Face(RectTransform root, string name)
    {
        var face = RectTransform.Create(name, root);
        face.Stretch();
        return face;
    }

    /// <summary>The bar with its numbers twice: dark over the track, white over the fill (clipped to it).</summary>
    static (Image Fill, RectTransform Mask, Label Masked, Label Unmasked) ProgressBar(RectTransform quest, ColorF accent)
    {
        var size = new Vector2(BarWidth, 60);
        // The centre is at 264 + 220 = 484, which puts the bar's left edge at 264 under the
        // description.
        var (track, fill) = SelectionStyle.Bar(quest, "Progress Bar", size, new Vector2(0, 0), new Vector2(264 + (BarWidth / 2), 60));
        track.Color = ColorF.FromHex("#ECEEF6");
        fill.Color = accent;
        fill.BottomColor = Ink.Darker(accent, 0.18f);

        var unmasked = UIFactory.Label(track.RectTransform, "Progress", "", 38, ScreenStyle.Ink.WithAlpha(0.75f), FontRole.Title);
        unmasked.RectTransform.Stretch();
        var mask = RectTransform.Create("Filled Part", track.RectTransform);
        // The mask starts with zero width, so no white text shows at first. Its pivot on the left
        // edge makes it grow rightwards as it is widened.
        mask.Place(new Vector2(0, 0.5f), new Vector2(0, size.Y), Vector2.Zero, new Vector2(0, 0.5f));
        mask.GameObject.AddComponent<RectMask>();
        var masked = UIFactory.Label(mask, "Progress", "", 38, ColorF.White, FontRole.Title);
        // This label keeps the full bar size instead of stretching with the mask. With a mask 110
        // wide its box still spans 0 to 440, so the white digits lie exactly over the dark ones;
        // both labels must be given the same text.
        masked.RectTransform.Place(new Vector2(0, 0.5f), size, Vector2.Zero, new Vector2(0, 0.5f));
        return (fill, mask, masked, unmasked);
    }
}
