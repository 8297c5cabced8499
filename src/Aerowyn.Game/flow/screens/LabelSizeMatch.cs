using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow.Screens;

/// <summary>
/// Gives a set of shrink-to-fit labels (tile names, the lines of a card) one font size, the smallest any of them
/// needs, so a long translation in one does not leave its neighbours in a bigger type. It matches them again
/// whenever one of their texts changes or a hidden one shows; hidden labels are left out.
/// </summary>
public sealed class LabelSizeMatch : Component
{
    public Label[] labels { get; set; } = [];

    float[] designed = [];
    string?[] matched = [];

    protected override void LateUpdate()
    {
        if (designed.Length != labels.Length)
        {
            designed = Array.ConvertAll(labels, l => l.FontSize);
            matched = new string?[labels.Length];
        }

        bool changed = false;
        for (int i = 0; i < labels.Length; i++)
        {
            if (!labels[i].GameObject.ActiveInHierarchy)
            {
                changed |= matched[i] is not null;
                matched[i] = null;
                continue;
            }

            if (labels[i].RectTransform.Size.X <= 0)
            {
                return;
            }

            changed |= !string.Equals(labels[i].Text, matched[i], StringComparison.Ordinal);
        }

        if (!changed)
        {
            return;
        }

        float smallest = float.MaxValue;
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i].FontSize = designed[i];
            if (labels[i].GameObject.ActiveInHierarchy)
            {
                labels[i].UpdateLayout();
                smallest = MathF.Min(smallest, labels[i].Layout.FontSize);
            }
        }

        for (int i = 0; i < labels.Length; i++)
        {
            if (labels[i].GameObject.ActiveInHierarchy)
            {
                labels[i].FontSize = smallest;
                matched[i] = labels[i].Text;
            }
        }
    }
}
