/*
 * Assembles the postgame screen once, from static helpers that create objects, place them and
 * return the parts that are filled in later. Build reads the finished run's theme and dragon from
 * the game mode, then adds sky, veil and safe area in drawing order, back to front. Dragon,
 * Counter, BestRow, Ribbon and Round each build one piece under the parent they are given and pass
 * its labels and images back. Build ends by handing those references to one AW_UIPostgame
 * component; labels start empty or at "0", since no run numbers are written here.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening;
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

namespace Aerowyn.Game.Runui;

/// <summary>
/// Builds "S_Postgame" over the run's sky: the title and the dragon on top, a card with the towers and crowns
/// counted up and the best score, the double-crowns button, and the leaderboard, home and share buttons.
/// </summary>
public static class PostgameScene
{
    /// <summary>
    /// Offset from the top of the safe area. The dragon's box ends at -420 - 150 = -570, so the
    /// card starts 30 units below it.
    /// </summary>
    public const float CardTop = -600;
    /// <summary>
    /// The counter columns end 40 + 440 = 480 below the card's top and the best row reaches 130 +
    /// 60 = 190 above its bottom. Together that is 670, so a card of less than 670 makes them
    /// overlap.
    /// </summary>
    public const float CardHeight = 700;
    static readonly Vector2 Middle = new(0.5f, 0.5f);
    static readonly ColorF Gold = ColorF.FromHex("#FFC93C");

    public static void Build(Scene scene)
    {
        // The game mode must still hold the run's theme and dragon when this is called. A missing
        // dragon is handled in Dragon; the theme is passed on unchecked.
        var mode = AW_GameMode.instance;
        var art = scene.Runtime.Game.Art;
        var canvas = Canvas.Create(scene, "Postgame Canvas", RenderLayers.Hud);
        var root = canvas.RectTransform;
        ScreenFrame.Sky(root, mode.currentTheme);
        var veil = UIFactory.Panel(root, "Veil", new ColorF(0.06f, 0.05f, 0.2f, 0.1f));
        veil.RectTransform.Stretch();

        // Sky and veil hang on the root and cover the whole canvas, while the content hangs under
        // the safe area and follows it when AW_UICanvas_SafeArea adjusts that rectangle.
        var safe = RectTransform.Create("Safe Area", root);
        safe.Stretch();
        canvas.GameObject.AddComponent(new AW_UICanvas_SafeArea { SafePanelRect = safe });
        var content = RectTransform.Create("Postgame", safe);
        content.Stretch();
        // The group sits on the content, so changing it affects the title, card and buttons but
        // leaves the sky and veil as they are.
        var group = content.GameObject.AddComponent<CanvasGroup>();

        var title = RunOverlayKit.Title(content, "Game Over", 136);
        // The kit gives titles a white outline on white text. This title is not among the accented
        // parts below, so a dark outline sets its letters off.
        title.OutlineColor = ScreenStyle.Ink;
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(980, 190), new Vector2(0, -160), Middle);
        Dragon(content, mode.currentDragon);

        var card = UIFactory.Panel(content, "Summary", ColorF.White, RunOverlayKit.CardStyle);
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960, CardHeight), new Vector2(0, CardTop));
        // Columns 420 wide at -230 and 230 span -440 to -20 and 20 to 440. That leaves a 40-unit
        // gap for the divider and 40 units to each side of the 960-wide card.
        var towers = Counter(card.RectTransform, "Towers", -230, art.Find(CollectionIconPainter.Tower), out var towersTitle, out var towersText, out var towerIcon);
        var crowns = Counter(card.RectTransform, "Crowns", 230, art.Find(RunIconPainter.Crown), out var crownsTitle, out var crownsText, out var crownIcon);
        // Crowns stay gold whatever the accent: this icon is left out of the accented list, which
        // does hold the tower icon.
        crownIcon.Color = Gold;
        var divider = UIFactory.Panel(card.RectTransform, "Divider", ScreenStyle.Ink.WithAlpha(0.08f), PanelStyle.Rounded(4));
        divider.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(8, 330), new Vector2(0, -275), Middle);
        var best = BestRow(card.RectTransform, art, out var bestTitle, out var bestScore, out var flag);
        var ribbon = Ribbon(card.RectTransform, out var ribbonText);

        var duplicate = RunOverlayKit.Pill(content, "Duplicate Crowns Button", new Vector2(840, 150), art.Find(RunIconPainter.Video), out var duplicateImage, out var duplicateText, out var watchIcon);
        // The centre lies at -600 - 700 - 100 = -1400; with half its height of 75, the button
        // starts 25 units below the card.
        duplicate.RectTransform().Place(new Vector2(0.5f, 1f), new Vector2(840, 150), new Vector2(0, CardTop - CardHeight - 100), Middle);
        var okIcon = RunOverlayKit.Icon(duplicate.RectTransform(), "Done", art.Find(CollectionIconPainter.Check), watchIcon.RectTransform.SizeDelta);
        // The check copies the video icon's anchor, size and position, so one can take the other's
        // place without the caption moving. It has to come after Pill, which sets those values.
        okIcon.RectTransform.Place(watchIcon.RectTransform.AnchorMin, watchIcon.RectTransform.SizeDelta, watchIcon.RectTransform.AnchoredPosition, new Vector2(0.5f, 0.5f));
        var doneText = UIFactory.Label(duplicate.RectTransform(), "Done Caption", "", duplicateText.FontSize, ColorF.White, FontRole.Title);
        // These are the insets Pill gives its own caption for a height of 150, 162 on the left and
        // 60 on the right, so both captions share one spot. Change the button's height and these
        // must change too.
        doneText.RectTransform.Stretch(150 * 1.08f, 10, 150 * 0.4f, 10);
        doneText.AutoSize = true;
        doneText.Wrap = false;
        doneText.ShadowColor = duplicateText.ShadowColor;
        doneText.ShadowOffset = duplicateText.ShadowOffset;

        // The home button reaches 125 units either side of the centre and its neighbours begin at
        // 300 - 90 = 210, leaving 85 between them.
        var leaderboard = Round(content, "Leaderboard Button", 180, new Vector2(-300, 220), art.Find(RunIconPainter.Leaderboard), white: true, out var leaderboardIcon);
        var home = Round(content, "Home Button", 250, new Vector2(0, 230), art.Find(RunIconPainter.Home), white: false, out var homeImage);
        var share = Round(content, "Share Button", 180, new Vector2(300, 220), art.Find(RunIconPainter.Share), white: true, out var shareIcon);

        // The component is filled before it is added, so it never runs on the object with these
        // references unset. The accented list mixes icons, labels and button backgrounds,
        // whichever part of each piece carries the accent colour.
        var postgame = content.GameObject.AddComponent(new AW_UIPostgame
        {
            UIPostgame = group,
            watchAdIcon = watchIcon,
            okAdIcon = okIcon,
            duplicateCrownsButton = duplicate,
            duplicateCrownsTMP = duplicateText,
            duplicatedCrownsTMP = doneText,
            leaderboardButton = leaderboard,
            homeButton = home,
            shareButton = share,
            towersCounter = towers,
            crownsCounter = crowns,
            towersCounterTMP = towersText,
            crownsCounterTMP = crownsText,
            gameOverTitleTMP = title,
            towersTitleTMP = towersTitle,
            crownsTitleTMP = crownsTitle,
            bestTitleTMP = bestTitle,
            bestScoreTMP = bestScore,
            newRecordRibbon = ribbon,
            newRecordTMP = ribbonText,
            accented = [towerIcon, towersTitle, crownsTitle, flag, bestTitle, duplicateImage, homeImage, leaderboardIcon, shareIcon],
            duplicateCrownsImage = duplicateImage,
        });
    }

    /// <summary>The dragon of the run, bobbing gently above the summary.</summary>
    static void Dragon(RectTransform content, AW_Dragon? dragon)
    {
        // The box is made even without a dragon. It spans -270 to -570, between the title's lower
        // edge at -255 and the card.
        var place = RectTransform.Create("Dragon", content);
        place.Place(new Vector2(0.5f, 1f), new Vector2(400, 300), new Vector2(0, -420), Middle);
        // Covers both a missing dragon and a dragon without this sprite; the box then stays empty
        // and the rest of the screen is unaffected.
        if (dragon?.dragonUp is not { } sprite)
        {
            return;
        }

        var picture = UIFactory.Panel(place, "Picture", ColorF.White);
        picture.Sprite = sprite;
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        picture.RectTransform.Stretch();
        // The picture moves inside its box, from 22 above the middle to 22 below in 1.6 s and
        // back, endlessly. Unscaled time keeps it moving when game time stands still.
        picture.Transform.TweenLocalPositionY(-22f, 1.6f).From(22f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
    }

    /// <summary>
    /// Icon, title and number are stacked from the column's top at -15 to -125, -135 to -215 and
    /// -225 to -385, so 10 units separate them; resizing one means shifting those below.
    /// </summary>
    static GameObject Counter(RectTransform card, string name, float x, Engine.Art.Sprite? iconSprite, out Label title, out Label number, out Image icon)
    {
        var column = RectTransform.Create(name, card);
        column.Place(new Vector2(0.5f, 1f), new Vector2(420, 440), new Vector2(x, -40));
        icon = RunOverlayKit.Icon(column, "Icon", iconSprite, new Vector2(110, 110));
        icon.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(110, 110), new Vector2(0, -70), Middle);
        title = UIFactory.Label(column, "Title", "", 60, ScreenStyle.Fallback, FontRole.Title);
        title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(400, 80), new Vector2(0, -175), Middle);
        title.AutoSize = true;
        number = UIFactory.Label(column, "Amount", "0", 150, ScreenStyle.Ink, FontRole.Title);
        number.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(400, 160), new Vector2(0, -305), Middle);
        number.AutoSize = true;
        number.Wrap = false;
        return column.GameObject;
    }

    static RectTransform BestRow(RectTransform card, ContentArt art, out Label title, out Label score, out Image flag)
    {
        var row = UIFactory.Panel(card, "Best", ScreenStyle.Ink.WithAlpha(0.06f), PanelStyle.Rounded(60));
        row.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(640, 120), new Vector2(0, 130), Middle);
        row.RaycastTarget = false;
        flag = RunOverlayKit.Icon(row.RectTransform, "Flag", art.Find(RunIconPainter.Flag), new Vector2(76, 76));
        flag.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(76, 76), new Vector2(80, 0), new Vector2(0.5f, 0.5f));
        title = UIFactory.Label(row.RectTransform, "Title", "", 56, ScreenStyle.Fallback, FontRole.Title, HorizontalAlignment.Left);
        // Title and score split the 640-wide row at 390: the title's right inset of 250 ends where
        // the score's left inset of 390 begins. Move both together or they overlap.
        title.RectTransform.Stretch(140, 10, 250, 10);
        title.AutoSize = true;
        score = UIFactory.Label(row.RectTransform, "Amount", "0", 72, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Right);
        score.RectTransform.Stretch(390, 6, 44, 6);
        score.AutoSize = true;
        return row.RectTransform;
    }

    static Image Ribbon(RectTransform card, out Label text)
    {
        var ribbon = UIFactory.Panel(card, "New Record", Gold, PanelStyle.Rounded(46).WithOutline(6, ColorF.White).WithShadow(16, new ColorF(0, 0, 0, 0.35f), new Vector2(0, -6)));
        // Centred 210 in from the card's right edge and 440 wide, the ribbon sticks out 10 units
        // past that edge before its tilt.
        ribbon.RectTransform.Place(new Vector2(1f, 1f), new Vector2(440, 92), new Vector2(-210, 6), Middle);
        ribbon.Transform.LocalRotation = 6f;
        ribbon.RaycastTarget = false;
        text = UIFactory.Label(ribbon.RectTransform, "Caption", "", 56, ScreenStyle.Ink, FontRole.Title);
        text.RectTransform.Stretch(20, 6, 20, 6);
        text.AutoSize = true;
        text.Wrap = false;
        return ribbon;
    }

    /// <summary>A round button: white with an accent icon, or (the main one) accent with a white icon.</summary>
    static Button Round(RectTransform content, string name, float size, Vector2 position, Engine.Art.Sprite? iconSprite, bool white, out Image tinted)
    {
        var style = PanelStyle.Rounded(size / 2f).WithOutline(white ? 0 : 8, ColorF.White).WithShadow(20, new ColorF(0, 0, 0, 0.32f), new Vector2(0, -10));
        var button = UIFactory.Button(content, name, "", ColorF.White, style, 10);
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(size, size), position, Middle);
        var icon = RunOverlayKit.Icon(button.RectTransform(), "Icon", iconSprite, new Vector2(size * 0.56f, size * 0.56f));
        // The caller gets the part to be coloured: the icon on a white button, otherwise the
        // button's own background, whose icon then stays white.
        tinted = white ? icon : button.GameObject.GetComponent<Image>()!;
        return button;
    }
}
