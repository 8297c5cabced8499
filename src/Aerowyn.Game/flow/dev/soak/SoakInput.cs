using System.Numerics;
using Aerowyn.Engine.Input;

namespace Aerowyn.Game.Flow.Dev.Soak;

/// <summary>
/// The soak's hand on the input: it plays over the autopilot's finger, presses the keys the soak queues and, while
/// the soak presses at random, holds the pointer where the soak puts it.
/// </summary>
public sealed class SoakInput(IInputSource inner) : IInputSource
{
    readonly List<Key> keys = [];

    public IInputSource Inner { get; } = inner;

    /// <summary>While set, the pointer is the soak's (<see cref="Down"/> at <see cref="Position"/>) and not the finger's.</summary>
    public bool Overriding { get; set; }

    public bool Down { get; set; }

    public Vector2 Position { get; set; }

    /// <summary>Wheel steps for the next frame.</summary>
    public float Scroll { get; set; }

    public void PressKey(Key key) => keys.Add(key);

    public void Poll(InputFrame frame, double realTime)
    {
        Inner.Poll(frame, realTime);
        foreach (var key in keys)
        {
            frame.PressKey(key);
        }

        keys.Clear();
        if (Overriding)
        {
            frame.PointerDown = Down;
            frame.CanvasPosition = Position;
            frame.ScrollDelta += Scroll;
        }

        Scroll = 0f;
    }
}
