using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>
/// One opacity for an outlined label: its fill, outline and shadow fade together (a label's outline keeps
/// its own colour's opacity otherwise). Tween <see cref="alpha"/>, or use <see cref="Fade"/>.
/// </summary>
public sealed class LabelAlpha : Component
{
    float alphaValue = 1f;
    float outlineRest = -1f;
    float shadowRest;

    public float alpha
    {
        get => alphaValue;
        set
        {
            alphaValue = value;
            Apply();
        }
    }

    /// <summary>The label's opacity control, added the first time it is asked for.</summary>
    public static LabelAlpha Of(Label label) => label.GameObject.GetComponent<LabelAlpha>() ?? label.GameObject.AddComponent<LabelAlpha>();

    public Engine.Tweening.Tween<float> Fade(float to, float seconds) =>
        Engine.Tweening.Tweens.To(this, static l => l.alpha, static (l, a) => l.alpha = a, to, seconds);

    void Apply()
    {
        if (GameObject.GetComponent<Label>() is not { } label)
        {
            return;
        }

        if (outlineRest < 0)
        {
            outlineRest = label.OutlineColor.A;
            shadowRest = label.ShadowColor.A;
        }

        label.Color = label.Color.WithAlpha(alphaValue);
        label.OutlineColor = label.OutlineColor.WithAlpha(outlineRest * alphaValue);
        label.ShadowColor = label.ShadowColor.WithAlpha(shadowRest * alphaValue);
    }
}
