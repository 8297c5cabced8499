using System.Numerics;

namespace Aerowyn.Engine.Input;

/// <summary>One line of an input script.</summary>
public readonly record struct ScriptCommand(double Time, string Action, Vector2 Position, string? Argument);
