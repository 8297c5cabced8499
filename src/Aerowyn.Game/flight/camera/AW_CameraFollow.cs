using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Flow;

namespace Aerowyn.Game.Flight.Camera;

/// <summary>
/// Animates the camera's follow offset: the intro that swings in to the dragon before a run (and then lets a touch
/// start it), and the shift at the start of a run that puts the dragon a unit left of the view's centre.
/// </summary>
public sealed class AW_CameraFollow : Component
{
    public const float IntroOffset = 10f;
    public const float IntroSeconds = 2f;
    public const float RunOffset = 1f;
    public const float RunOffsetSeconds = 1f;

    public CameraRig? vCam;
    public AW_DragonController? dragonController;
    public bool initialized;
    public bool offsetted;

    bool released;

    protected override void Start()
    {
        vCam ??= GetComponent<CameraRig>();
        dragonController ??= Runtime.FindFirst<AW_DragonController>();
    }

    protected override void Update()
    {
        if (vCam is not { } rig)
        {
            return;
        }

        var state = AW_GameManager.instance.gameState;
        if ((state == GameState.Revived || state == GameState.Home) && !initialized)
        {
            initialized = true;
            rig.FollowOffset = rig.FollowOffset with { X = IntroOffset };
            Tweens.To(rig, static r => r.FollowOffset.X, static (r, x) => r.FollowOffset = r.FollowOffset with { X = x }, 0f, IntroSeconds)
                .SetEase(Ease.OutBack)
                .SetTarget(this)
                .OnComplete(ReleaseStart);
        }

        if (state == GameState.Gameplay && !offsetted)
        {
            offsetted = true;
            Tweens.To(rig, static r => r.FollowOffset.X, static (r, x) => r.FollowOffset = r.FollowOffset with { X = x }, RunOffset, RunOffsetSeconds)
                .SetEase(Ease.InQuad)
                .SetTarget(this);
        }

        // The burst stays where the dragon fell instead of sliding after its hidden body.
        if (!released && dragonController is { isDead: true })
        {
            released = true;
            rig.Warp(rig.FollowPoint);
            rig.Follow = null;
        }
    }

    void ReleaseStart()
    {
        if (dragonController is { } dragon)
        {
            dragon.canStart = true;
        }
    }
}
