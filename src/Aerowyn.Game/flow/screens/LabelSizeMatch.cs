using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>
/// Gives a row of shrink-to-fit labels (tile names, say) one font size, the smallest any of them needs, so a long
/// translation in one tile does not leave its neighbours in a bigger type. Runs once the labels are laid out.
/// </summary>
public sealed class LabelSizeMatch : Component
{
    public Label[] labels { get; set; } = [];

    protected override void LateUpdate()
    {
        float smallest = float.MaxValue;
        foreach (var label in labels)
        {
            if (label.RectTransform.Size.X <= 0)
            {
                return;
            }

            label.UpdateLayout();
            smallest = MathF.Min(smallest, label.Layout.FontSize);
        }

        foreach (var label in labels)
        {
            label.FontSize = smallest;
        }

        Enabled = false;
    }
}
