/*
 * Loads the manager scene next to the current one in a sequence that runs from Start, moving the
 * bar each frame until the load is done.
 */
using System.Collections;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI.Graphics;

namespace Aerowyn.Game.Flow;

/// <summary>Loads the manager scene behind the loading bar, holding activation until the loading is at 90 %.</summary>
public sealed class AW_Bootloader : Component
{
    public Image? _loadingBarFillImage { get; set; }

    /// <summary>The manager scene's load, once started.</summary>
    public SceneOperation? operation { get; private set; }

    protected override void Start() => StartSequence(LoadBoot());

    IEnumerator LoadBoot()
    {
        // One frame passes before the load begins, so operation is still null during it.
        yield return null;
        operation = Runtime.Scenes.LoadAsync(SceneNames.Boot, LoadSceneMode.Additive);
        operation.AllowSceneActivation = false;
        while (!operation.IsDone)
        {
            // The added 0.1 makes the bar full at 0.9, the point where activation is allowed;
            // SetFill clamps anything above 1.
            SetFill(operation.Progress + 0.1f);
            if (operation.Progress >= 0.9f)
            {
                operation.AllowSceneActivation = true;
            }

            yield return null;
        }

        SetFill(1f);
    }

    void SetFill(float amount)
    {
        if (_loadingBarFillImage is not null)
        {
            _loadingBarFillImage.FillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }
}
