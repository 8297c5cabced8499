using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The strip of small slots under the carousel: the same filtered list, one slot per dragon, the centre one lit.</summary>
public sealed class AW_NewDragonSelectionScrollManager : Component
{
    public const string ScrollTweenId = "DragonSelectionScroll";

    public List<AW_NewDragonSelectionScrollSlot> _dragonSlots { get; set; } = [];

    public CanvasGroup _canvasGroup { get; set; } = null!;

    public ScrollView _scrollRect { get; set; } = null!;

    public ScrollBar? _scrollbar { get; set; }

    /// <summary>Shows the first slots for the list and hides the rest; optionally glides the strip back to its start.</summary>
    public void UpdateSlots(IReadOnlyList<AW_Dragon> dragons, bool moveScrollbar)
    {
        for (int j = 0; j < _dragonSlots.Count; j++)
        {
            var slot = _dragonSlots[j];
            bool shown = j < dragons.Count;
            slot.GameObject.SetActive(shown);
            if (shown)
            {
                slot.Initialize(dragons[j]);
            }
            else
            {
                slot._dragon = null;
            }
        }

        if (moveScrollbar && dragons.Count > 0)
        {
            Tweens.CompleteById(ScrollTweenId);
            var view = _scrollRect;
            view.HorizontalNormalizedPosition = Math.Clamp(6f / dragons.Count, 0f, 1f);
            Tweens.To(view, static v => v.HorizontalNormalizedPosition, static (v, x) => v.HorizontalNormalizedPosition = x, 0f, 1f)
                .SetId(ScrollTweenId).SetUnscaledTime();
        }
    }

    /// <summary>Glides the strip just far enough to show the slot of the dragon at <paramref name="index"/> whole.</summary>
    public void KeepInView(int index, int count)
    {
        var view = _scrollRect;
        float width = view.GameObject.GetComponent<Engine.UI.Layout.RectTransform>()!.Size.X;
        float target = StripScroll.Target(index, count, width > 0 ? width : DragonSelectionStripBuilder.ViewSize.X, view.HorizontalNormalizedPosition);
        if (target == view.HorizontalNormalizedPosition)
        {
            return;
        }

        Tweens.KillById(ScrollTweenId);
        view.StopMovement();
        Tweens.To(view, static v => v.HorizontalNormalizedPosition, static (v, x) => v.HorizontalNormalizedPosition = x, target, 0.35f)
            .SetEase(Ease.OutCubic).SetId(ScrollTweenId).SetUnscaledTime();
    }

    public void UpdateSlotsSelection(IReadOnlyList<AW_Dragon> dragons)
    {
        foreach (var slot in _dragonSlots)
        {
            if (slot._dragon is not null && slot.GameObject.ActiveSelf)
            {
                slot.CheckDragonSelection();
            }
        }
    }
}
