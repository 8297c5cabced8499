namespace Aerowyn.Platform.Billing;

/// <summary>A scripted answer to the next purchase dialog (tests, the developer menu).</summary>
public enum PurchaseOutcome
{
    Accept,
    Cancel,
    Fail,
}
