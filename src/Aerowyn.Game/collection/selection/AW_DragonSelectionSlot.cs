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
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// One dragon on show: its picture beating its wings now and then, its tail, and its name on a plate.
/// In the world (the carousel) the plate follows the dragon across the screen; as an interface image (the
/// mastery road) it sits still. A dragon not yet owned is a black silhouette with its name hidden.
/// </summary>
public sealed class AW_DragonSelectionSlot : Component
{
    public const float SpriteScale = 0.25f;
    public const float NamePadding = 54 + 27;
    public const float NameHeight = 108;

    // Plain state of the slot.
    public AW_Dragon? dragon;
    public bool isImage;
    public float _timer = 0.1f;
    public float _counter;
    public string _characterPool = DragonSelectionTexts.CharacterPool;

    /// <summary>The scale of the model the picture and the tail hang from (world slots).</summary>
    public float modelScale = 1f;

    public SpriteRenderer? spriteRenderer { get; set; }

    public Image? image { get; set; }

    public TrailRenderer? tail { get; set; }

    public Image? nameBackground { get; set; }

    public Label? nameTMP { get; set; }

    /// <summary>The camera whose view the plate follows (world slots only).</summary>
    public CameraRig? followCamera { get; set; }

    /// <summary>The plate's place under the dragon, in world units.</summary>
    public Vector2 nameOffset { get; set; } = new(0, -0.85f);

    /// <summary>The wing beats' and the flicker's own numbers, so they never shift the game's draws.</summary>
    RandomService effects = null!;

    Transform? Picture => isImage ? image?.Transform : spriteRenderer?.Transform;

    /// <summary>The scale the picture rests at (shakes return to it).</summary>
    float RestScale => isImage ? 1f : SpriteScale;

    /// <summary>One "?" per character of <paramref name="name"/>.</summary>
    public static string LockedName(string name) => DragonSelectionTexts.LockedName(name);

    public void UpdateSlotData()
    {
        if (dragon is null)
        {
            return;
        }

        var accent = ScreenStyle.Accent(AW_GameMode.instance.currentTheme);
        bool owned = dragon.IsUnlocked();
        if (nameTMP is not null)
        {
            nameTMP.Color = owned ? accent : ColorF.Black;
            nameTMP.Text = owned ? dragon.name.ToUpperInvariant() : LockedName(dragon.name);
        }

        if (Picture is { } picture)
        {
            picture.KillTweens();
            picture.LocalScale = new Vector3(RestScale, RestScale, 1);
        }

        ShowPicture(dragon.dragonUp, owned ? ColorF.White : ColorF.Black);
        if (tail is not null)
        {
            float width = isImage ? 1.75f : 1.25f;
            float pixelsPerUnit = isImage ? 1f : dragon.dragonUp?.PixelsPerUnit ?? 100f;
            float pixel = RestScale * modelScale / pixelsPerUnit;
            tail.Transform.KillTweens();
            tail.Transform.LocalPosition = DragonPainter.TailAnchor(dragon, pixelsPerUnit) * RestScale;
            tail.WidthCurve = dragon.tailShape;
            tail.WidthMultiplier = DragonPainter.TailTrailWidth(pixel);
            tail.Lifetime = dragon.tailTime * width;
            tail.MinVertexDistance = dragon.tailMinVertexDistance;
            tail.ColorGradient = owned ? dragon.tailColor : ColorGradient.Solid(ColorF.Black);
            if (isImage)
            {
                tail.Clear();
            }
        }

        if (!isImage && nameBackground is not null)
        {
            // The plate fits the name once the label has been laid out this frame.
            StartSequence(FitNameBackground());
        }
    }

    /// <summary>A wing beat: wings down with a little squash and a shiver down the tail, then up again, and the next beat later.</summary>
    public void FlyAnimation() => StartSequence(Flap());

    public void ClearTail() => tail?.Clear();

    /// <summary>The name again, its digits flickering (the cosmic dragons' way).</summary>
    public void RandomCharacterOnDigit()
    {
        if (dragon is not null && nameTMP is not null)
        {
            nameTMP.Text = DragonSelectionTexts.RandomCharacterOnDigit(dragon.name.ToUpperInvariant(), effects);
        }
    }

    protected override void Awake() => effects = Random.NewEffectRandom();

    protected override void Start()
    {
        UpdateSlotData();
        Schedule(nameof(FlyAnimation), 0.5f, FlyAnimation);
    }

    protected override void Update()
    {
        if (dragon is not { type: AW_Dragon.DragonType.Cosmic } || !dragon.IsUnlocked())
        {
            return;
        }

        _counter += Time.DeltaTime;
        if (_counter >= _timer)
        {
            _counter = 0;
            RandomCharacterOnDigit();
        }
    }

    protected override void LateUpdate() => FollowOnScreen();

    IEnumerator Flap()
    {
        if (dragon is null || Picture is not { } picture)
        {
            yield break;
        }

        ShowPicture(dragon.dragonDown, null);
        picture.CompleteTweens();
        picture.ShakeScale(0.25f, 0.015f, 3, 90f, fadeOut: true);
        if (tail is not null)
        {
            tail.Transform.CompleteTweens();
            // The swish is measured in the world, whatever the dragon's size.
            float scale = tail.Transform.Parent is { } model ? MathF.Max(0.01f, model.LossyScale.Y) : 1f;
            tail.Transform.ShakePosition(2.5f, isImage ? new Vector3(0, 1, 0) : new Vector3(0, 0.25f / scale, 0), 3, 90f, false, fadeOut: true);
        }

        yield return Wait.ForSeconds(0.25f);
        ShowPicture(dragon.dragonUp, null);
        Schedule(nameof(FlyAnimation), effects.Range(0.5f, 2.5f), FlyAnimation);
    }

    IEnumerator FitNameBackground()
    {
        yield return Wait.EndOfFrame;
        if (nameTMP is not null && nameBackground is not null)
        {
            nameTMP.UpdateLayout();
            nameBackground.RectTransform.SizeDelta = new Vector2(nameTMP.Layout.Size.X + NamePadding, NameHeight);
        }
    }

    void ShowPicture(Engine.Art.Sprite? sprite, ColorF? tint)
    {
        if (isImage && image is not null)
        {
            image.Sprite = sprite;
            image.Color = tint ?? image.Color;
        }
        else if (spriteRenderer is not null)
        {
            spriteRenderer.Sprite = sprite;
            spriteRenderer.Color = tint ?? spriteRenderer.Color;
        }
    }

    /// <summary>Keeps the name plate under the dragon, from where the camera looks this frame.</summary>
    void FollowOnScreen()
    {
        if (isImage || nameBackground is null || followCamera is not { Follow: { } target } rig || rig.Camera is not { } camera)
        {
            return;
        }

        var position = Transform.Position;
        float view = target.Position.X + rig.FollowOffset.X;
        float viewY = target.Position.Y + rig.FollowOffset.Y;
        float ppu = camera.PixelsPerUnit;
        var plate = nameBackground.RectTransform;
        var next = new Vector2((position.X + nameOffset.X - view) * ppu, (position.Y + nameOffset.Y - viewY) * ppu);
        if (plate.AnchoredPosition != next)
        {
            plate.AnchoredPosition = next;
        }
    }
}
