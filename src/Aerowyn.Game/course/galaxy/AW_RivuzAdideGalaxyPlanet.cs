using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Galaxy;

/// <summary>
/// A far planet gliding across the view of the space world, faster as the dragon speeds up, turning slowly, and
/// coming round again from the other side once it has left. Its size and turn are drawn each time it is shown,
/// from the size it was made with.
/// </summary>
public sealed class AW_RivuzAdideGalaxyPlanet : Component
{
    public ICourseDragon? dragon;
    public float minScale = 0.8f;
    public float maxScale = 1.2f;
    public bool useRandomSpeed = true;
    public float moveSpeed = -0.2f;
    public float resetLimit = -6f;
    public float rotationSpeed;
    public SpriteRenderer image = null!;
    public bool useRandomFromPool = true;
    public AW_RivuzAdideGalaxyPlanetColors planetColors = new();
    public bool useSpecificReset;
    public float specificLimit;

    Vector3 baseScale;
    float baseSpeed;

    protected override void Awake()
    {
        baseScale = Transform.LocalScale;
        baseSpeed = moveSpeed;
    }

    protected override void Start()
    {
        dragon ??= Runtime.FindFirst<ICourseDragon>();
        if (useRandomFromPool && planetColors.sprites.Length > 0)
        {
            image.Sprite = planetColors.sprites[Random.Range(0, planetColors.sprites.Length)];
        }

        if (useRandomFromPool && planetColors.colors.Length > 0)
        {
            image.Color = planetColors.colors[Random.Range(0, planetColors.colors.Length)];
        }
    }

    protected override void OnEnable()
    {
        if (useRandomSpeed)
        {
            moveSpeed = Random.Range(baseSpeed - 2f, baseSpeed + 2f);
        }

        Transform.LocalRotation = Random.RangeInclusive(0, 359);
        Transform.LocalScale = baseScale * Random.Range(minScale, maxScale);
        rotationSpeed = 5f / Transform.LocalScale.X;
    }

    protected override void LateUpdate()
    {
        var p = Transform.LocalPosition;
        if (p.X <= resetLimit)
        {
            p.X = useSpecificReset ? specificLimit : -resetLimit;
        }

        float dt = Time.DeltaTime;
        if (!CourseRun.InGameplay(Runtime) || dragon is null)
        {
            p.X += moveSpeed * dt;
        }
        else if (dragon.horizontalSpeed > 0f)
        {
            float pace = dragon.horizontalSpeed / 3f;
            p.X += moveSpeed * pace * pace * pace * dt;
        }

        Transform.LocalPosition = p;
        Transform.LocalRotation += rotationSpeed * dt;
    }
}
