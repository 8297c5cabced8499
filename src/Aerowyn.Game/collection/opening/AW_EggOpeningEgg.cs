using System.Collections;
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.Tweening;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Game.Settings;
using Aerowyn.Platform.Preferences;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>
/// The egg to crack: each press on it is one crack (harder shakes, higher sounds, the cracks spreading and
/// the light inside whitening), the last one breaks it. Dragged sideways it turns and keeps the drag's
/// momentum. In one-tap mode it opens by itself a quarter of a second after the screen starts.
/// </summary>
public sealed class AW_EggOpeningEgg : Component
{
    /// <summary>Cracks to break an egg.</summary>
    public const int Pieces = 10;

    /// <summary>Degrees of turn per reference pixel of drag, per unit of <see cref="rotationSpeed"/>.</summary>
    public const float PointerScale = 0.1f;

    public float rotationSpeed = 10f;
    public float lerpSpeed = 1f;
    public Vector3 theSpeed;
    public Vector3 avgSpeed;
    public bool isDragging;
    public int eggParticlesIndex;

    public AW_EggOpeningManager manager { get; set; } = null!;

    public RevealEgg egg { get; set; } = null!;

    /// <summary>One effect per crack, fired where the finger pressed.</summary>
    public EggPieceEffect[] eggParticles { get; set; } = [];

    /// <summary>The whole shell thrown apart when the egg breaks.</summary>
    public EggPieceEffect shellBurst { get; set; } = null!;

    public static string BreakingLevel => RevealShaders.BreakingLevel;

    public static string EggBreakingColor => RevealShaders.EggBreakingColor;

    bool OneTapMode => Runtime.Services.Get<IPreferenceStore>().Get(PreferenceKeys.OpenEggsWithOneTap) == 1;

    /// <summary>One crack at <paramref name="at"/> (world units).</summary>
    public void PlayEggPiecesParticles(Vector2 at)
    {
        int i = eggParticlesIndex;
        int n = eggParticles.Length;
        if ((OneTapMode && i < n - 1) || i >= n || n < 2)
        {
            return;
        }

        float rise = i / (float)(n - 1);
        var audio = AW_AudioManager.instance;
        var haptics = AW_VibrationManager.instance;
        if (i <= 3)
        {
            ShakeCamera(0.5f, 1f);
            haptics.HapticFeedback(AW_VibrationManager.LightImpact);
        }
        else if (i <= 6)
        {
            ShakeCamera(0.75f, 1f);
            haptics.HapticFeedback(AW_VibrationManager.MediumImpact);
        }

        if (i == 7)
        {
            audio.PlayOnUISource("Shiny");
        }

        if (i >= 7)
        {
            ShakeCamera(1f, 1f);
            haptics.HapticFeedback(AW_VibrationManager.RigidImpact);
            var material = egg.crackMaterial!;
            material.SetColor(EggBreakingColor, ColorF.Lerp(material.GetColor(EggBreakingColor), ColorF.White, rise));
        }

        audio.UISource.Pitch = 1f + rise;
        audio.PlayAudioClip(i == n - 1 ? "ShinyWin" : "ShinyCrack");
        audio.PlayAudioClip("EggCrack", 1f + rise);
        egg.crackMaterial!.SetFloat(BreakingLevel, ((i + 1) * 0.03f) + RevealShaders.WholeLevel);
        Jolt(rise);

        var piece = eggParticles[i];
        piece.Transform.Position = new Vector3(at, 0);
        piece.Fire();
        eggParticlesIndex = i + 1;
        if (i == n - 1)
        {
            manager.BreakOpen();
        }
    }

    /// <summary>Gives the chips the colours of <paramref name="shown"/>'s shell and the sparks the light inside.</summary>
    public void Tint(Data.AW_Egg shown, ColorF light)
    {
        var shell = new MinMaxColor(shown.shell.baseColor.WithAlpha(1), ColorF.Lerp(shown.shell.markColor, shown.shell.baseColor, 0.4f).WithAlpha(1));
        foreach (var piece in eggParticles.Append(shellBurst))
        {
            piece.shards.StartColor = shell;
            piece.sparks.StartColor = new MinMaxColor(ColorF.White, light);
        }
    }

