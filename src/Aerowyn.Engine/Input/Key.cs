namespace Aerowyn.Engine.Input;

/// <summary>The keys the game and its developer aids react to.</summary>
public enum Key
{
    None,
    Escape,
    Space,
    Enter,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F3,
    F11,
    F12,
    D,
    R,
    S,

    /// <summary>The pause key: the keyboard's Pause key or a gamepad's Start button.</summary>
    Pause,
}
