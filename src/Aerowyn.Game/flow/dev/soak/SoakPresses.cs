using System.Numerics;
using Aerowyn.Engine.Hosting;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Randomness;

namespace Aerowyn.Game.Flow.Dev.Soak;

/// <summary>
/// Random presses, from the soak's own seeded stream: taps, holds and drags anywhere on the canvas, wheel turns and
/// the back key. On the home screen the back key is never pressed (it asks whether to quit); should that question
/// be up anyway, the back key answers "stay".
/// </summary>
public sealed class SoakPresses(SoakInput input, IRandomSource random)
{
    int heldFrames;

    /// <summary>One frame of presses.</summary>
    public void Step(GameState state, bool askingToQuit)
    {
        input.Overriding = true;
        if (askingToQuit)
        {
            input.Down = false;
            input.PressKey(Key.Escape);
            return;
        }

        if (input.Down)
        {
            // A hold moves about a little and ends after its frames; a tap is a hold of one frame.
            if (--heldFrames <= 0)
            {
                input.Down = false;
            }
            else
            {
                input.Position += new Vector2(random.NextInt(-30, 31), random.NextInt(-30, 31));
            }

            return;
        }

        int roll = random.NextInt(0, 100);
        if (roll < 12)
        {
            input.Down = true;
            input.Position = new Vector2(random.NextFloat01() * ScreenMetrics.ReferenceWidth, random.NextFloat01() * ScreenMetrics.ReferenceHeight);
            heldFrames = random.NextInt(0, 4) == 0 ? random.NextInt(2, 40) : 1;
        }
        else if (roll < 14)
        {
            input.Scroll = random.NextInt(-3, 4);
        }
        else if (roll == 14 && state != GameState.Home)
        {
            input.PressKey(Key.Escape);
        }
    }

    /// <summary>Lets the pointer go back to the finger underneath.</summary>
    public void Stop()
    {
        input.Down = false;
        input.Overriding = false;
        heldFrames = 0;
    }
}