    /// <summary>The shell flies apart from the egg's place.</summary>
    public void ThrowShell()
    {
        shellBurst.Transform.Position = egg.scaler.Position;
        shellBurst.Fire();
    }

    /// <summary>Whether a world point is on the egg (its oval, a little generous).</summary>
    public bool Hits(Vector2 world)
    {
        if (egg.egg is not { } shown || !egg.GameObject.ActiveInHierarchy)
        {
            return false;
        }

        var centre = egg.scaler.Position;
        var scale = egg.scaler.LossyScale;
        float halfWidth = EggPainter.HalfWidth(EggPainter.NarrowOf(shown)) / 100f * MathF.Abs(scale.X);
        float halfHeight = 1.08f * MathF.Abs(scale.Y);
        float dx = (world.X - centre.X) / halfWidth, dy = (world.Y - centre.Y) / halfHeight;
        return (dx * dx) + (dy * dy) <= 1.25f;
    }

    /// <summary>One frame of the turn: <paramref name="held"/> is a press on the egg, <paramref name="pointerDx"/> its sideways move.</summary>
    public void SpinStep(bool held, float pointerDx, float deltaTime)
    {
        if (held)
        {
            theSpeed = new Vector3(-pointerDx * PointerScale, 0, 0);
            avgSpeed = Vector3.Lerp(avgSpeed, theSpeed, Math.Clamp(deltaTime * 5f, 0f, 1f));
        }
        else
        {
            if (isDragging)
            {
                isDragging = false;
                theSpeed = avgSpeed;
            }

            theSpeed = Vector3.Lerp(theSpeed, Vector3.Zero, Math.Clamp(deltaTime * lerpSpeed, 0f, 1f));
        }

        egg.angle += theSpeed.X * rotationSpeed;
    }

    protected override void Start()
    {
        eggParticlesIndex = 0;
        foreach (var piece in eggParticles)
        {
            piece.GameObject.SetActive(false);
        }

        StartSequence(OpenByItself());
    }

    protected override void Update()
    {
        var input = Runtime.Input;
        if (!input.PointerBegan || input.PointerTakenByUI || manager.isBreaking || manager.isOpening || manager.oddsSheet.IsShown || AW_GameManager.instance.isChangingState)
        {
            return;
        }

        var at = manager.stage.view.CanvasToWorld(input.PointerCanvasPosition);
        if (Hits(at))
        {
            isDragging = true;
            PlayEggPiecesParticles(at);
        }
    }

    protected override void LateUpdate()
    {
        var input = Runtime.Input;
        SpinStep(isDragging && input.PointerHeld && !manager.isOpening, input.PointerCanvasDelta.X, Time.DeltaTime);
    }

    IEnumerator OpenByItself()
    {
        yield return Wait.ForSeconds(0.25f);
        int i = eggParticlesIndex, n = eggParticles.Length;
        if (OneTapMode && i < n - 1 && n >= 2)
        {
            var audio = AW_AudioManager.instance;
            audio.PlayAudioClip("ShinyWin");
            AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.RigidImpact);
            audio.UISource.Pitch = 1f + (i / (float)(n - 1));
            manager.BreakOpen();
        }
    }

    void ShakeCamera(float intensity, float time)
    {
        if (Runtime.Services.Get<IPreferenceStore>().Get(PreferenceKeys.ScreenShakeEnabled) == 1)
        {
            manager.stage.ShakeCamera(intensity, time);
        }
    }

    /// <summary>The egg jumps a little under the blow, and the light behind it flares.</summary>
    void Jolt(float rise)
    {
        var scaler = egg.scaler;
        scaler.CompleteTweens();
        scaler.PunchScale(new Vector3(0.1f, -0.08f, 0) * scaler.LocalScale.X, 0.3f, 6, 0.6f);
        var glow = egg.glow;
        Tweens.KillTarget(glow);
        float rest = 0.35f + (rise * 0.5f);
        glow.Color = glow.Color.WithAlpha(Math.Min(1f, rest + 0.4f));
        Tweens.To(glow, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), rest, 0.5f);
        glow.Transform.LocalScale = new Vector3(2.2f + rise, 2.2f + rise, 1);
    }
}
