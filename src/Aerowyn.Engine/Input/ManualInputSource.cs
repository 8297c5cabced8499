/*
 * Holds input set between frames and copies it into the frame at each Poll. Pointer state persists
 * from poll to poll, while key presses and a focus loss are delivered once and then cleared.
 */
using System.Numerics;

namespace Aerowyn.Engine.Input;

/// <summary>Input set by hand between frames, for scene tests.</summary>
public sealed class ManualInputSource : IInputSource
{
    readonly List<Key> keys = [];
    bool down;
    Vector2 position;
    bool releaseNextPoll;
    bool focusLost;

    public void Press(float x, float y)
    {
        down = true;
        position = new Vector2(x, y);
    }

    public void Move(float x, float y) => position = new Vector2(x, y);

    public void Release() => down = false;

    /// <summary>Down this frame, up the next.</summary>
    public void Tap(float x, float y)
    {
        Press(x, y);
        releaseNextPoll = true;
    }

    public void PressKey(Key key) => keys.Add(key);

    /// <summary>The window loses focus on the next frame.</summary>
    public void LoseFocus() => focusLost = true;

    public void Poll(InputFrame frame, double realTime)
    {
        frame.CanvasPosition = position;
        frame.PointerDown = down;
        foreach (var k in keys)
        {
            frame.PressKey(k);
        }

        keys.Clear();
        // Or-ing keeps a loss already marked on the frame.
        frame.FocusLost |= focusLost;
        focusLost = false;
        // Runs after the frame was filled, so a tap reads as down in this poll and up in the next.
        if (releaseNextPoll)
        {
            releaseNextPoll = false;
            down = false;
        }
    }
}
