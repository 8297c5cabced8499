using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow.Scenes;

/// <summary>
/// The current dragon gliding over the home screen: a slow swell up and down with the nose following
/// it, and the wings beating on the way up and resting on the way down.
/// </summary>
public sealed class HomeDragonGlide : Component
{
    public const float SwellSeconds = 3.2f;
    public const float SwellHeight = 46f;
    public const float DriftWidth = 26f;
    public const float FlapSeconds = 0.16f;

    float clock;
    float flapClock;
    bool wingsUp = true;
    Vector2 home;

    public Image dragon { get; set; } = null!;

    public Sprite? wingsUpSprite { get; set; }

    public Sprite? wingsDownSprite { get; set; }

    protected override void Start() => home = dragon.RectTransform.AnchoredPosition;

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        clock += dt;
        float phase = clock * MathF.Tau / SwellSeconds;
        float rising = MathF.Cos(phase);
        dragon.RectTransform.AnchoredPosition = home + new Vector2(MathF.Sin(phase * 0.5f) * DriftWidth, MathF.Sin(phase) * SwellHeight);
        dragon.Transform.LocalRotation = rising * 6f;

        // Beat while climbing, hold the wings spread while sinking.
        flapClock += dt;
        if (rising > 0 && flapClock >= FlapSeconds)
        {
            flapClock = 0;
            wingsUp = !wingsUp;
        }
        else if (rising <= 0)
        {
            wingsUp = true;
        }

        var sprite = wingsUp ? wingsUpSprite : wingsDownSprite;
        if (sprite is not null && dragon.Sprite != sprite)
        {
            dragon.Sprite = sprite;
        }
    }
}
