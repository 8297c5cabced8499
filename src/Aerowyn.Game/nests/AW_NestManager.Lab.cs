/*
 * Runs the lab, the carousel position after the last nest, where three eggs are traded for one
 * that opens at once. A press goes to ConsumeButtonPressed, which calls ConsumeEggs when all three
 * sockets hold an egg and PopulateLab otherwise. CheckConsumeButton shows the button look that
 * matches the same test, so it has to run after the sockets change; the drop code calls it as
 * well. ConsumeEggs takes two eggs out of the save and hands the third to the opening flow through
 * AW_GameMode.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Haptics;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Nests;

// The lab: its three sockets, filling them with the plainest eggs, and combining three into one.
public sealed partial class AW_NestManager
{
    public const string ConsumeTerm = "S_NEST.CONSUME";
    public const string DragThreeTerm = "S_NEST.DRAG3EGGS";
    public const string WarningTerm = "S_NEST.WARNING";
    public const string FillLabTerm = "S_NEST.LAB_FILL";

    /// <summary>
    /// Set once the eggs are being combined, so that another press cannot remove eggs or start an
    /// opening a second time.
    /// </summary>
    bool consumePressed;

    public AW_LabSlot labSlot1 { get; set; } = null!;

    public AW_LabSlot labSlot2 { get; set; } = null!;

    public AW_LabSlot labSlot3 { get; set; } = null!;

    /// <summary>The parent of the sockets' drop zones, active only while the lab is in the middle.</summary>
    public GameObject labSlotTriggers { get; set; } = null!;

    /// <summary>The drop zones over sockets 1, 2 and 3.</summary>
    public DropZone[] labSocketZones { get; set; } = [];

    public Button labConsumeButton { get; set; } = null!;

    public Transform labConsumeButtonVisuals { get; set; } = null!;

    /// <summary>The button's fill look, pulsing toward <see cref="brightColorOverlay"/>.</summary>
    public Image populateOverlay { get; set; } = null!;

    public Label populateTMP { get; set; } = null!;

    public Image consumeOverlay { get; set; } = null!;

    public Label consumeTMP { get; set; } = null!;

    public ColorF brightColorOverlay { get; set; } = ColorF.FromHex("#7FE3FF");

    public Label consumeToOpenTMP { get; set; } = null!;

    public Label warningTMP { get; set; } = null!;

    /// <summary>
    /// Sockets are numbered from 1, and any number other than 1 or 2 gives the third, so callers
    /// loop from 1 to 3.
    /// </summary>
    public AW_LabSlot LabSlot(int labSocketID) => labSocketID switch { 1 => labSlot1, 2 => labSlot2, _ => labSlot3 };

    /// <summary>With an egg in all three sockets the button combines them; otherwise it fills the empty ones.</summary>
    public void CheckConsumeButton()
    {
        // One empty socket is enough to show the fill look: eggs in 1 and 2 with 3 empty still
        // offers to fill.
        bool full = !labSlot1.IsEmpty && !labSlot2.IsEmpty && !labSlot3.IsEmpty;
        consumeOverlay.GameObject.SetActive(full);
        consumeTMP.GameObject.SetActive(full);
        populateOverlay.GameObject.SetActive(!full);
        populateTMP.GameObject.SetActive(!full);
    }

    public void ConsumeButtonPressed()
    {
        // A lifted egg blocks the button too, because its drop may still change which sockets are
        // full.
        if (consumePressed || AW_GameManager.instance.isChangingState || eggItemDrag.isShowing)
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip("Click");
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        // Tweens left from an earlier press are stopped first, or they would fight over the scale
        // set here.
        labConsumeButtonVisuals.KillTweens();
        labConsumeButtonVisuals.LocalScale = new Vector3(0.75f);
        labConsumeButtonVisuals.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetUnscaledTime()
            .OnComplete(() => labConsumeButtonVisuals.PunchScale(scalePunch, 0.35f, 10, 1f).SetUnscaledTime());
        if (!labSlot1.IsEmpty && !labSlot2.IsEmpty && !labSlot3.IsEmpty)
        {
            ConsumeEggs();
        }
        else
        {
            PopulateLab();
        }
    }

    /// <summary>One of the three eggs is kept (34, 33, 33 in 100) and opened at once; the other two are used up.</summary>
    public void ConsumeEggs()
    {
        var save = Save;
        consumePressed = true;
        int r = Random.Range(0, 100);
        // The draw runs from 0 to 99: 0 to 33 keeps socket 1, 34 to 66 socket 2 and 67 to 99
        // socket 3. A draw of 34 therefore keeps socket 2.
        var kept = r <= 33 ? labSlot1 : r <= 66 ? labSlot2 : labSlot3;
        // Needs all three sockets filled, which ConsumeButtonPressed checks before calling; an
        // empty one would break here or in the loop below.
        var keptEgg = kept.eggItem!;
        for (int id = 1; id <= 3; id++)
        {
            if (!ReferenceEquals(LabSlot(id), kept))
            {
                save.RemoveEggItem(LabSlot(id).eggItem!);
            }
        }

        var mode = AW_GameMode.instance;
        mode.currentOpeningEgg = keptEgg;
        // NestCount is one past the last nest index, the lab's own carousel position, so the
        // opening is not tied to a real nest.
        mode.currentNest = NestCount;

        // The kept egg may still have had time to run; zero makes it count as ready before the
        // opening starts.
        keptEgg.remainingTime = 0;
        AW_GameManager.instance.EggOpening();
    }

    /// <summary>Fills each empty socket with the plainest egg waiting in the grid (never one in a nest).</summary>
    public void PopulateLab()
    {
        if (eggItems.Count == 0)
        {
            Log.Info("There are no eggs to try to add!");
            CheckConsumeButton();
            return;
        }

        bool filled = false;
        for (int id = 1; id <= 3; id++)
        {
            var socket = LabSlot(id);
            if (!socket.IsEmpty)
            {
                continue;
            }

            // No egg for this socket is not an error: the socket stays empty and the loop goes on.
            if (PickEgg(lowQuality: true) is not { } egg)
            {
                Log.Info($"No eggs to add that meet the condition {id}!");
                continue;
            }

            // The socket needs the egg's grid tile as well as the egg, so without a tile the
            // filling stops here, after the button look is brought up to date.
            if (TileOf(egg) is not { } tile)
            {
                Log.Info($"No slots that meet the condition {id}!");
                CheckConsumeButton();
                return;
            }

            tile.Hide();
            socket.Take(egg, tile);
            filled = true;
        }

        // The sounds play once per press, however many sockets were filled, and not at all when
        // none were.
        if (filled)
        {
            AW_AudioManager.instance.PlayAudioClip("Bounce");
            AW_AudioManager.instance.PlayAudioClip("Success_2");
            AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        }

        CheckConsumeButton();
    }

    void FillLabLabels()
    {
        var localization = Runtime.Services.Get<ILocalization>();
        consumeTMP.Text = localization.Translate(ConsumeTerm);
        consumeToOpenTMP.Text = localization.Translate(DragThreeTerm);
        warningTMP.Text = localization.Translate(WarningTerm);
        populateTMP.Text = localization.Translate(FillLabTerm);
        // Fades the overlay to the bright colour and back in an endless loop, on unscaled time so
        // that it does not depend on the game's time scale.
        Tweens.To(populateOverlay, static o => o.Color, static (o, c) => o.Color = c, brightColorOverlay, 1.5f)
            .SetEase(Ease.InOutCubic).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
    }
}
