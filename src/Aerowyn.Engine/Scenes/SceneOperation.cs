namespace Aerowyn.Engine.Scenes;

/// <summary>
/// A requested load or unload. Progress runs 0 → 0.9 while preparing; a load whose
/// activation gate is closed holds at 0.9 until <see cref="AllowSceneActivation"/> is set.
/// </summary>
public sealed class SceneOperation
{
    internal SceneOperation(string sceneName, bool isUnload, LoadSceneMode mode, long requestedFrame)
    {
        SceneName = sceneName;
        IsUnload = isUnload;
        Mode = mode;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }

    public bool IsUnload { get; }

    public LoadSceneMode Mode { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>The scene that was loaded, or unloaded.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>What a failed load threw while preparing or building its scene (null when it did not fail).</summary>
    public Exception? Error { get; internal set; }

    public bool Failed => Error is not null;

    /// <summary>Fires once when the operation is done.</summary>
    public event Action<SceneOperation>? Completed;

    internal long RequestedFrame { get; }

    internal Scene? Target { get; set; }

    internal IEnumerator<float>? Preparation { get; set; }

    internal bool Begun { get; set; }

    internal void Complete()
    {
        Progress = 1;
        IsDone = true;
        try
        {
            Completed?.Invoke(this);
        }
        catch (Exception e)
        {
            // The operation is over either way; the request queue must move on.
            Diagnostics.Log.Error($"<b><color=red>SCENES ► </color></b>A listener of '{SceneName}' failed: {e}");
        }
    }
}
