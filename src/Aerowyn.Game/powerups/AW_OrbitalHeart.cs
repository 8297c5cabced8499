using Aerowyn.Engine.Core;
using Aerowyn.Game.Flight;

namespace Aerowyn.Game.Powerups;

/// <summary>
/// The stored Dragon Heart circling the dragon: after every update the object takes the dragon's position and local
/// scale, and its pivot turns. While the dragon lies dead the heart waits unseen.
/// </summary>
public sealed class AW_OrbitalHeart : Component
{
    /// <summary>Degrees a second the heart circles.</summary>
    public const float TurnSpeed = 160f;

    public AW_DragonController? dragonController;

    /// <summary>The turning child that carries the heart picture at its radius.</summary>
    public Transform pivot = null!;

    protected override void Start() => dragonController ??= Runtime.FindFirst<AW_DragonController>();

    protected override void LateUpdate()
    {
        if (dragonController is not { IsDestroyed: false } dragon)
        {
            return;
        }

        Transform.Position = dragon.Transform.Position;
        Transform.LocalScale = dragon.Transform.LocalScale;
        pivot.LocalRotation = (pivot.LocalRotation + (TurnSpeed * Time.DeltaTime)) % 360f;
        bool shown = !dragon.isDead;
        if (pivot.GameObject.ActiveSelf != shown)
        {
            pivot.GameObject.SetActive(shown);
        }
    }
}
