namespace Aerowyn.Engine.Rendering;

/// <summary>
/// Something the window host draws each frame, in ascending <see cref="Order"/> (the world first,
/// then the interface's canvases). The headless host draws nothing.
/// </summary>
public interface IRenderPass
{
    int Order { get; }

    void Render(RenderContext context);
}
