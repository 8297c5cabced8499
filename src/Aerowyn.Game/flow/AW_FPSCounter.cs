using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow;

/// <summary>The frame-rate display: the smoothed real frame time as whole frames per second.</summary>
public sealed class AW_FPSCounter : Component
{
    int shown = -1;

    public Label? fpsCounterTMP { get; set; }

    public float deltaTime { get; private set; }

    public static string Format(float fps) => fps.ToString("0.", CultureInfo.InvariantCulture) + " FPS";

    protected override void Update()
    {
        deltaTime += (Time.UnscaledDeltaTime - deltaTime) * 0.1f;
        if (fpsCounterTMP is null || deltaTime <= 0)
        {
            return;
        }

        // Only a changed number makes a new string.
        int fps = (int)MathF.Round(1f / deltaTime, MidpointRounding.ToEven);
        if (fps != shown)
        {
            shown = fps;
            fpsCounterTMP.Text = Format(fps);
        }
    }
}
