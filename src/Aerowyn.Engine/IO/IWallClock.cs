namespace Aerowyn.Engine.IO;

/// <summary>The calendar clock (dates in the save); separate from game time so tests can fly days forward.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
