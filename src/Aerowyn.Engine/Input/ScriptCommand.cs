using System.Numerics;

namespace Aerowyn.Engine.Input;

/// <summary>One line of an input script; <paramref name="Jump"/> is how far an <c>advance</c> line moves the wall clock.</summary>
public readonly record struct ScriptCommand(double Time, string Action, Vector2 Position, string? Argument, TimeSpan Jump = default);
