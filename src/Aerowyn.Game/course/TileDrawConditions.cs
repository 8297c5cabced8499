using Aerowyn.Game.Data;

namespace Aerowyn.Game.Course;

/// <summary>
/// What a content draw depends on beyond the column: the dragon's skill and level, the run's score and skill
/// counter, and the power-up running.
/// </summary>
public readonly record struct TileDrawConditions(AW_Skill? skill, int level, int currentScore, int auxCounter, int currentPowerUp);
