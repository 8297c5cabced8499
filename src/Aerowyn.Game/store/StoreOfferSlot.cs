using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Store;

/// <summary>The parts of one offer tile the store manager changes: its button, picture, name, price and claimed mark.</summary>
public sealed class StoreOfferSlot
{
    public required Button button { get; init; }

    public required CanvasGroup group { get; init; }

    public required Image picture { get; init; }

    public required Label name { get; init; }

    public required GameObject priceMark { get; init; }

    public required Label price { get; init; }

    public required GameObject claimedMark { get; init; }

    /// <summary>Dimmed with its claimed mark, or bright with its price.</summary>
    public void ShowClaimed(bool claimed, bool dimmed)
    {
        group.Alpha = dimmed ? 0.5f : 1f;
        priceMark.SetActive(!claimed);
        claimedMark.SetActive(claimed);
    }
}
