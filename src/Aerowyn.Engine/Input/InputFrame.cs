using System.Numerics;

namespace Aerowyn.Engine.Input;

/// <summary>
/// What an input source reports for one frame: whether the finger is down, where it is in
/// reference-canvas pixels (x from the left, y from the bottom), and the keys pressed.
/// </summary>
public sealed class InputFrame
{
    readonly List<Key> keysPressed = [];

    public bool PointerDown { get; set; }

    public Vector2 CanvasPosition { get; set; }

    public float ScrollDelta { get; set; }

    /// <summary>The window stopped being the one the player uses (focus went elsewhere) this frame.</summary>
    public bool FocusLost { get; set; }

    public IReadOnlyList<Key> KeysPressed => keysPressed;

    public void PressKey(Key key) => keysPressed.Add(key);

    internal void ClearKeys()
    {
        keysPressed.Clear();
        ScrollDelta = 0;
        FocusLost = false;
    }
}
