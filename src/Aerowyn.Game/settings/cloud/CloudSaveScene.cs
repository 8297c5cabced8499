/*
 * Builds the object tree of the cloud save screen and ends by attaching the AW_CloudSaveManager
 * that runs it. One list of label and term pairs is passed through the Card, BigButton and Popup
 * helpers, each adding its own, and then goes to the manager, which fills in the translations.
 * Labels are therefore created empty here. The manager is added last because its Awake and
 * OnEnable use the finished list, buttons and popups.
 */
using System.Numerics;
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
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Settings.Cloud;

/// <summary>Builds the cloud save screen: the two record cards side by side, the warning, upload and retrieve, and their popups.</summary>
public static class CloudSaveScene
{
    const float CardWidth = 482;
    const float CardHeight = 900;

    public static void Build(Scene scene)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var accent = ScreenStyle.Accent(theme);
        var icons = SettingsIcons.For(scene.Runtime);
        var texts = new List<TermText>();
        var frame = ScreenFrame.Build(scene, "Cloud Save", theme, icons.Get("back"));
        texts.Add(new TermText(frame.Title, "S_SETTINGS.CLOUD_SAVE"));
        // Separate from the group on Main, since the manager fades the back button to 0.25 and the
        // rest to 0.5.
        var backGroup = frame.Back.GameObject.AddComponent<CanvasGroup>();
        var main = RectTransform.Create("Main", frame.Body);
        main.Stretch();
        var mainGroup = main.GameObject.AddComponent<CanvasGroup>();

        var local = Card(main, "Local Save", "S_CLOUD_SAVE.LOCAL_SAVE", "device", -1, accent, icons, texts);
        var cloud = Card(main, "Cloud Save", "S_SETTINGS.CLOUD_SAVE", "cloud", 1, accent, icons, texts);
        // Card returns the summary inside the card, so its parent is the card itself. The status
        // text and small buttons are attached there because the summary object is deactivated
        // whenever a message is shown.
        var cloudCard = cloud.RectTransform().ParentRect!;
        // The two cards' titles and their record lines each in one size, however long a translation is.
        var localCard = local.RectTransform().ParentRect!;
        main.GameObject.AddComponent(new LabelSizeMatch { labels = [Title(localCard), Title(cloudCard)] });
        main.GameObject.AddComponent(new LabelSizeMatch { labels = [.. Lines(local), .. Lines(cloud)] });

