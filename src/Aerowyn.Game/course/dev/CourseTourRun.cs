namespace Aerowyn.Game.Course.Dev;

/// <summary>Registered by the developer tour of the course: the course then lays, recycles and storms as in a run.</summary>
public sealed class CourseTourRun
{
}
