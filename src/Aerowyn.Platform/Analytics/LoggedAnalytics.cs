using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Platform.Analytics;

/// <summary>Analytics that only notes it was started: nothing leaves the computer.</summary>
public sealed class LoggedAnalytics : IAnalytics
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        Log.Info($"{PlatformLog.Device}Analytics started (nothing is collected on the desktop).");
    }
}
