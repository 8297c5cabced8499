using System.Numerics;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Text;

namespace Aerowyn.Game.Flow.Popup;

/// <summary>
/// Stacks the popup card's rows from the top (picture, title, subtitle, price, amount) at the heights their texts
/// take, so a one-line title or a missing subtitle leaves no gap, and ends the card under the two choices.
/// </summary>
static class PopupColumn
{
    public const float TitleWidth = 800;
    public const float TitleMaxHeight = 190;
    public const float SubtitleWidth = 760;
    public const float SubtitleMaxHeight = 340;
    const float TopUnderPicture = 150;
    const float TopWithoutPicture = 70;
    const float SubtitleGap = 14;
    const float PriceGap = 34;
    const float SliderGap = 22;
    const float SliderHeight = 130;

    // The choices sit on the card's bottom edge: 60 below them, 140 for the row, 50 above them.
    const float ChoicesBlock = 250;

    /// <summary>Places the shown rows and returns the card's height.</summary>
    public static float Arrange(AW_Popup popup, FontLibrary fonts)
    {
        float y = popup.detailsSprite is null ? TopWithoutPicture : TopUnderPicture;
        y = Stack(popup.titleTMP, TitleWidth, TitleMaxHeight, y, fonts);
        if (popup.hasSubtitle)
        {
            y = Stack(popup.subtitleTMP, SubtitleWidth, SubtitleMaxHeight, y + SubtitleGap, fonts);
        }

        if (popup.hasPrice)
        {
            var pill = popup.priceCounterPanel.RectTransform;
            y += PriceGap;
            pill.AnchoredPosition = new Vector2(0, -y);
            y += PriceBoxLayout.Height;
        }

        if (popup.hasSlider && popup.sliderPanel?.GetComponent<RectTransform>() is { } slider)
        {
            y += SliderGap;
            slider.AnchoredPosition = new Vector2(0, -y);
            y += SliderHeight;
        }

        return y + ChoicesBlock;
    }

    /// <summary>The laid-out text of a label in a box of this width and at most this height (shrunk to fit if the label shrinks).</summary>
    public static TextLayout Measure(Label label, float width, float maxHeight, FontLibrary fonts)
    {
        var parsed = new RichTextParser();
        parsed.Parse(label.Text, label.RichText, label.FontSize);
        var layout = new TextLayout();
        layout.Build(parsed, fonts, label.Settings, new UIRect(0, 0, width, maxHeight));
        return layout;
    }

    static float Stack(Label label, float width, float maxHeight, float top, FontLibrary fonts)
    {
        var full = Measure(label, width, maxHeight, fonts);
        float balanced = BalancedWidth(label, width, maxHeight, full, fonts);

        // A little room over the measured block, so laying it out again in its own box does not shrink it.
        float height = MathF.Min(maxHeight, MathF.Ceiling(full.Size.Y) + 6);
        label.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(balanced, height), new Vector2(0, -top));
        return top + height;
    }

    /// <summary>
    /// The narrowest box that keeps the text's lines and size, so a wrapped text's lines come out even and its
    /// last word is not left alone on a line ("¿Borrar la partida en la / nube?").
    /// </summary>
    static float BalancedWidth(Label label, float width, float maxHeight, TextLayout full, FontLibrary fonts)
    {
        int lines = full.LineCount;
        float size = full.FontSize;
        if (lines < 2)
        {
            return width;
        }

        float fits = width, tooNarrow = width / 2;
        while (fits - tooNarrow > 8)
        {
            float mid = (fits + tooNarrow) / 2;
            var trial = Measure(label, mid, maxHeight, fonts);
            if (trial.LineCount == lines && trial.FontSize >= size)
            {
                fits = mid;
            }
            else
            {
                tooNarrow = mid;
            }
        }

        return MathF.Ceiling(fits) + 4;
    }
}
