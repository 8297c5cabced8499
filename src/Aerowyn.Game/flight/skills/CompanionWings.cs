using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>Beats a creature's wings: its picture swaps between wings up and wings down.</summary>
public sealed class CompanionWings : Component
{
    // Set with the scene.
    public SpriteRenderer picture = null!;
    public Sprite up = null!;
    public Sprite down = null!;
    public float beatSeconds = 0.16f;

    float clock;

    protected override void Update()
    {
        clock += Time.DeltaTime;
        if (clock >= beatSeconds)
        {
            clock -= beatSeconds;
            picture.Sprite = ReferenceEquals(picture.Sprite, up) ? down : up;
        }
    }
}
