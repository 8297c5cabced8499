using Aerowyn.Engine.Core;

namespace Aerowyn.Engine.UI.Canvases;

/// <summary>
/// Fades, disables or lets touches through a whole subtree at once. Children inherit the
/// product of the alphas and the "and" of the flags of every group above them.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>False makes every button inside ignore presses (they still block what is beneath).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets presses pass through the subtree to whatever lies beneath.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Start afresh here instead of inheriting from the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }
}
