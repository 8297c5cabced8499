namespace Aerowyn.Engine.Core;

/// <summary>
/// The fixed order of one frame:
/// scene requests → input (then systems in <see cref="Input"/>, such as UI hit-testing, which sets
/// "pointer taken by UI") → physics steps (fixed updates, then <see cref="Physics"/> systems: queries
/// and contact dispatch) → starts and per-frame updates → timed sequences and delayed calls →
/// <see cref="Tweens"/> → after-all-updates (then <see cref="LateUpdate"/> systems such as the camera
/// rig) → end-of-frame waits, deferred destroys and <see cref="EndOfFrame"/> systems → render.
/// </summary>
public enum FramePhase
{
    Input,
    Physics,
    Update,
    Tweens,
    LateUpdate,
    EndOfFrame,
}
