using Aerowyn.Game.Runui;

namespace Aerowyn.Game.Course;

/// <summary>The course's parts in a scene, for the scene to wire to its other managers.</summary>
public sealed record CourseScene(AW_WorldManager Worlds, AW_TileManager Tiles, AW_UIFlash Flash);
