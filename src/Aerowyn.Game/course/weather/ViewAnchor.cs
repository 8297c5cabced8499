using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;

namespace Aerowyn.Game.Course.Weather;

/// <summary>
/// Keeps its object at the main camera's centre, after the camera has moved for the frame, so the sky's particles
/// (stars, clouds, rain) stay with the view while they drift.
/// </summary>
public sealed class ViewAnchor : Component
{
    protected override void OnEnable() => ViewAnchorSystem.For(Runtime).anchors.Add(this);

    protected override void OnDisable() => ViewAnchorSystem.For(Runtime).anchors.Remove(this);

    /// <summary>Moves every anchor once the camera rigs have run.</summary>
    sealed class ViewAnchorSystem : IFrameSystem
    {
        public readonly List<ViewAnchor> anchors = [];

        public static ViewAnchorSystem For(Runtime runtime) => runtime.Services.TryGet<ViewAnchorSystem>() ?? Create(runtime);

        public void Tick(Runtime runtime)
        {
            if (WorldRenderer.For(runtime).MainCamera is not { } camera)
            {
                return;
            }

            var at = camera.Transform.Position;
            for (int i = 0; i < anchors.Count; i++)
            {
                anchors[i].Transform.Position = at with { Z = 0 };
            }
        }

        static ViewAnchorSystem Create(Runtime runtime)
        {
            var made = new ViewAnchorSystem();
            runtime.Services.Set(made);
            runtime.AddSystem(FramePhase.LateUpdate, made, WorldSimulation.Order + 10);
            return made;
        }
    }
}
