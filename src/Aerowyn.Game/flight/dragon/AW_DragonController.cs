using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Physics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Trails;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Art;
using Aerowyn.Game.Course;
using Aerowyn.Game.Course.Pickups;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flight.Camera;
using Aerowyn.Game.Flight.Effects;
using Aerowyn.Game.Flight.Skills;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Powerups;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Flight;

/// <summary>
/// The player's dragon in the home scene: it glides before a run, starts the run on the first touch,
/// flies by its control scheme, and meets what the course carries. This part holds its state, its
/// set-up and the per-frame dispatch; the other parts hold the schemes, motion, flaps, contacts and death.
/// </summary>
public sealed partial class AW_DragonController : Component, IContactHandler, ITriggerHandler, ICourseDragon
{
    /// <summary>Texture pixels per world unit of the dragon's pictures in flight.</summary>
    public const float WorldPixelsPerUnit = 200f;

    public const float BandLimit = 8f;

    public const float SpeedCap = 15f;

    /// <summary>World id of the blizzard world, where storms slow the dragon.</summary>
    public const int BlizzardWorldId = 13;

    public const int CurvedSpoonId = 10;

    /// <summary>Spare transform tweens made when the dragon is set up (see <see cref="Start"/>).</summary>
    const int RotationTweensReserved = 128;

    public AW_Dragon dragon = null!;
    public AW_UIManager? UIManager;
    public AW_LootParticlesSystem? lootParticlesSystem;
    public AW_PowerUpManager? powerUpManager;
    public AW_SkillManager? skillManager;
    public SpriteRenderer spriteRenderer = null!;
    public TrailRenderer tailTrail = null!;
    public Collider dragonCollider2D = null!;
    public bool initialized;
    public bool canStart;
    public Vector3 velocity;
    public bool goingUp;
    public bool isDead;
    public float verticalSpeed;
    public Transform mouth = null!;
    public Sprite? dragonUpSprite;
    public Sprite? dragonDownSprite;
    public AW_CameraShake? cameraShake;
    public float gravitySign;
    public bool enteringRift;
    public bool isUnstoppable;
    public AW_DeathParticlesSystem? deathParticles;
    public int pangeaEatedTowers;
    public int vetreceEatedRoyals;
    public int gerjiletaEatedRoyals;
    public int voralazHunger;
    public int clockworkPrecisionCharges;
    public bool canCataclysm = true;
    public float lastAngle;
    public float A;
    public float rotationThreshold = 40f;

    /// <summary>Forward speed of the run, world units per second (power-ups tween it).</summary>
    public float horizontalSpeed { get; set; }

    readonly Action flyAnimation;
    readonly Action flapWingsUp;
    readonly Action followFlyAnimation;
    readonly Action followWingsUp;
    readonly Action checkRevives;
    readonly Action resetCataclysmCooldown;
    readonly List<Collider> spoonHits = [];

    public AW_DragonController()
    {
        flyAnimation = FlyAnimation;
        flapWingsUp = FlapWingsUp;
        followFlyAnimation = FollowFlyAnimation;
        followWingsUp = FollowWingsUp;
        checkRevives = CheckRevives;
        resetCataclysmCooldown = ResetCataclysmCooldown;
    }

    /// <summary>The dragon's skill record, if it has one.</summary>
    public AW_Skill? skill => dragon?.skill;

    /// <summary>The dragon's skill id, or 0 without a skill.</summary>
    public int skillId => dragon?.skill?.id ?? 0;

    /// <summary>The dragon's level: its shards, capped at 10.</summary>
    public int level => AW_PersistenceManager.instance.saveData.GetDragonShards(dragon.id);

    /// <summary>The skill's primary value at the dragon's level (P).</summary>
    public float skillPrimary => skill?.GetSkillPrimaryValue(level) ?? 0f;

    /// <summary>The skill's secondary value at the dragon's level (S).</summary>
    public float skillSecondary => skill?.GetSkillSecondaryValue(level) ?? 0f;

    /// <summary>The z rotation in degrees, in (−180, 180].</summary>
    public float GetCurrentRotation() => FlightMath.SignedDegrees(Transform.Rotation);

