using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>
/// Keeps a wrapping label as tall as its text at the width its column gives it, so a longer
/// translation pushes the rows below down instead of spilling over them.
/// </summary>
public sealed class LabelHeightFitter : Component
{
    public float minHeight { get; set; }

    public float padding { get; set; } = 8;

    protected override void LateUpdate()
    {
        if (GameObject.GetComponent<Label>() is not { } label || label.RectTransform.Size.X <= 0)
        {
            return;
        }

        label.UpdateLayout();
        float wanted = MathF.Max(minHeight, MathF.Ceiling(label.Layout.Size.Y + padding));
        var size = label.RectTransform.SizeDelta;
        if (MathF.Abs(size.Y - wanted) > 0.5f)
        {
            label.RectTransform.SizeDelta = size with { Y = wanted };
        }
    }
}
