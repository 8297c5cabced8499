using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Tutorials;

/// <summary>One of the guide's three carousel places: the power-up it shows, at its place along the track (in track units).</summary>
public sealed class AW_HowToPlay_PowerUpSelectionSlot : Component
{
    public AW_PowerUp? powerup { get; set; }

    public Image spriteRenderer { get; set; } = null!;

    public AW_HowToPlay_PowerUpSelectionManager? selectionManager { get; set; }

    /// <summary>The slot's place along the track, in track units (ten apart).</summary>
    public float x
    {
        get => spriteRenderer.RectTransform.AnchoredPosition.X / AW_HowToPlay_PowerUpSelectionManager.UnitPixels;
        set => spriteRenderer.RectTransform.AnchoredPosition = new Vector2(value * AW_HowToPlay_PowerUpSelectionManager.UnitPixels, 0);
    }

    public void UpdateSlotData()
    {
        spriteRenderer.Sprite = powerup?.sprite;
        spriteRenderer.GameObject.SetActive(powerup is not null);
    }
}
