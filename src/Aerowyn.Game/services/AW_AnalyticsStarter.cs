using Aerowyn.Engine.Core;
using Aerowyn.Platform.Analytics;

namespace Aerowyn.Game.Services;

/// <summary>Starts the analytics service once the manager scene runs.</summary>
public sealed class AW_AnalyticsStarter : Component
{
    protected override void Start() => Runtime.Services.Get<IAnalytics>().Initialize();
}
