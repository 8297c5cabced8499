/*
 * Shows one OddsTable at a time on a card that is rebuilt for each table. Create has
 * OddsSheetBuilder make the fixed parts; Show then fills in the texts, has Layout create the rows
 * and size the card, and starts the opening tweens. Layout must run before those tweens, because
 * the card's final scale comes from the height it sets. Hide blocks input at once and fades the
 * group, leaving the rows in place until the next Show. IsShown guards Hide and the back key.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Odds;

/// <summary>
/// The chances sheet: over everything, every outcome of a draw with its exact chance, as a fraction of the
/// draw's equally likely results and in percent. Any screen that hands out something random builds one
/// (<see cref="Create"/>) and shows the table of the draw it makes. While shown it takes every touch and the
/// back key; a touch outside the card, the close button or back closes it.
/// </summary>
public sealed class AW_OddsSheet : Component
{
    public const float RowGap = 16;
    public const float PlainRowHeight = 150;
    public const float PictureRowHeight = 200;
    /// <summary>
    /// Vertical distance between picture lines: a 62-unit picture and an 8-unit gap.
    /// </summary>
    public const float PictureLine = 70;
    /// <summary>
    /// Horizontal distance between pictures, 62 units and a gap of 4; PerLine and Slot both use it,
    /// so the count and the positions agree.
    /// </summary>
    public const float PictureStep = 66;
    public const int PictureLines = 2;
    public const float MaxCardHeight = 1780;

    /// <summary>
    /// The rows of the current table, kept so that Layout can destroy them before it builds the
    /// next ones.
    /// </summary>
    readonly List<GameObject> rowObjects = [];

    public CanvasGroup group { get; set; } = null!;

    public Image dim { get; set; } = null!;

    public Image card { get; set; } = null!;

    public Label titleTMP { get; set; } = null!;

    public Label introTMP { get; set; } = null!;

    public RectTransform rowsRoot { get; set; } = null!;

    public Button closeButton { get; set; } = null!;

    public Button outsideButton { get; set; } = null!;

    /// <summary>The table on show (the last one shown).</summary>
    public OddsTable? table { get; private set; }

    /// <summary>
    /// Turns false as soon as Hide starts, while the sheet is still fading out.
    /// </summary>
    public bool IsShown { get; private set; }

    /// <summary>A hidden sheet over <paramref name="parent"/> (give it the screen's topmost canvas).</summary>
    public static AW_OddsSheet Create(RectTransform parent) => OddsSheetBuilder.Build(parent);

    /// <summary>The round dice button that screens place to open the sheet.</summary>
    public static Button CreateButton(RectTransform parent, float size = 120) =>
        OddsSheetBuilder.OpenButton(parent, parent.Runtime.Game.Art.Find(Art.RevealArtPainter.Dice), ScreenStyle.Accent(Flow.AW_GameMode.instance.currentTheme), size);

    /// <summary>
    /// A screen's chances button was pressed: its feedback, then the sheet with the table <paramref name="shown"/> makes;
    /// nothing (and no table made) while the game changes screens.
    /// </summary>
    public void ShowFrom(Button pressed, Vector3 punch, Func<OddsTable> shown)
    {
        if (Flow.AW_GameManager.instance.isChangingState)
        {
            return;
        }

        ButtonFeedback.Play(pressed.Transform, "Click", punch);
        Show(shown());
    }

    /// <summary>
    /// Can be called again while the sheet is open or fading: the texts and rows are replaced and
    /// the opening animation restarts. The intro text must be set before Layout, which measures it.
    /// </summary>
    public void Show(OddsTable shown)
    {
        table = shown;
        titleTMP.Text = shown.Title;
        introTMP.Text = shown.Intro;
        Layout(shown);
        AW_AudioManager.instance.PlayAudioClip("Popup");
        IsShown = true;
        // A fade left over from Hide would go on pulling the alpha to 0 on a sheet that has just
        // reopened, so running tweens are stopped before the new values are set.
        Tweens.KillTarget(group);
        Tweens.KillTarget(dim);
        card.Transform.KillTweens();
        group.Alpha = 1;
        group.Interactable = true;
        group.BlocksRaycasts = true;
        dim.Color = dim.Color.WithAlpha(0);
        // Unscaled time lets the sheet open even while the game's time scale is 0.
        Tweens.To(dim, static d => d.Color.A, static (d, a) => d.Color = d.Color.WithAlpha(a), 0.55f, 0.3f).SetUnscaledTime();
        // A long table shrinks to stay on the screen whole.
        float fit = MathF.Min(1f, MaxCardHeight / MathF.Max(1f, card.RectTransform.SizeDelta.Y));
        // The card starts at 60 % of its final scale and springs up to it. A card 2225 high gets
        // fit 1780 / 2225 = 0.8, so it grows from 0.48 to 0.8; one of 1780 or less ends at 1.
        card.Transform.LocalScale = new Vector3(0.6f * fit);
        card.Transform.TweenScale(fit, 0.45f).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    /// <summary>
    /// Input is released before the fade, so the screen below can be used at once. A second call
    /// during the fade returns early and does not restart it.
    /// </summary>
    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        Tweens.KillTarget(group);
        UITweens.Fade(group, 0f, 0.2f);
    }

    /// <summary>
    /// The sheet starts invisible and lets touches through until Show; group must already be
    /// assigned here.
    /// </summary>
    protected override void Awake()
    {
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
    }

    protected override void OnEnable()
    {
        // The close button plays its feedback before hiding, while a touch outside the card hides
        // the sheet without any. OnDisable removes the same two listeners, so enabling again does
        // not register them twice.
        closeButton.OnClick.AddListener(ClosePressed);
        outsideButton.OnClick.AddListener(Hide);
    }

    protected override void OnDisable()
    {
        closeButton.OnClick.RemoveListener(ClosePressed);
        outsideButton.OnClick.RemoveListener(Hide);
    }

    protected override void Update()
    {
        if (IsShown && Runtime.Input.BackPressed)
        {
            // Consumed first, so that the screen underneath does not act on the same back press.
            Runtime.Input.ConsumeBack();
            ClosePressed();
        }
    }

    void ClosePressed()
    {
        ButtonFeedback.Play(closeButton.Transform, "Cancel", ButtonFeedback.DefaultPunch);
        Hide();
    }

    /// <summary>
    /// Stacks the rows from the top down and sizes the card around them. Six plain rows under a
    /// one-line intro of height 50 give top = 160 + 50 + 36 = 246 and y = 6 * (150 + 16) = 996, so
    /// the card is 246 + 996 + 220 = 1462 high.
    /// </summary>
    void Layout(OddsTable shown)
    {
        foreach (var old in rowObjects)
        {
            old.Destroy();
        }

        rowObjects.Clear();
        // Forces the new intro text to be measured now; otherwise the height read next could still
        // belong to the previous text.
        introTMP.UpdateLayout();
        float introHeight = MathF.Max(50, introTMP.Layout.Size.Y + 8);
        introTMP.RectTransform.SizeDelta = introTMP.RectTransform.SizeDelta with { Y = introHeight };
        float top = 160 + introHeight + 36;
        float y = 0;
        float width = rowsRoot.SizeDelta.X;
        foreach (var row in shown.Rows)
        {
            int lines = PictureLinesFor(row, width);
            // The first picture line is part of PictureRowHeight, and a second one adds 78: 200 +
            // 78 = 278.
            float height = lines > 0 ? PictureRowHeight + ((lines - 1) * (PictureLine + 8)) : PlainRowHeight;
            rowObjects.Add(Row(row, width, height, y, lines));
            y += height + RowGap;
        }

        rowsRoot.AnchoredPosition = new Vector2(0, -top);
        // y ends with one gap too many, which is taken off here; with no rows, Max turns the
        // resulting -16 into 0.
        rowsRoot.SizeDelta = new Vector2(width, MathF.Max(0, y - RowGap));
        card.RectTransform.SizeDelta = new Vector2(OddsSheetBuilder.CardWidth, top + y + 220);
    }

    /// <summary>Small pictures that fit on one line of a row.</summary>
    static int PerLine(float width, float left) => Math.Max(1, (int)((width - left - 250) / PictureStep));

    /// <summary>
    /// Text starts 22 units after the accent bar (22 + 18 + 22 = 62), or 18 after the icon when
    /// there is one (56 + 112 + 18 = 186).
    /// </summary>
    static float TextLeft(OddsRow row) => row.Icon is null ? 62 : 186;

    /// <summary>
    /// Rounds up to whole lines, then caps them at PictureLines. On an 860-wide row without an
    /// icon, (860 - 62 - 250) / 66 gives 8 per line, so 20 pictures need 3 lines and get 2.
    /// </summary>
    static int PictureLinesFor(OddsRow row, float width) =>
        row.Pictures.Count == 0 ? 0 : Math.Min(PictureLines, (row.Pictures.Count + PerLine(width, TextLeft(row)) - 1) / PerLine(width, TextLeft(row)));

    /// <summary>
    /// Builds one row at y units below the top of rowsRoot. Height and lines must come from the
    /// same row's PictureLinesFor result, or the pictures will not fit the panel.
    /// </summary>
    GameObject Row(OddsRow row, float width, float height, float y, int lines)
    {
        var panel = UIFactory.Panel(rowsRoot, "Row " + row.Title, ColorF.FromHex("#F3F4FA"), PanelStyle.Rounded(32));
        panel.RaycastTarget = false;
        panel.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(width, height), new Vector2(0, -y));
        var rect = panel.RectTransform;

        var chip = UIFactory.Panel(rect, "Accent", row.Accent, PanelStyle.Rounded(9));
        chip.RaycastTarget = false;
        chip.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(18, height - 44), new Vector2(22, 0), new Vector2(0f, 0.5f));

        float textLeft = TextLeft(row);
        if (row.Icon is { } icon)
        {
            var picture = UIFactory.Panel(rect, "Icon", ColorF.White);
            picture.Sprite = icon;
            picture.PreserveAspect = true;
            picture.RaycastTarget = false;
            picture.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(112, 124), new Vector2(56, 0), new Vector2(0f, 0.5f));
        }

        // Title and detail together take 104 units (60 + 44). They are centred in a plain row,
        // (150 - 104) / 2 = 23 from the top, and move to the top edge when pictures need the space
        // below.
        float textTop = row.Pictures.Count > 0 ? 22 : (height - 104) / 2;
        var title = UIFactory.Label(rect, "Title", row.Title, 46, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Left);
        // The 250 units left out of the width keep the right side free for the percentage.
        title.RectTransform.Place(new Vector2(0f, 1f), new Vector2(width - textLeft - 250, 58), new Vector2(textLeft, -textTop), new Vector2(0f, 1f));
        title.AutoSize = true;
        var detail = UIFactory.Label(rect, "Detail", row.Detail, 32, ScreenStyle.Ink.WithAlpha(0.6f), FontRole.Body, HorizontalAlignment.Left);
        detail.RectTransform.Place(new Vector2(0f, 1f), new Vector2(width - textLeft - 250, 44), new Vector2(textLeft, -textTop - 60), new Vector2(0f, 1f));
        detail.AutoSize = true;

        var percent = UIFactory.Label(rect, "Percent", OddsTerms.Percent(row.Count, row.Total), 58, ScreenStyle.Ink, FontRole.Title, HorizontalAlignment.Right);
        percent.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(230, 80), new Vector2(-30, 0), new Vector2(1f, 0.5f));
        percent.AutoSize = true;

        if (row.Pictures.Count > 0)
        {
            Pictures(rect, row.Pictures, textLeft, width, lines);
        }

        return panel.GameObject;
    }

    static void Pictures(RectTransform row, IReadOnlyList<OddsPicture> pictures, float left, float width, int lines)
    {
        int perLine = PerLine(width, left);
        int room = perLine * lines;
        int shown = Math.Min(room, pictures.Count);
        if (shown < pictures.Count)
        {
            // When not all pictures fit, the last slot goes to the "+N" label. With room for 16,
            // 20 pictures show 15 and "+5", while exactly 16 show in full without a label.
            shown--;
        }

        for (int i = 0; i < shown; i++)
        {
            // A hidden dragon uses its own sprite with a dark tint, so only its outline can be
            // made out; white leaves the picture's colours alone.
            var mini = UIFactory.Panel(row, "Dragon " + i, pictures[i].Hidden ? ColorF.FromHex("#2A2740").WithAlpha(0.85f) : ColorF.White);
            mini.Sprite = pictures[i].Sprite;
            mini.PreserveAspect = true;
            mini.RaycastTarget = false;
            // Slots count from the row's bottom left. With 8 per line, 2 lines and left 62,
            // picture 1 sits at (128, 88) and picture 9 right below it at (128, 18).
            mini.RectTransform.Place(new Vector2(0f, 0f), new Vector2(62, 62), Slot(i, perLine, lines, left), new Vector2(0f, 0f));
        }

        if (shown < pictures.Count)
        {
            string more = "+" + (pictures.Count - shown).ToString(System.Globalization.CultureInfo.InvariantCulture);
            var label = UIFactory.Label(row, "More", more, 34, ScreenStyle.Ink.WithAlpha(0.55f), FontRole.Title, HorizontalAlignment.Left);
            label.RectTransform.Place(new Vector2(0f, 0f), new Vector2(90, 62), Slot(shown, perLine, lines, left) + new Vector2(6, 0), new Vector2(0f, 0f));
        }
    }

    /// <summary>Where the small picture <paramref name="i"/> sits: lines from the top, left to right.</summary>
    static Vector2 Slot(int i, int perLine, int lines, float left) =>
        new(left + ((i % perLine) * PictureStep), 18 + ((lines - 1 - (i / perLine)) * PictureLine));
}
