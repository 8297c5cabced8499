/*
 * Shows the tween service at work by running real tweens on plain transforms and drawing the
 * values they hold. Awake makes a box, a name and a sampled curve for each ease, plus four card
 * transforms, then starts tweens that either loop forever or restart themselves. Nothing here
 * moves the values itself: the service writes to the transforms, LateUpdate copies the card poses
 * into a ring buffer, and Render only reads. OnEnable and OnDisable register and remove the render
 * pass, and the drawing helpers share one mapping from reference pixels to the viewport.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Raylib_cs;
using Transform = Aerowyn.Engine.Core.Transform;

namespace Aerowyn.Engine.Tweening.Developer;

/// <summary>
/// Draws the gallery straight with raylib in reference-canvas pixels (top-down here). Each ease
/// row's box is a real transform tweened from 0 to 1 and back; the cards at the bottom are
/// transforms shaken and punched again and again by tweens that restart themselves.
/// </summary>
public sealed class TweenGallery : Component, IRenderPass
{
    const int CurvePoints = 33;
    const float ColumnWidth = 495f;
    const float RowHeight = 74f;
    const float RowsTop = 178f;
    /// <summary>
    /// Sixteen rows of 74 starting at 178 end at 1362, just above the cards at 1396; a seventeenth
    /// row would run into them.
    /// </summary>
    const int RowsPerColumn = 16;
    const float TrackLeft = 126f;
    const float TrackLength = 300f;
    const float CardsTop = 1396f;
    const float CardWidth = 240f;
    const float CardHeight = 400f;
    const float PixelsPerUnit = 80f;
    const int TrailLength = 10;

    static readonly Color Ink = new(236, 240, 255, 255);
    static readonly Color Muted = new(160, 170, 205, 255);
    static readonly Color Panel = new(255, 255, 255, 18);
    static readonly Color PanelEdge = new(255, 255, 255, 34);

    /// <summary>
    /// Display text only: the numbers are repeated by hand from the tween calls in Awake, so change
    /// both together. The entries also follow the order of the cards array, which has to keep the
    /// same length.
    /// </summary>
    static readonly (string Title, string Detail, string More)[] CardTexts =
    [
        ("Shake position", "strength 0.6", "vibrato 10"),
        ("Shake rotation", "25 degrees", "vibrato 12"),
        ("Punch scale", "0.35, vibrato 10", "elasticity 1"),
        ("Punch position", "up 0.8, vibrato 8", "elasticity 0.5"),
    ];

    /// <summary>
    /// This list, the curves and the names are filled together in Awake and share one index per
    /// ease.
    /// </summary>
    readonly List<Transform> easeBoxes = [];
    readonly List<Vector2[]> curves = [];
    readonly List<string> easeNames = [];
    readonly Transform[] cards = new Transform[4];
    /// <summary>
    /// Ring buffer of poses, one row per card. Slots not yet written have zero scale, so their
    /// ghosts are drawn with no size during the first frames.
    /// </summary>
    readonly (Vector3 Position, Vector3 Scale, float Rotation)[,] trails = new (Vector3, Vector3, float)[4, TrailLength];
    int trailHead;
    Action? shakePosition;
    Action? shakeRotation;
    Action? punchScale;
    Action? punchPosition;

    public int Order => RenderLayers.Developer;

    public void Render(RenderContext context)
    {
        // The background takes raw viewport pixels, while everything after it goes through At or
        // Rect and is scaled from the reference canvas.
        Raylib.DrawRectangleGradientV((int)context.ViewportX, (int)context.ViewportY, (int)context.ViewportWidth, (int)context.ViewportHeight, new Color(22, 26, 52, 255), new Color(58, 30, 78, 255));
        Text(context, "Tween gallery", 40, 46, 64, Ink);
        Text(context, "every ease, back and forth  |  shakes and punches", 42, 120, 28, Muted);

        for (int i = 0; i < easeBoxes.Count; i++)
        {
            DrawEaseRow(context, i);
        }

        for (int i = 0; i < cards.Length; i++)
        {
            DrawCard(context, i);
        }

        Text(context, "ids, targets, delays, loops and real-time tweens: the engine's one tween service", 40, 1836, 22, Muted);
    }

    protected internal override void Awake()
    {
        var eases = Enum.GetValues<Ease>();
        for (int i = 0; i < eases.Length; i++)
        {
            var box = GameObject.Create(eases[i].ToString(), Transform).Transform;
            // The box's local X doubles as eased progress, which DrawEaseRow reads back. A loop
            // count of -1 never ends, and Yoyo feeds 1 - t to the ease on the way back, so the box
            // retraces the same curve. The delay is spent once, before the first pass.
            box.TweenLocalPositionX(1f, 1.6f).SetEase(eases[i]).SetDelay(0.3f).SetLoops(-1, LoopType.Yoyo);
            easeBoxes.Add(box);
            easeNames.Add(eases[i].ToString());
            curves.Add(SampleCurve(eases[i]));
        }

        for (int i = 0; i < cards.Length; i++)
        {
            cards[i] = GameObject.Create(CardTexts[i].Title, Transform).Transform;
        }

        // The lambda reads the shakePosition field when it runs, not when it is built, so the
        // field is already set and the tween can name its own starter as completion callback. A
        // shake or punch ends on a zero offset, so each restart captures the same origin and the
        // card does not drift.
        shakePosition = () => cards[0].ShakePosition(1.2f, new Vector3(0.6f, 0.6f, 0f), vibrato: 10).SetDelay(0.3f).OnComplete(shakePosition);
        shakeRotation = () => cards[1].ShakeRotation(1.2f, 25f, vibrato: 12).SetDelay(0.4f).OnComplete(shakeRotation);
        punchScale = () => cards[2].PunchScale(new Vector3(0.35f), 0.6f, vibrato: 10, elasticity: 1f).SetDelay(0.25f).OnComplete(punchScale);
        punchPosition = () => cards[3].PunchPosition(new Vector3(0f, 0.8f, 0f), 0.7f, vibrato: 8, elasticity: 0.5f).SetDelay(0.35f).OnComplete(punchPosition);
        shakePosition();
        shakeRotation();
        punchScale();
        punchPosition();
    }

    /// <summary>
    /// Must stay paired with the removal in OnDisable, or a disabled gallery would remain
    /// registered as a render pass.
    /// </summary>
    protected internal override void OnEnable() => Runtime.AddRenderPass(this);

    protected internal override void OnDisable() => Runtime.RemoveRenderPass(this);

    // Remembers the last few poses of each card's box, drawn as fading ghosts behind it.
    protected internal override void LateUpdate()
    {
        // Advancing before writing keeps trailHead on the newest pose, which DrawCard relies on
        // when it counts ages backwards.
        trailHead = (trailHead + 1) % TrailLength;
        for (int i = 0; i < cards.Length; i++)
        {
            trails[i, trailHead] = (cards[i].LocalPosition, cards[i].LocalScale, cards[i].LocalRotation);
        }
    }

    protected internal override void Update()
    {
        if (Runtime.Input.BackPressed)
        {
            Runtime.RequestQuit();
        }
    }

    static Vector2[] SampleCurve(Ease ease)
    {
        var points = new Vector2[CurvePoints];
        for (int i = 0; i < CurvePoints; i++)
        {
            // Dividing by CurvePoints - 1 makes the last sample exactly 1: 33 points give steps of
            // 1/32. The cast prevents integer division, which would give 0 for all but the last
            // point.
            float t = i / (float)(CurvePoints - 1);
            points[i] = new Vector2(t, Easing.Evaluate(ease, t));
        }

        return points;
    }

    /// <summary>
    /// Scales a reference-canvas point first and then adds the viewport's corner, so the offset
    /// itself is not scaled.
    /// </summary>
    static Vector2 At(RenderContext context, float x, float y) => new(context.ViewportX + (x * context.Scale), context.ViewportY + (y * context.Scale));

    static Rectangle Rect(RenderContext context, float x, float y, float width, float height)
    {
        var corner = At(context, x, y);
        return new Rectangle(corner.X, corner.Y, width * context.Scale, height * context.Scale);
    }

    // Raylib's built-in font is a 10-pixel bitmap: whole multiples of that size stay crisp.
    static void Text(RenderContext context, string text, float x, float y, float size, Color color)
    {
        var at = At(context, x, y);
        // Size 64 at scale 1 rounds to 60 pixels and 26 rounds to 30, so text can be a little
        // wider or narrower than asked. The floor of 10 keeps small viewports from rounding down
        // to nothing.
        int pixels = Math.Max(10, (int)MathF.Round(size * context.Scale / 10f) * 10);
        Raylib.DrawText(text, (int)at.X, (int)at.Y, pixels, color);
    }

    static Color Hue(int index, int count, float value = 1f, byte alpha = 255)
    {
        // Spreads the items over 0.8 of the hue range from 0.55, so the last does not repeat the
        // first. Later items pass a hue above 1 (index 3 of 4 gives 1.15), which FromHsv has to
        // accept.
        var (r, g, b, _) = ColorF.FromHsv(0.55f + (index / (float)count * 0.8f), 0.55f, value).ToBytes();
        return new Color(r, g, b, alpha);
    }

    void DrawEaseRow(RenderContext context, int index)
    {
        // The integer division runs before the float multiplication and picks the column: index 17
        // gives column 1 and row 1, so x is 555 and y is 252.
        float x = 30f + (index / RowsPerColumn * (ColumnWidth + 30f));
        float y = RowsTop + (index % RowsPerColumn * RowHeight);
        float s = context.Scale;
        var colour = Hue(index, easeBoxes.Count);
        Raylib.DrawRectangleRounded(Rect(context, x, y, ColumnWidth, RowHeight - 10f), 0.35f, 8, Panel);

        // The ease's curve in a small square, overshoot allowed to leave it.
        float cx = x + 12f;
        float cy = y + 10f;
        const float curveSize = 44f;
        Raylib.DrawRectangleRounded(Rect(context, cx - 4f, cy - 4f, curveSize + 8f, curveSize + 8f), 0.25f, 6, new Color(0, 0, 0, 70));
        var curve = curves[index];
        for (int i = 1; i < curve.Length; i++)
        {
            // Screen Y grows downwards, so the eased value is subtracted from the square's bottom
            // edge; a value above 1 rises out of the top.
            var a = At(context, cx + (curve[i - 1].X * curveSize), cy + curveSize - (curve[i - 1].Y * curveSize));
            var b = At(context, cx + (curve[i].X * curveSize), cy + curveSize - (curve[i].Y * curveSize));
            Raylib.DrawLineEx(a, b, 2.5f * s, colour);
        }

        Text(context, easeNames[index], x + 76f, y + 8f, 22, Ink);
        float trackY = y + 44f;
        float left = x + TrackLeft;
        Raylib.DrawLineEx(At(context, left, trackY), At(context, left + TrackLength, trackY), 3f * s, PanelEdge);
        Raylib.DrawCircleV(At(context, left, trackY), 4f * s, PanelEdge);
        Raylib.DrawCircleV(At(context, left + TrackLength, trackY), 4f * s, PanelEdge);

        // Left unclamped so that an overshooting ease carries the box past the ends of its track.
        float progress = easeBoxes[index].LocalPosition.X;
        float boxX = left + (progress * TrackLength);
        Raylib.DrawRectangleRounded(Rect(context, boxX - 13f, trackY - 13f, 26f, 26f), 0.4f, 6, colour);
        Raylib.DrawRectangleRoundedLinesEx(Rect(context, boxX - 13f, trackY - 13f, 26f, 26f), 0.4f, 6, 2f * s, new Color(255, 255, 255, 150));
    }

    static void DrawBox(RenderContext context, float middleX, float middleY, Vector3 position, Vector3 scale, float rotation, Color colour)
    {
        const float size = 96f;
        // One unit is 80 reference pixels, so the 0.8 punch lifts its card's box by 64. Y is
        // subtracted because transforms point up and the screen points down.
        var pixel = At(context, middleX + (position.X * PixelsPerUnit), middleY - (position.Y * PixelsPerUnit));
        var rect = new Rectangle(pixel.X, pixel.Y, scale.X * size * context.Scale, scale.Y * size * context.Scale);
        // With half the size as origin, the rectangle is centred on the pixel and turns about its
        // middle. The angle is negated because raylib turns clockwise for positive degrees.
        Raylib.DrawRectanglePro(rect, new Vector2(rect.Width / 2f, rect.Height / 2f), -rotation, colour);
    }

    void DrawCard(RenderContext context, int index)
    {
        float x = 30f + (index * (CardWidth + 15f));
        float s = context.Scale;
        // Steps of 8 out of 32 place the four cards a quarter of the hue spread apart.
        var colour = Hue(index * 8, 32);
        Raylib.DrawRectangleRounded(Rect(context, x, CardsTop, CardWidth, CardHeight), 0.12f, 10, Panel);
        Raylib.DrawRectangleRoundedLinesEx(Rect(context, x, CardsTop, CardWidth, CardHeight), 0.12f, 10, 2f * s, PanelEdge);

        float middleX = x + (CardWidth / 2f);
        const float middleY = CardsTop + 160f;
        Raylib.DrawCircleV(At(context, middleX, middleY), 60f * s, new Color(0, 0, 0, 50));
        // Runs from the oldest pose to the newest so that fresher ghosts cover older ones. Age 0
        // is left out because the live box is drawn on top afterwards.
        for (int age = TrailLength - 1; age >= 1; age--)
        {
            // Adding TrailLength keeps the index from going negative: with the head at 2, age 3
            // reads slot 9.
            var (position, scale, rotation) = trails[index, (trailHead - age + TrailLength) % TrailLength];
            // Alpha rises from 9 at age 9 to 81 at age 1; multiplying before dividing keeps the
            // integer arithmetic from collapsing to 0.
            byte alpha = (byte)(90 * (TrailLength - age) / TrailLength);
            DrawBox(context, middleX, middleY, position, scale, rotation, new Color(colour.R, colour.G, colour.B, alpha));
        }

        var box = cards[index];
        DrawBox(context, middleX, middleY, box.LocalPosition, box.LocalScale, box.LocalRotation, colour);

        var (title, detail, more) = CardTexts[index];
        Text(context, title, x + 18f, CardsTop + CardHeight - 110f, 26, Ink);
        Text(context, detail, x + 18f, CardsTop + CardHeight - 70f, 20, Muted);
        Text(context, more, x + 18f, CardsTop + CardHeight - 42f, 20, Muted);
    }
}
