/*
 * Builds the scrolling how-to-play page from the data in HowToPlaySection.All. Build makes the
 * introduction card, then one card per section and one row per entry, asking HowToPlayPictures for
 * each row's sprite. On the way it gathers the labels, their terms and the crown and rift
 * pictures. These go to an AW_HowToPlayManager, which is added to the canvas at the end because
 * the lists are complete only then.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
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

/// <summary>Builds the how-to-play page: the introduction with the power-up guide's button, then a card per section, each entry a picture beside its title and description.</summary>
public static class HowToPlayScene
{
    /// <summary>
    /// The text width in Entry is derived from this and from Picture, so changing either one
    /// reflows the rows.
    /// </summary>
    const float ColumnWidth = 960;
    const float Picture = 150;

    public static void Build(Scene scene)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var icons = SettingsIcons.For(scene.Runtime);
        var rows = new SettingsRows(ScreenStyle.Accent(theme), icons);
        var art = scene.Runtime.Game.Art;
        var database = scene.Runtime.Game.Database;
        var pictures = new HowToPlayPictures(icons, art, database, rows.Accent);
        var frame = ScreenFrame.Build(scene, "How To Play", theme, icons.Get("back"));
        rows.Texts.Add(new TermText(frame.Title, "S_HOW_TO_PLAY.HOW_TO_PLAY.TITLE"));

        var column = SettingsRows.Column(frame.Body, ColumnWidth, out var scroll);

        var intro = rows.Card(column, "Introduction");
        var introText = rows.Note(intro, "Description", 42, ScreenStyle.Ink.WithAlpha(0.8f), 120);
        // A note is created without a term, so its pair is registered by hand; without this line
        // the manager would not receive the introduction among its texts.
        rows.Texts.Add(new TermText(introText, "S_HOW_TO_PLAY.HOW_TO_PLAY.DESCRIPTION"));
        var powerups = PowerUpsButton(rows, intro, database);

        var descriptions = new List<Label>();
        // Both stay null when no entry uses the picture kind. Crown and Rift occur once each in
        // the section data; if one were repeated, the last row would win.
        Image? crown = null;
        Image? rift = null;
        foreach (var section in HowToPlaySection.All)
        {
            var card = rows.Card(column, section.HeadingTerm);
            rows.Heading(card, section.HeadingTerm);
            foreach (var entry in section.Entries)
            {
                var (picture, description) = Entry(rows, card, entry, pictures);
                descriptions.Add(description);
                if (entry.Picture == HowToPlayPicture.Crown)
                {
                    crown = picture;
                }
                else if (entry.Picture == HowToPlayPicture.Rift)
                {
                    // Keeps the portrait placed inside the rift, not the rift picture itself, so
                    // the transform and image given to the manager below are the portrait's.
                    rift = RiftPortrait(picture);
                }
            }
        }

        // OfType drops worlds whose portrait is null, so the list can be shorter than the world
        // list and its indexes are not world indexes.
        var portraits = database.worlds.Select(w => w.portrait).OfType<Sprite>().ToList();
        // Gives the portrait a first sprite; with no rift row or no portraits there is nothing to
        // set.
        if (rift is not null && portraits.Count > 0)
        {
            rift.Sprite = portraits[0];
        }

        frame.Canvas.GameObject.AddComponent(new AW_HowToPlayManager
        {
            scrollbar = scroll,
            backButton = frame.Back,
            powerupsButton = powerups,
            crownImage = crown,
            dimensionalRiftTransform = rift?.Transform,
            dimensionalRiftImage = rift,
            worldPortraits = portraits,
            termTexts = rows.Texts,
            descriptions = descriptions,
        });
    }

    /// <summary>
    /// Builds the button inside the introduction card, with its icon at the left, the caption in
    /// the middle and an arrow at the right.
    /// </summary>
    static Button PowerUpsButton(SettingsRows rows, RectTransform card, AW_Database database)
    {
        var button = UIFactory.Button(card, "Power-ups", "", rows.Accent, ScreenStyle.ButtonStyle, 10);
        button.RectTransform().SizeDelta = new Vector2(0, 140);
        // Hides the factory's own label, since the caption below has its own insets that leave
        // room for the icon and the arrow. This must run before the caption is added, so that the
        // search can only meet the built-in label.
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        var picture = UIFactory.Panel(button.RectTransform(), "Icon", ColorF.White);
        // Shows the first power-up of the catalogue, or no sprite when the catalogue is empty.
        picture.Sprite = database.powerUps.FirstOrDefault()?.sprite;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(110, 110), new Vector2(84, 0), new Vector2(0.5f, 0.5f));
        var caption = UIFactory.Label(button.RectTransform(), "Caption", "", 52, ColorF.White, FontRole.Title);
        caption.RectTransform.Stretch(150, 0, 110, 0);
        caption.AutoSize = true;
        caption.OutlineWidth = 5;
        caption.OutlineColor = ScreenStyle.Ink.WithAlpha(0.5f);
        rows.Texts.Add(new TermText(caption, "S_HOW_TO_PLAY.GAMEPLAY_ELEMENTS.POWERUPS.TITLE"));
        var arrow = UIFactory.Panel(button.RectTransform(), "Arrow", ColorF.White);
        arrow.Sprite = rows.Icons.Get("back");
        arrow.PreserveAspect = true;
        arrow.RaycastTarget = false;
        arrow.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(70, 70), new Vector2(-60, 0), new Vector2(0.5f, 0.5f));
        // Mirrors the back icon left to right, so the same art serves as an arrow pointing onward.
        arrow.Transform.LocalScale = new Vector3(-1, 1, 1);
        return button;
    }

    /// <summary>An entry: the picture on the left, the title and the description (as tall as its text) on the right.</summary>
    static (Image Picture, Label Description) Entry(SettingsRows rows, RectTransform card, HowToPlayEntry entry, HowToPlayPictures pictures)
    {
        var row = RectTransform.Create(entry.TitleTerm, card);
        // Starts at 150 + 20 = 170, the same figure that serves as the minimum height at the end
        // of this method.
        row.SizeDelta = new Vector2(0, Picture + 20);
        var line = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 28;
        line.Alignment = ChildAlignment.MiddleLeft;
        line.ControlCrossSize = false;

        var holder = UIFactory.Panel(row, "Picture Plate", SettingsRows.Soft, PanelStyle.Rounded(36));
        holder.RectTransform.SizeDelta = new Vector2(Picture, Picture);
        holder.RaycastTarget = false;
        var (sprite, tint, upsideDown) = pictures.For(entry.Picture);
        var picture = UIFactory.Panel(holder.RectTransform, "Picture", tint);
        picture.Sprite = sprite;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(Picture - 24, Picture - 24));
        if (upsideDown)
        {
            // A negative Y scale turns the picture upside down without needing a second sprite.
            picture.Transform.LocalScale = new Vector3(1, -1, 1);
        }

        // What is left of the card beside the picture: 960 - 150 - 28 = 782, less the card's
        // padding on both sides. The 28 repeats line.Spacing above, and the two must change
        // together.
        const float TextWidth = ColumnWidth - (2 * SettingsRows.CardPadding) - Picture - 28;
        var text = RectTransform.Create("Text", row);
        text.SizeDelta = new Vector2(TextWidth, Picture);
        var stack = text.GameObject.AddComponent<VerticalLayoutGroup>();
        stack.ControlCrossSize = true;
        stack.Spacing = 4;
        // Makes the text column as tall as its title and description, which is the height the row
        // has to follow.
        stack.FitContent = true;
        var title = rows.Text(text, "Title", entry.TitleTerm, 44, rows.Accent, FontRole.Title, 60, HorizontalAlignment.Left);
        title.AutoSize = true;
        var description = rows.Note(text, "Description", 36, ScreenStyle.Ink.WithAlpha(0.75f), 50);
        description.Alignment = HorizontalAlignment.Left;
        rows.Texts.Add(new TermText(description, entry.DescriptionTerm));
        // Ties the row to the text column: a long description can push it past 170, while a short
        // one still leaves room for the picture plate.
        row.GameObject.AddComponent(new RowHeightFollower { content = text, minHeight = Picture + 20 });
        return (picture, description);
    }

    /// <summary>The rift picture gets a world portrait inside it, which opens and closes.</summary>
    static Image RiftPortrait(Image rift)
    {
        // A 70 square centred in the 126 square rift picture, so the rift shows around it. As a
        // child it also moves and scales with the rift. It has no sprite until Build assigns one.
        var portrait = UIFactory.Panel(rift.RectTransform, "Portrait", ColorF.White, PanelStyle.Rounded(40));
        portrait.PreserveAspect = true;
        portrait.RaycastTarget = false;
        portrait.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(70, 70));
        return portrait;
    }
}
