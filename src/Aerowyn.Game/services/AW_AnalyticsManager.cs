using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Services;

/// <summary>The analytics singleton; the game sends no events of its own, <see cref="AW_AnalyticsStarter"/> only starts the service.</summary>
public sealed class AW_AnalyticsManager : SingletonBehaviour<AW_AnalyticsManager>
{
}
