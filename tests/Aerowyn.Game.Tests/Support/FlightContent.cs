using Aerowyn.Game.Data;
using Aerowyn.Game.Data.Loading;

namespace Aerowyn.Game.Tests.Support;

/// <summary>The shipped catalogue, for choosing records before a game is booted.</summary>
public static class FlightContent
{
    public static AW_Database Database { get; } = new ContentLoader(new EmbeddedContentSource()).Load();
}
