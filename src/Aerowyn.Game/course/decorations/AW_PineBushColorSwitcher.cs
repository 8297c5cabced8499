using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Course.Decorations;

/// <summary>A pine bush that takes its night colour in the moonlit theme (id 49) and its day colour otherwise.</summary>
public sealed class AW_PineBushColorSwitcher : Component
{
    /// <summary>The theme whose bushes take the second colour.</summary>
    public const int NightThemeId = 49;

    public SpriteRenderer bushSpriteRenderer = null!;
    public ColorF[] bushColors = [ColorF.White, ColorF.White];

    protected override void OnEnable() =>
        bushSpriteRenderer.Color = AW_GameMode.instance.currentTheme?.id == NightThemeId ? bushColors[1] : bushColors[0];
}
