using System.Collections;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.Trails;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Data;
using Aerowyn.Game.Services;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>
/// The hatched dragon: its picture beating its wings now and then with a shiver down its tail, and its name
/// in its own colour (a cosmic dragon's digits never hold still).
/// </summary>
public sealed class AW_EggOpeningDragonSlot : Component
{
    public const float SpriteScale = 0.25f;
    public const string characterPool = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>Seconds between two flickers of a cosmic dragon's name (as on the collection screen).</summary>
    public const float FlickerSeconds = 0.1f;

    RandomService effects = null!;
    float flicker;

    public AW_EggOpeningManager manager { get; set; } = null!;

    public AW_Dragon? dragon { get; private set; }

    public SpriteRenderer spriteRenderer { get; set; } = null!;

    public TrailRenderer tail { get; set; } = null!;

    public Label nameTMP { get; set; } = null!;

    /// <summary>How much bigger than its picture the dragon is drawn.</summary>
    public float modelScale { get; set; } = 1f;

    public void UpdateSlotData()
    {
        if (dragon is null)
        {
            return;
        }

        nameTMP.Color = dragon.primaryColor.WithAlpha(1);
        nameTMP.Text = dragon.name.ToUpperInvariant();
        spriteRenderer.Sprite = dragon.dragonUp;
        spriteRenderer.Transform.LocalScale = new Vector3(SpriteScale, SpriteScale, 1);
        spriteRenderer.Color = ColorF.White;
        float pixelsPerUnit = dragon.dragonUp?.PixelsPerUnit ?? 100f;
        tail.Transform.LocalPosition = DragonPainter.TailAnchor(dragon, pixelsPerUnit) * SpriteScale;
        tail.WidthCurve = dragon.tailShape;
        tail.WidthMultiplier = DragonPainter.TailTrailWidth(SpriteScale * modelScale / pixelsPerUnit);
        tail.Lifetime = dragon.tailTime * 1.5f;
        tail.MinVertexDistance = dragon.tailMinVertexDistance;
        tail.ColorGradient = dragon.tailColor;
        tail.Clear();
    }

    /// <summary>A wing beat: wings down, a squash and a shiver down the tail, wings up, and the next beat later.</summary>
    public void FlyAnimation() => StartSequence(Flap());

    /// <summary>The stored name with each digit swapped for a character of <see cref="characterPool"/>.</summary>
    public string RandomCharacterOnDigit()
    {
        if (dragon is null)
        {
            return "";
        }

        var name = dragon.name.ToCharArray();
        for (int i = 0; i < name.Length; i++)
        {
            if (char.IsAsciiDigit(name[i]))
            {
                name[i] = characterPool[effects.Range(0, characterPool.Length)];
            }
        }

        return new string(name);
    }

    protected override void Awake() => effects = Random.NewEffectRandom();

    protected override void Start()
    {
        dragon = manager.dragonInside;
        UpdateSlotData();
        Schedule(nameof(FlyAnimation), 0.5f, FlyAnimation);
    }

    protected override void Update()
    {
        if (dragon is not { type: AW_Dragon.DragonType.Cosmic })
        {
            return;
        }

        flicker += Time.DeltaTime;
        if (flicker >= FlickerSeconds)
        {
            flicker = 0;
            nameTMP.Text = RandomCharacterOnDigit();
        }
    }

    IEnumerator Flap()
    {
        if (dragon is null)
        {
            yield break;
        }

        spriteRenderer.Sprite = dragon.dragonDown;
        var picture = spriteRenderer.Transform;
        picture.CompleteTweens();
        tail.Transform.CompleteTweens();
        float scale = MathF.Max(0.01f, Transform.LossyScale.Y);
        tail.Transform.ShakePosition(2.5f, new Vector3(0, 0.25f / scale, 0), 3, 90f, false, fadeOut: true);
        picture.ShakeScale(0.25f, 0.015f, 3, 90f, fadeOut: true);
        AW_AudioManager.instance.PlayAudioClip("DragonWingFlap");
        yield return Wait.ForSeconds(0.25f);
        spriteRenderer.Sprite = dragon.dragonUp;
        Schedule(nameof(FlyAnimation), effects.Range(0.5f, 2.5f), FlyAnimation);
    }
}
