using System.Globalization;
using Aerowyn.Platform.Configuration;

namespace Aerowyn.Platform.Billing;

public sealed class BillingOptions
{
    public double LatencySeconds { get; init; } = 0.5;

    /// <summary>The store cannot be reached: initialising fails and nothing can be bought.</summary>
    public bool Offline { get; init; }

    /// <summary>How prices are written (the player's region).</summary>
    public CultureInfo PriceCulture { get; init; } = CultureInfo.CurrentCulture;

    /// <summary>Options from the developer settings "billingLatencySeconds" and "billingOffline".</summary>
    public static BillingOptions FromSettings(PlatformSettings settings) => new()
    {
        LatencySeconds = Math.Clamp(settings.GetDouble("billingLatencySeconds", 0.5), 0, 30),
        Offline = settings.GetBool("billingOffline", false),
    };
}
