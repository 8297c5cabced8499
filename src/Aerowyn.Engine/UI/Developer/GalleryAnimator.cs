/*
 * Drives the registered rings and bars from unscaled time, so they move even when game time is
 * slowed. Whoever builds the fills adds them to the two lists with a phase that keeps them out of
 * step.
 */
using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Engine.UI.Developer;

/// <summary>Keeps the gallery's fills moving so their geometry can be watched at every amount.</summary>
internal sealed class GalleryAnimator : Component
{
    static readonly string[] Percents = Enumerable.Range(0, 101).Select(i => i.ToString(CultureInfo.InvariantCulture) + "%").ToArray();

    public List<(Image Ring, Label Value, float Phase)> Rings { get; } = [];

    public List<(Image Fill, float Phase)> Bars { get; } = [];

    protected internal override void Update()
    {
        float t = (float)Time.UnscaledTime;
        foreach (var (ring, value, phase) in Rings)
        {
            float amount = Wave(t * 0.25f, phase);
            ring.FillAmount = amount;
            value.Text = Percents[(int)MathF.Round(amount * 100)];
        }

        foreach (var (fill, phase) in Bars)
        {
            fill.FillAmount = Wave(t * 0.3f, phase);
        }
    }

    /// <summary>
    /// Swings between 0.05 and 0.95 (0.5 ± 0.45), so the rounded percentage stays a valid index
    /// into Percents.
    /// </summary>
    static float Wave(float t, float phase) => 0.5f + (0.5f * MathF.Sin((t + phase) * MathF.PI * 2 * 0.35f) * 0.9f);
}
