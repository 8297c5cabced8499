/*
 * Fills the strip with one button per power-up, in list order, and hides the buttons left over.
 * The carousel calls UpdateSlots once its slots are set and UpdateSlotsSelection after each turn,
 * which only relights the buttons. Power-ups beyond the number of buttons get none.
 */
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Tutorials;

/// <summary>The guide's strip of small power-up buttons under the carousel.</summary>
public sealed class AW_HowToPlay_PowerUpSelectionScrollManager : Component
{
    public const string ScrollTween = "PowerUpSelectionScroll";

    public List<AW_HowToPlay_PowerUpSelectionScrollSlot> _powerupScrollSlots { get; init; } = [];

    public ScrollView _scrollbar { get; set; } = null!;

    public void UpdateSlots(IReadOnlyList<AW_PowerUp> powerups)
    {
        for (int i = 0; i < _powerupScrollSlots.Count; i++)
        {
            var slot = _powerupScrollSlots[i];
            if (i < powerups.Count && powerups[i] is { } powerup)
            {
                slot.GameObject.SetActive(true);
                slot.Initialize(powerup);
            }
            else
            {
                slot.GameObject.SetActive(false);
            }
        }

        // Ends an earlier slide before the start position is set, or it could overwrite that
        // position.
        Tweens.CompleteById(ScrollTween);
        if (powerups.Count > 0)
        {
            // The strip starts part-way along and slides to 0 in a second: 12 power-ups start at
            // 0.5, and six or fewer at 1.
            _scrollbar.HorizontalNormalizedPosition = Math.Clamp(6f / powerups.Count, 0, 1);
            Tweens.To(_scrollbar, static s => s.HorizontalNormalizedPosition, static (s, v) => s.HorizontalNormalizedPosition = v, 0f, 1f)
                .SetId(ScrollTween).SetUnscaledTime();
        }
    }

    public void UpdateSlotsSelection(IReadOnlyList<AW_PowerUp> powerups)
    {
        for (int i = 0; i < _powerupScrollSlots.Count && i < powerups.Count; i++)
        {
            if (_powerupScrollSlots[i].powerup is not null)
            {
                _powerupScrollSlots[i].CheckPowerupSelection();
            }
        }
    }
}