    protected override void Awake()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>()!;
        tailTrail ??= GetComponentInChildren<TrailRenderer>(includeInactive: true)!;
        dragonCollider2D ??= GetComponent<Collider>()!;
    }

    protected override void Start()
    {
        // A hold scheme turns the dragon with a tween at every press and release, a second long each, and quick
        // fingers keep dozens running at once, all on the dragon: they and its room for them are made now rather
        // than a few at a time during the run.
        Tweens.Service.Reserve<Transform, float>(RotationTweensReserved, Transform);
        var mode = AW_GameMode.instance;
        dragon = mode.currentDragon ?? Runtime.Game.Database.dragons[0];
        dragonUpSprite = WorldSprite(dragon.dragonUp);
        dragonDownSprite = WorldSprite(dragon.dragonDown);
        if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = dragonUpSprite;
        }

        if (tailTrail is not null)
        {
            tailTrail.Transform.LocalPosition = DragonPainter.TailAnchor(dragon, WorldPixelsPerUnit);
            tailTrail.WidthCurve = dragon.tailShape;
            tailTrail.WidthMultiplier = DragonPainter.TailTrailWidth(1f / WorldPixelsPerUnit);
            tailTrail.Lifetime = dragon.tailTime;
            tailTrail.MinVertexDistance = dragon.tailMinVertexDistance;
            tailTrail.ColorGradient = dragon.tailColor;
        }

        horizontalSpeed = dragon.horizontalSpeed;
        verticalSpeed = dragon.verticalSpeed;
        if (dragonCollider2D is not null)
        {
            dragonCollider2D.Enabled = true;
        }

        lootParticlesSystem?.SetupLootParticles(this);
        deathParticles?.SetupDeathParticles(this);

        lastAngle = GetCurrentRotation();
        pangeaEatedTowers = 0;
        vetreceEatedRoyals = 0;
        gerjiletaEatedRoyals = 0;
        voralazHunger = 0;
        clockworkPrecisionCharges = 0;
        mode.auxCounter = 0;

        CheckSkillOnStart();
    }

    protected override void OnDestroy() => Tweens.Service.ReleaseTarget(Transform);

    protected override void Update()
    {
        var state = AW_GameManager.instance.gameState;
        if ((state == GameState.Revived || state == GameState.Home) && !initialized)
        {
            if (state == GameState.Home)
            {
                AW_PersistenceManager.instance.ResetSingleGameQuestsProgress();
            }

            initialized = true;
            Schedule(FlyAnimationName, 0.5f, flyAnimation);
        }

        if (state is GameState.Home or GameState.DragonSelection or GameState.Gameplay or GameState.Revived)
        {
            switch (dragon.controlType)
            {
                case AW_Dragon.ControllerType.Tap: TapUpdate(false); break;
                case AW_Dragon.ControllerType.RTap: TapUpdate(true); break;
                case AW_Dragon.ControllerType.Hold: HoldUpdate(false); break;
                case AW_Dragon.ControllerType.RHold: HoldUpdate(true); break;
                case AW_Dragon.ControllerType.GoToTap: GoToTapUpdate(); break;
                case AW_Dragon.ControllerType.Follow: FollowUpdate(); break;
            }
        }

        if (powerUpManager is { } powerUps && powerUps.GetCurrentPowerUp() == CurvedSpoonId)
        {
            BendTowersOpen(powerUps.activePowerUp?.radius ?? 0);
        }
    }

    /// <summary>Opens the tiles whose towers are within <paramref name="radius"/>; a tower without a tile is left alone.</summary>
    void BendTowersOpen(float radius)
    {
        var position = Transform.Position;
        PhysicsWorld.For(Runtime).OverlapCircle(new Vector2(position.X, position.Y), radius, CourseTags.Tower, spoonHits);
        foreach (var hit in spoonHits)
        {
            hit.GetComponentInParent<AW_Tile>()?.MoveTile();
        }

        spoonHits.Clear();
    }

    /// <summary>The record's picture at the size the dragon flies at (the records' sprites are sized for screens).</summary>
    static Sprite? WorldSprite(Sprite? source) => source is null
        ? null
        : new Sprite(source.Texture, source.X, source.Y, source.Width, source.Height, source.Pivot, WorldPixelsPerUnit);
}
