using Aerowyn.Engine.Diagnostics;

namespace Aerowyn.Engine.UI.Widgets;

/// <summary>
/// A list of listeners called in order. Listeners added or removed while it fires take effect
/// from the next firing; a listener that throws is logged and the rest still run.
/// </summary>
public sealed class UIEvent
{
    readonly List<Action> listeners = [];
    Action[] firing = [];

    public int Count => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        int n = listeners.Count;
        if (n == 0)
        {
            return;
        }

        var batch = firing.Length >= n ? firing : new Action[n];
        firing = [];
        listeners.CopyTo(batch);
        for (int i = 0; i < n; i++)
        {
            try
            {
                batch[i]();
            }
            catch (Exception e)
            {
                Log.Error($"A click listener failed: {e}");
            }

            batch[i] = null!;
        }

        firing = batch;
    }
}
