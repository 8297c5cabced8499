using Aerowyn.Engine.Core;

namespace Aerowyn.Game.Flight.Dev;

/// <summary>Keeps the developer finger on top of whatever input source the host gives the game (a window host sets its own when it starts).</summary>
public sealed class DeveloperFingerHolder : Component
{
    public DeveloperFinger finger { get; set; } = null!;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!ReferenceEquals(input.Source, finger))
        {
            finger.Inner = input.Source;
            input.Source = finger;
        }
    }
}