        var status = UIFactory.Label(cloudCard, "Status", "", 44, ScreenStyle.Ink.WithAlpha(0.7f), FontRole.Title);
        status.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(CardWidth - 70, 300), new Vector2(0, -20));
        status.Wrap = true;

        // Anchored to the top right corner, with the trash button at the bottom right. An offset
        // of 62 less half the size of 84 leaves 20 to the card's edges. The icon is handed out
        // because the manager spins it.
        var refresh = SmallButton(cloudCard, "Refresh", icons, "refresh", accent, new Vector2(-62, -62), new Vector2(1f, 1f), out var refreshIcon);
        var refreshGroup = refresh.GameObject.AddComponent<CanvasGroup>();
        var remove = SmallButton(cloudCard, "Remove", icons, "trash", ColorF.FromHex("#E5484D"), new Vector2(-62, 62), new Vector2(1f, 0f), out _);
        var removeGroup = remove.GameObject.AddComponent<CanvasGroup>();

        var warning = UIFactory.Label(main, "Warning", "", 38, ColorF.White, FontRole.Body);
        // The cards start 20 below the top and are 900 tall, so they end at 920; an offset of 1000
        // puts the warning beneath them.
        warning.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960, 140), new Vector2(0, -CardHeight - 100));
        warning.Wrap = true;
        warning.AutoSize = true;
        warning.ShadowColor = new ColorF(0, 0, 0, 0.45f);
        texts.Add(new TermText(warning, "S_CLOUD_SAVE.WARNING"));

        // Heights are measured from the bottom to the button's centre. At 150 tall, upload covers
        // 255 to 405 and retrieve 75 to 225, which leaves a gap of 30.
        var upload = BigButton(main, "Upload Progress", "S_CLOUD_SAVE.UPLOAD_PROGRESS", "upload", accent, ColorF.White, 330, icons, texts);
        var retrieve = BigButton(main, "Retrieve Progress", "S_CLOUD_SAVE.RETRIEVE_PROGRESS", "download", ColorF.White, accent, 150, icons, texts);

        // The popups get a canvas of their own, outside Main, so they stay bright and pressable
        // while the manager dims and disables the main group.
        var popups = Canvas.Create(scene, "Cloud Save Popups", RenderLayers.Popups).RectTransform;
        var uploadPopup = Popup(popups, texts, "S_CLOUD_SAVE.POPUP_UPLOAD_TITLE", "S_CLOUD_SAVE.POPUP_UPLOAD_SUBTITLE", "S_CLOUD_SAVE.POPUP_UPLOAD_UPLOAD", icons.Get("upload"));
        var retrievePopup = Popup(popups, texts, "S_CLOUD_SAVE.POPUP_RETRIEVE_TITLE", "S_CLOUD_SAVE.POPUP_RETRIEVE_SUBTITLE", "S_CLOUD_SAVE.POPUP_RETRIEVE_RETRIEVE", icons.Get("download"));
        var removePopup = Popup(popups, texts, "S_CLOUD_SAVE.POPUP_REMOVE_TITLE", "S_CLOUD_SAVE.POPUP_REMOVE_SUBTITLE", "S_CLOUD_SAVE.POPUP_REMOVE_REMOVE", icons.Get("trash"));

        // Clicks are not wired here; the manager binds the buttons and popup options in its
        // OnEnable.
        frame.Canvas.GameObject.AddComponent(new AW_CloudSaveManager
        {
            uploadProgressButton = upload,
            retrieveProgressButton = retrieve,
            refreshButton = refresh,
            refreshButtonImage = refreshIcon,
            removeButton = remove,
            backButton = frame.Back,
            uploadProgressCanvasGroup = upload.GameObject.AddComponent<CanvasGroup>(),
            retrieveProgressCanvasGroup = retrieve.GameObject.AddComponent<CanvasGroup>(),
            refreshButtonCanvasGroup = refreshGroup,
            removeButtonCanvasGroup = removeGroup,
            backButtonCanvasGroup = backGroup,
            mainCanvasGroup = mainGroup,
            cloudSaveProgressTMP = status,
            localSaveDisplay = local,
            cloudSaveDisplay = cloud,
            uploadPopup = uploadPopup,
            retrievePopup = retrievePopup,
            removePopup = removePopup,
            termTexts = texts,
        });
    }

    /// <summary>
    /// Depends on the child name "Title" given in Card. Renaming it there makes Find return nothing
    /// and this call fail.
    /// </summary>
    static Label Title(RectTransform card) => card.Transform.Find("Title")!.GameObject.GetComponent<Label>()!;

    static Label[] Lines(AW_SaveDataDisplay card) =>
        [card.dragonsTMP, card.totalHatchedDragonsTMP, card.eggsTMP, card.crownsTMP, card.stellarDonutsTMP, card.nestsValueTMP];

    /// <summary>A record card: its title, then the summary (its own object, hidden while the cloud has none).</summary>
    static AW_SaveDataDisplay Card(RectTransform parent, string name, string titleTerm, string icon, int side, ColorF accent, SettingsIcons icons, List<TermText> texts)
    {
        var card = UIFactory.Panel(parent, name, ColorF.White, ScreenStyle.CardStyle);
        // A side of -1 or 1 moves the card by 241 + 12 = 253 from the middle, which leaves 24
        // between the two cards.
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth, CardHeight), new Vector2(side * ((CardWidth / 2) + 12), -20), new Vector2(0.5f, 1f));
        var badge = UIFactory.Panel(card.RectTransform, "Icon", accent);
        badge.Sprite = icons.Get(icon);
        badge.PreserveAspect = true;
        badge.RaycastTarget = false;
        badge.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(110, 110), new Vector2(0, -74), new Vector2(0.5f, 0.5f));
        var title = UIFactory.Label(card.RectTransform, "Title", "", 46, accent, FontRole.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 150, 70), new Vector2(0, -168), new Vector2(0.5f, 0.5f));
        title.AutoSize = true;
        texts.Add(new TermText(title, titleTerm));

        var summary = RectTransform.Create("Summary", card.RectTransform);
        // The title is centred 168 below the card's top and is 70 tall, so it ends at 203; the
        // inset of 210 starts the summary just under it.
        summary.Stretch(26, 24, 26, 210);
        var column = RectTransform.Create("Lines", summary);
        // Each line takes 66 plus 4 of spacing. Six lines need 6 * 66 + 5 * 4 = 416, which fits in
        // the 420 reserved; another line needs a larger factor here.
        column.Place(new Vector2(0.5f, 1f), new Vector2(CardWidth - 52, 6 * 70), Vector2.Zero, new Vector2(0.5f, 1f));
        var list = column.GameObject.AddComponent<VerticalLayoutGroup>();
        list.ControlCrossSize = true;
        list.Spacing = 4;
        var lines = new Label[6];
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i] = UIFactory.Label(column, "Line " + i, "", 36, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
            // The width is left at zero because the layout group controls the cross size; only the
            // height counts.
            lines[i].RectTransform.SizeDelta = new Vector2(0, 66);
            lines[i].AutoSize = true;
        }

        var nests = RectTransform.Create("Nests", summary);
        // Holds two rows of cells: 2 * 90 + 6 = 186 of the 190 available. With five columns that
        // is ten nests, and more would need extra height.
        nests.Place(new Vector2(0.5f, 0f), new Vector2(CardWidth - 52, 190), new Vector2(0, 6), new Vector2(0.5f, 0f));
        var grid = nests.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(82, 90);
        grid.CellSpacing = new Vector2(6, 6);
        grid.Columns = 5;
        grid.Alignment = ChildAlignment.MiddleCenter;
        // Both arrays have one entry per nest and are filled in the same order, which lets
        // AW_SaveDataDisplay address them with one index.
        var nestImages = new Image[SaveLimits.NestCount];
        var levels = new Label[SaveLimits.NestCount];
        for (int i = 0; i < nestImages.Length; i++)
        {
            var cell = RectTransform.Create("Nest " + i, nests);
            var picture = UIFactory.Panel(cell, "Picture", accent);
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(78, 78), new Vector2(0, 6));
            nestImages[i] = picture;
            var level = UIFactory.Label(cell, "Level", "1", 30, ScreenStyle.Ink, FontRole.Title);
            level.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(82, 36), new Vector2(0, -4));
            levels[i] = level;
        }

        // Placed on the summary rather than the card, so that deactivating its object hides the
        // lines and nests but leaves the title, badge and small buttons. The labels must match the
        // order in which the lines were created.
        return summary.GameObject.AddComponent(new AW_SaveDataDisplay
        {
            dragonsTMP = lines[0],
            totalHatchedDragonsTMP = lines[1],
            eggsTMP = lines[2],
            crownsTMP = lines[3],
            stellarDonutsTMP = lines[4],
            nestsValueTMP = lines[5],
            nestImages = nestImages,
            nestLevelTMPs = levels,
            unlockedNest = icons.Get("nest"),
            lockedNest = icons.Get("lock"),
        });
    }

    static Button SmallButton(RectTransform card, string name, SettingsIcons icons, string icon, ColorF tint, Vector2 position, Vector2 anchor, out Image picture)
    {
        var button = UIFactory.Button(card, name, "", SettingsRows.Soft, PanelStyle.Rounded(40), 10);
        button.RectTransform().Place(anchor, new Vector2(84, 84), position, new Vector2(0.5f, 0.5f));
        // The button comes with a caption label of its own, which is switched off because an icon
        // takes its place.
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        picture = UIFactory.Panel(button.RectTransform(), "Icon", tint);
        picture.Sprite = icons.Get(icon);
        picture.PreserveAspect = true;
        // The icon lies over the button, so it must not take the raycast or it would catch presses
        // on the middle of the button.
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(62, 62));
        return button;
    }

    static Button BigButton(RectTransform parent, string name, string term, string icon, ColorF fill, ColorF ink, float y, SettingsIcons icons, List<TermText> texts)
    {
        var style = ScreenStyle.ButtonStyle;
        var button = UIFactory.Button(parent, name, "", fill, style, 10);
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(820, 150), new Vector2(0, y), new Vector2(0.5f, 0.5f));
        // Has to run before the caption below is created, so that the lookup can find only the
        // button's built-in label and not the new one.
        button.GameObject.GetComponentInChildren<Label>()!.GameObject.SetActive(false);
        var picture = UIFactory.Panel(button.RectTransform(), "Icon", ink);
        picture.Sprite = icons.Get(icon);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(96, 96), new Vector2(90, 0), new Vector2(0.5f, 0.5f));
        var caption = UIFactory.Label(button.RectTransform(), "Caption", "", 54, ink, FontRole.Title);
        // The icon is centred at 90 and is 96 wide, so it ends at 138; the left inset of 150 keeps
        // the caption clear of it.
        caption.RectTransform.Stretch(150, 0, 40, 0);
        caption.AutoSize = true;
        texts.Add(new TermText(caption, term));
        return button;
    }

    /// <summary>
    /// Registers four texts per popup. Title, subtitle and confirm text differ, while the cancel
    /// term is shared by all three popups.
    /// </summary>
    static AW_Popup Popup(RectTransform parent, List<TermText> texts, string title, string subtitle, string confirm, Engine.Art.Sprite icon)
    {
        var popup = AW_Popup.Create(parent);
        popup.hasSubtitle = true;
        popup.getUIColor = true;
        popup.detailsSprite = icon;
        texts.Add(new TermText(popup.titleTMP, title));
        texts.Add(new TermText(popup.subtitleTMP, subtitle));
        texts.Add(new TermText(popup.rightOptionTMP, confirm));
        texts.Add(new TermText(popup.leftOptionTMP, "S_RATE_US.CANCEL"));
        return popup;
    }
}
