using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Game.Tutorials;

/// <summary>Keeps a row as tall as the column of text beside its picture, and never shorter than the picture.</summary>
public sealed class RowHeightFollower : Component
{
    public RectTransform content { get; set; } = null!;

    public float minHeight { get; set; }

    protected override void LateUpdate()
    {
        if (GameObject.GetComponent<RectTransform>() is not { } row)
        {
            return;
        }

        float wanted = MathF.Max(minHeight, content.SizeDelta.Y + 10);
        if (MathF.Abs(row.SizeDelta.Y - wanted) > 0.5f)
        {
            row.SizeDelta = row.SizeDelta with { Y = wanted };
        }
    }
}
