/*
 * Builds the controls of a settings page in code and hands back the parts its caller has to wire
 * up. Column makes the scrolling list, Card adds a self-sizing panel to it, and the row methods
 * fill a card from top to bottom in the order they are called. Captions with a fixed term go into
 * the shared Texts list, while notes, value labels and plain-text choices stay out of it. Choices
 * and switches also get a behaviour component, whose fields are set before it is attached.
 * Pictures go through Icon, which takes its sprites from the runtime's SettingsIcons cache.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Settings;

/// <summary>
/// The building blocks of the settings screen: cards that stack their rows, and the rows themselves
/// (headings, switches, choice groups, wide action buttons, wrapped notes). Every label it makes is
/// listed with its term so the screen can change language in place.
/// </summary>
public sealed class SettingsRows(ColorF accent, SettingsIcons icons)
{
    /// <summary>
    /// Public because SettingsScene subtracts it twice from the column width to find the room a row
    /// has; changing it here resizes the choice buttons there too.
    /// </summary>
    public const float CardPadding = 44;
    /// <summary>
    /// Fill of unselected choices and of the action and value buttons; with zero alpha it also
    /// serves as the invisible face of a switch row.
    /// </summary>
    public static readonly ColorF Soft = ColorF.FromHex("#EEF0F8");
    static readonly PanelStyle Pill = PanelStyle.Rounded(40).WithShadow(8, new ColorF(0, 0, 0, 0.12f), new Vector2(0, -4));

    public ColorF Accent { get; } = accent;

    public SettingsIcons Icons { get; } = icons;

    /// <summary>
    /// Order matters: builders append their entry at the end, and SettingsScene drops a caption
    /// from the list by removing the last entry straight after making it.
    /// </summary>
    public List<TermText> Texts { get; } = [];

    /// <summary>The screen's scrolling column of cards below the header (the cards' width: <paramref name="width"/>).</summary>
    public static RectTransform Column(RectTransform body, float width, out ScrollView scroll)
    {
        scroll = UIFactory.ScrollView(body, "Scroll", vertical: true, out var column);
        scroll.GameObject.GetComponent<RectTransform>()!.Stretch(0, 0, 0, 10);
        var list = column.GameObject.AddComponent<VerticalLayoutGroup>();
        // The side padding centres the cards in a 1080-wide column: a width of 960 gives (1080 -
        // 960) / 2 = 60 on each side.
        list.Padding = new UIPadding((1080 - width) / 2, (1080 - width) / 2, 16, 80);
        list.Spacing = 34;
        // The group sets the cards' width, which is why Card can leave its own width at 0.
        list.ControlCrossSize = true;
        list.FitContent = true;
        return column;
    }

    /// <summary>A white card whose height follows its rows.</summary>
    public RectTransform Card(RectTransform parent, string name)
    {
        var card = UIFactory.Panel(parent, name, ColorF.White, ScreenStyle.CardStyle);
        // Both numbers are placeholders: the column supplies the width, and FitContent below
        // replaces the height of 200 once there are rows to measure.
        card.RectTransform.SizeDelta = new Vector2(0, 200);
        var column = card.GameObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new UIPadding(CardPadding, CardPadding, 36, 40);
        column.Spacing = 18;
        column.ControlCrossSize = true;
        column.FitContent = true;
        return card.RectTransform;
    }

    public Label Heading(RectTransform card, string term, bool upper = true)
    {
        // Goes through Text so that the heading is listed for language changes; 50 is the text
        // size and 76 the height of its box.
        var label = Text(card, "Heading", term, 50, Accent, FontRole.Title, 76, HorizontalAlignment.Left, upper);
        label.AutoSize = true;
        return label;
    }

    /// <summary>A label that shows a term (listed for language changes).</summary>
    public Label Text(RectTransform parent, string name, string term, float size, ColorF color, FontRole font, float height, HorizontalAlignment alignment = HorizontalAlignment.Center, bool upper = false)
    {
        // The label starts out holding the raw term key; the entry added to Texts is what lets the
        // screen replace it with the translated words.
        var label = UIFactory.Label(parent, name, term, size, color, font, alignment);
        label.RectTransform.SizeDelta = new Vector2(0, height);
        Texts.Add(new TermText(label, term, upper));
        return label;
    }

    /// <summary>A wrapped line whose height follows its text (the text is set by the screen).</summary>
    public Label Note(RectTransform card, string name, float size, ColorF color, float minHeight = 60)
    {
        // Starts empty and is not added to Texts, so whoever keeps the returned label must fill
        // it, and fill it again when the language changes.
        var label = UIFactory.Label(card, name, "", size, color, FontRole.Body);
        label.RectTransform.SizeDelta = new Vector2(0, minHeight);
        label.Wrap = true;
        // The fitter receives its minimum before it is attached, so a note that is still empty
        // keeps the height given here instead of collapsing.
        label.GameObject.AddComponent(new LabelHeightFitter { minHeight = minHeight });
        return label;
    }

    /// <summary>A row of equal children across the card's width.</summary>
    public RectTransform Row(RectTransform card, string name, float height, float spacing = 16)
    {
        var row = RectTransform.Create(name, card);
        row.SizeDelta = new Vector2(0, height);
        var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = spacing;
        // Gives the children the row's height, so they may come with a height of 0. Their widths
        // are not worked out here: callers divide the card's inner width themselves, allowing for
        // the spacing.
        line.ControlCrossSize = true;
        line.Alignment = ChildAlignment.MiddleCenter;
        return row;
    }

    /// <summary>A button of a choice group; its width is the row's share.</summary>
    public T Choice<T>(RectTransform row, string name, string? term, string? text, float width, AW_SettingsManager manager, List<T> group, Action<T>? set = null)
        where T : AW_ChoiceButton, new()
    {
        // A choice with a term starts blank until the term is applied; a choice without one shows
        // its literal text, or nothing if both are null.
        var button = UIFactory.Button(row, name, text ?? "", ColorF.White, Pill, 40);
        button.RectTransform().SizeDelta = new Vector2(width, 0);
        var label = button.GameObject.GetComponentInChildren<Label>()!;
        label.ShadowColor = ColorF.Clear;
        // Literal texts such as frame rates read the same in each language, so they are not
        // listed.
        if (term is not null)
        {
            Texts.Add(new TermText(label, term));
        }

        // The cast requires the button's target graphic to be an Image, because the choice
        // recolours it between the filled and unfilled colours.
        var choice = new T { button = button, buttonImage = (Image)button.TargetGraphic!, buttonTMP = label, settingsManager = manager, filledColor = Accent, unfilledColor = Soft };
        // Runs before the component is attached and joins the group, so the choice already carries
        // its value (a language, a frame rate) when other code first meets it.
        set?.Invoke(choice);
        button.GameObject.AddComponent(choice);
        group.Add(choice);
        return choice;
    }

    /// <summary>A switch row: its label on the left, a circle with a tick on the right.</summary>
    public AW_OtherSettingsButton Switch(RectTransform card, string term, AW_OtherSettingsButton.OtherSettingType type)
    {
        // The whole row is the button, with a transparent face, so a tap on the caption or on the
        // empty middle counts as well as one on the circle.
        var row = UIFactory.Button(card, type.ToString(), "", Soft.WithAlpha(0), default, 10);
        row.RectTransform().SizeDelta = new Vector2(0, 104);
        // The button's built-in label is hidden in favour of the one below. It is looked up while
        // it is the sole label under the row, so the search cannot hit the caption.
        row.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        var label = UIFactory.Label(row.RectTransform(), "Label", term, 44, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
        label.RectTransform.Stretch(10, 0, 130, 0);
        label.AutoSize = true;
        Texts.Add(new TermText(label, term, Upper: true));

        var circle = UIFactory.Panel(row.RectTransform(), "Circle", ColorF.White);
        // The centre lies 53 left of the row's right edge, so the 86-wide circle covers 10 to 96
        // from that edge and stays clear of the label, which stops at 130.
        circle.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(86, 86), new Vector2(-53, 0), new Vector2(0.5f, 0.5f));
        // Lets taps on the circle fall through to the row's button.
        circle.RaycastTarget = false;
        var tick = Icon(circle.RectTransform, "check", ColorF.White, 58);
        var toggle = new AW_OtherSettingsButton
        {
            settingType = type,
            button = row,
            buttonImage = circle,
            tickImage = tick,
            buttonTextTMP = label,
            filledCircle = PanelStyle.Rounded(43),
            unfilledCircle = PanelStyle.Rounded(43).WithOutline(6, Accent.WithAlpha(0.6f)),
            circleColor = Accent,
            onColor = ScreenStyle.Ink,
            offColor = ScreenStyle.Ink.WithAlpha(0.45f),
        };
        // Attached after its images, colours and styles are set, since the toggle draws its state
        // from them. The radius of 43 is half of 86, which makes the panel a full circle.
        row.GameObject.AddComponent(toggle);
        return toggle;
    }

    /// <summary>A big round switch with its caption below (music, sound, vibration).</summary>
    public AW_SettingsButton RoundSwitch(RectTransform row, string term, string icon, AW_SettingsButton.SettingType type)
    {
        var cell = RectTransform.Create(type.ToString(), row);
        // The height of 0 is filled in by the row; the width of 240 is what the row uses to set
        // the cells side by side.
        cell.SizeDelta = new Vector2(240, 0);
        var button = UIFactory.Button(cell, "Button", "", Accent, default, 10);
        // Anchored to the top of the cell: with its centre 95 down and a half-height of 85, the
        // button starts 10 below the cell's top edge.
        button.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(170, 170), new Vector2(0, -95), new Vector2(0.5f, 0.5f));
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        var on = Icon(button.RectTransform(), icon, ColorF.White, 110);
        var off = Icon(button.RectTransform(), icon, Accent, 110);
        // A child of the off picture, so hiding that picture's object hides the slash with it.
        Icon(off.RectTransform, "slash", Accent, 110);
        var caption = UIFactory.Label(cell, "Caption", term, 40, ScreenStyle.Ink, FontRole.Title);
        caption.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(240, 60), new Vector2(0, 30));
        caption.AutoSize = true;
        Texts.Add(new TermText(caption, term));
        // 85 is half of the button's 170, so the face is round; the off style is the same circle
        // with an outline.
        var circle = PanelStyle.Rounded(85).WithShadow(10, new ColorF(0, 0, 0, 0.2f), new Vector2(0, -5));
        var toggle = new AW_SettingsButton
        {
            settingType = type,
            button = button,
            buttonImage = (Image)button.TargetGraphic!,
            settingOnImage = on,
            settingOffImage = off,
            filledCircle = circle,
            unfilledCircle = circle.WithOutline(7, Accent),
        };
        button.GameObject.AddComponent(toggle);
        return toggle;
    }

    /// <summary>A wide button with an icon and a caption.</summary>
    public Button Action(RectTransform card, string name, string term, string icon, out Label caption)
    {
        var button = UIFactory.Button(card, name, "", Soft, Pill, 10);
        button.RectTransform().SizeDelta = new Vector2(0, 124);
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        var picture = Icon(button.RectTransform(), icon, Accent, 84);
        // Replaces the centred position that Icon gave it: centred 70 from the left and 84 wide,
        // it covers 28 to 112, and the caption starts at 136.
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(84, 84), new Vector2(70, 0), new Vector2(0.5f, 0.5f));
        caption = UIFactory.Label(button.RectTransform(), "Caption", term, 44, Accent, FontRole.Title, HorizontalAlignment.Left);
        caption.RectTransform.Stretch(136, 0, 30, 0);
        caption.AutoSize = true;
        // Adds exactly one entry, and adds it last; the developer card relies on this when it
        // takes its console caption out again.
        Texts.Add(new TermText(caption, term));
        return button;
    }

    /// <summary>A row naming a setting on the left, with a button showing its value on the right.</summary>
    public Button ValueRow(RectTransform card, string name, string term, out Label value, out RectTransform face)
    {
        var row = RectTransform.Create(name, card);
        row.SizeDelta = new Vector2(0, 130);
        var label = UIFactory.Label(row, "Label", term, 44, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
        // Keeps the right 400 free for the 380-wide value button, which leaves a gap of 20.
        label.RectTransform.Stretch(10, 0, 400, 0);
        label.AutoSize = true;
        Texts.Add(new TermText(label, term, Upper: true));
        var button = UIFactory.Button(row, "Value", "", Soft, Pill, 10);
        button.RectTransform().Place(new Vector2(1f, 0.5f), new Vector2(380, 120), new Vector2(-190, 0), new Vector2(0.5f, 0.5f));
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        // An empty 110-wide holder at the button's left (15 to 125) that the caller fills with
        // pictures; the value text starts at 130.
        face = RectTransform.Create("Face", button.RectTransform());
        face.Place(new Vector2(0f, 0.5f), new Vector2(110, 110), new Vector2(70, 0), new Vector2(0.5f, 0.5f));
        // Left blank and out of Texts because it shows the current value, which the caller has to
        // write.
        value = UIFactory.Label(button.RectTransform(), "Value", "", 40, Accent, FontRole.Title);
        value.RectTransform.Stretch(130, 0, 20, 0);
        value.AutoSize = true;
        return button;
    }

    public Image Icon(RectTransform parent, string name, ColorF tint, float size)
    {
        var image = UIFactory.Panel(parent, "Icon " + name, tint);
        // Sprites are shared by name, so colour belongs in the image's tint and not in the sprite.
        image.Sprite = Icons.Get(name);
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        // Centres the picture in its parent; callers that want it elsewhere call Place again or
        // move it afterwards.
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(size, size));
        return image;
    }
}
