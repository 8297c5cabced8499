namespace Aerowyn.Engine.Input;

/// <summary>Fills the frame's raw input: the window's mouse and keys, a script, or a test.</summary>
public interface IInputSource
{
    /// <param name="frame">Keeps the pointer state of the previous frame; keys are cleared before the call.</param>
    /// <param name="realTime">Real seconds since the start.</param>
    void Poll(InputFrame frame, double realTime);
}
