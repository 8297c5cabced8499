using System.Numerics;
using Aerowyn.Engine.Input;

namespace Aerowyn.Game.Flight.Dev;

/// <summary>
/// The developer's stand-in finger: it plays over the real input source and, while a pilot holds it, presses
/// where the pilot says. Whatever the pilot does, the game reads it as ordinary touches.
/// </summary>
public sealed class DeveloperFinger(IInputSource? inner) : IInputSource
{
    /// <summary>The real input the finger plays over.</summary>
    public IInputSource? Inner { get; } = inner;

    /// <summary>Decides the finger each frame, before the game reads it.</summary>
    public FlightAutopilot? Pilot { get; set; }

    public void Poll(InputFrame frame, double realTime)
    {
        Inner?.Poll(frame, realTime);
        if (Pilot is { } pilot && pilot.Steer(out bool down, out Vector2 canvas))
        {
            frame.PointerDown = down;
            frame.CanvasPosition = canvas;
        }
    }
}
