using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course.Scenery;

/// <summary>A screen that shows one dragon in its centre slot (the dragon selection), for the contrast backdrop to follow.</summary>
public interface ICentreDragon
{
    AW_Dragon? CentreDragon { get; }
}
