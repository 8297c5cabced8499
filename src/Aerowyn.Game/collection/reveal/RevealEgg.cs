using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Reveal;

/// <summary>
/// An egg on show in the world: its turning frames, cross-faded by <see cref="angle"/> (degrees about its
/// upright axis), the light through its cracks over it, and a glow behind. The motions move
/// <see cref="holder"/> (through its <see cref="EggAnimator"/>); <see cref="scaler"/> holds the egg's size.
/// </summary>
public sealed class RevealEgg : Component
{
    IReadOnlyList<Sprite>? frames;

    public Transform holder { get; set; } = null!;

    public Transform scaler { get; set; } = null!;

    public EggAnimator animator { get; set; } = null!;

    public SpriteRenderer front { get; set; } = null!;

    public SpriteRenderer blend { get; set; } = null!;

    /// <summary>The crack light, drawn over the egg's still picture (null on an egg that does not crack).</summary>
    public SpriteRenderer? cracks { get; set; }

    public SpriteRenderer glow { get; set; } = null!;

    /// <summary>The egg's shape in white over everything, for the moment it turns to light (clear until then).</summary>
    public SpriteRenderer whiteHot { get; set; } = null!;

    public AW_Egg? egg { get; private set; }

    public float angle { get; set; }

    /// <summary>A slow turn of its own, in degrees per second (0: it turns only when told).</summary>
    public float turnSpeed { get; set; }

    /// <summary>The crack light's material: "BreakingLevel" and "EggBreakingColor".</summary>
    public Material? crackMaterial => cracks?.Material;

    /// <summary>Shows <paramref name="shown"/> at <paramref name="size"/> times its picture, with the glow in <paramref name="glowColour"/>.</summary>
    public void Show(AW_Egg shown, float size, ColorF glowColour)
    {
        egg = shown;
        frames = null;
        angle = 0;
        float scale = size * shown.eggScale.Y;
        scaler.LocalScale = new Vector3(scale, scale, 1);
        front.Sprite = shown.shopIcon;
        blend.Color = ColorF.Clear;
        if (cracks is not null)
        {
            cracks.Sprite = shown.shopIcon;
        }

        whiteHot.Sprite = shown.shopIcon;
        whiteHot.Color = ColorF.White.WithAlpha(0);

        glow.Color = glowColour;
        GameObject.SetActive(true);
        Draw();
    }

    /// <summary>Shows a picture that does not turn (the mystery egg, the white egg).</summary>
    public void ShowStill(Sprite? picture, float size, ColorF glowColour)
    {
        egg = null;
        frames = null;
        scaler.LocalScale = new Vector3(size, size, 1);
        front.Sprite = picture;
        blend.Color = ColorF.Clear;
        glow.Color = glowColour;
        GameObject.SetActive(true);
    }

    protected override void LateUpdate()
    {
        angle += turnSpeed * Time.DeltaTime;
        Draw();
    }

    void Draw()
    {
        if (egg is null)
        {
            return;
        }

        // Until the turning frames are painted the egg shows its still picture.
        frames ??= Runtime.Game.EggSpin.FramesOf(egg);
        if (frames is not { Count: > 0 } f)
        {
            return;
        }

        float step = 360f / f.Count;
        float turn = ((angle % 360f) + 360f) % 360f / step;
        int index = (int)turn % f.Count;
        front.Sprite = f[index];
        blend.Sprite = f[(index + 1) % f.Count];
        blend.Color = ColorF.White.WithAlpha(turn - MathF.Floor(turn));
    }
}
