using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Flight.Camera;

/// <summary>Mirrors the world's picture horizontally and/or vertically; both at once turn it half a turn.</summary>
public sealed class AW_FlipCamera : Component
{
    public OrthographicCamera? camera;
    public float aspectRatio;

    bool flipHorizontal;
    bool flipVertical;

    public bool FlipHorizontal
    {
        get => flipHorizontal;
        set
        {
            flipHorizontal = value;
            UpdateCameraMatrix();
        }
    }

    public bool FlipVertical
    {
        get => flipVertical;
        set
        {
            flipVertical = value;
            UpdateCameraMatrix();
        }
    }

    /// <summary>A picture mirrored on one axis only reverses the winding of what is drawn.</summary>
    public bool InvertsCulling => flipHorizontal != flipVertical;

    /// <summary>Rebuilds the projection from the engine's default with the mirror scale applied.</summary>
    public void UpdateCameraMatrix()
    {
        camera ??= GetComponent<OrthographicCamera>();
        if (camera is null)
        {
            return;
        }

        camera.FlipHorizontal = flipHorizontal;
        camera.FlipVertical = flipVertical;
    }

    protected override void Start() => UpdateCameraMatrix();

    protected override void LateUpdate()
    {
        if (MathF.Abs(OrthographicCamera.Aspect - aspectRatio) > 0.01f)
        {
            aspectRatio = OrthographicCamera.Aspect;
            UpdateCameraMatrix();
        }
    }
}
