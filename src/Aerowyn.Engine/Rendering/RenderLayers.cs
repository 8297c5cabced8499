namespace Aerowyn.Engine.Rendering;

/// <summary>
/// The fixed drawing order of the picture, as render-pass orders: the world backdrop, a dramatic
/// tint, the course and the dragon, the run's HUD, pause and revive, the screen flash, popups, the
/// transition cover and the advert overlay. A pass may use any order inside its band (band + 0..99).
/// </summary>
public static class RenderLayers
{
    public const int World = 0;
    public const int DramaticTint = 100;
    public const int CourseAndDragon = 200;
    public const int Hud = 300;
    public const int PauseRevive = 400;
    public const int Flash = 500;
    public const int Popups = 600;
    public const int TransitionCover = 700;
    public const int AdvertOverlay = 800;

    /// <summary>Developer overlays (collider outlines, frame counters) above everything.</summary>
    public const int Developer = 900;
}
