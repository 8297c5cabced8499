using System.Numerics;

namespace Aerowyn.Game.Flow.Popup;

/// <summary>
/// The width of a counter pill (a price or a balance beside its icon): 60 per character, with a fixed
/// widest box from six characters on so long numbers never push the pill off the card.
/// </summary>
public static class PriceBoxLayout
{
    public const float CharacterWidth = 60;
    public const float Height = 128;
    public const float IconWidth = 128;
    public const int MaxFittedCharacters = 5;
    public const float WidestText = 360;
    public const float WidestPanel = 488;

    public static Vector2 TextSize(int characters) => new(characters > MaxFittedCharacters ? WidestText : CharacterWidth * characters, Height);

    public static Vector2 PanelSize(int characters) => new(characters > MaxFittedCharacters ? WidestPanel : (CharacterWidth * characters) + IconWidth, Height);
}
