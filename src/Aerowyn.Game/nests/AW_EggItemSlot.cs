using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Data;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Nests;

/// <summary>
/// One egg's tile in the inventory grid. Held down for a moment it lifts its egg onto the drag image; a
/// quick press and release, or a scroll of the grid, leaves it where it is.
/// </summary>
public sealed class AW_EggItemSlot : Component, IPointerDownHandler, IPointerUpHandler
{
    public const float LongPressSeconds = 0.1f;

    // Plain state of the tile.
    public AW_EggItem? eggItem;
    public bool isDown;
    public float downTime;

    public Image eggItemImage { get; set; } = null!;

    public Label? hoursTMP { get; set; }

    public AW_NestManager? nestManager { get; set; }

    public void OnPointerDown(PointerEventData data)
    {
        isDown = true;
        downTime = (float)Time.UnscaledTime;
    }

    public void OnPointerUp(PointerEventData data) => isDown = false;

    /// <summary>Starts a drag at once.</summary>
    public void EggItemSlotPressed() => nestManager?.EnableDragCanvas(this);

    /// <summary>Comes back into the grid, popping in.</summary>
    public void Show()
    {
        GameObject.SetActive(true);
        Transform.KillTweens();
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, 1.5f).SetEase(Ease.OutElastic).SetUnscaledTime();
    }

    public void Hide()
    {
        isDown = false;
        GameObject.SetActive(false);
    }

    protected override void Start()
    {
        nestManager ??= GetComponentInParent<AW_NestManager>();
        var egg = eggItem is null ? null : Runtime.Game.Database.GetEgg(eggItem.eggID);
        eggItemImage.Sprite = egg?.shopIcon;
        eggItemImage.GameObject.SetActive(egg?.shopIcon is not null);
        if (hoursTMP is not null && eggItem is not null)
        {
            hoursTMP.Text = NestRules.HoursLabel(eggItem.remainingTime);
        }
    }

    protected override void Update()
    {
        if (!isDown || nestManager is null || nestManager.eggItemDrag.isShowing || Tweens.IsRunning(NestEggView.GrowTweenId))
        {
            return;
        }

        if (Time.UnscaledTime - downTime > LongPressSeconds)
        {
            isDown = false;
            nestManager.EnableDragCanvas(this);
        }
    }

    protected override void OnDisable() => isDown = false;
}
