using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Save;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Haptics;

namespace Aerowyn.Game.Nests;

// The egg grid and drag and drop: building the grid, lifting an egg, and the drop rules.
public sealed partial class AW_NestManager
{
    AW_EggItem? currentDraggingEgg;

    public RectTransform gridParent { get; set; } = null!;

    /// <summary>Makes one egg tile under the grid.</summary>
    public Func<RectTransform, AW_EggItemSlot> eggItemSlotPrefab { get; set; } = null!;

    /// <summary>The more-eggs tile, always last in the grid.</summary>
    public GameObject moreEggs { get; set; } = null!;

    public Button moreEggsButton { get; set; } = null!;

    /// <summary>The player's eggs in grid order; the record's own objects.</summary>
    public List<AW_EggItem> eggItems { get; } = [];

    public List<AW_EggItemSlot> eggItemSlots { get; } = [];

    public AW_EggItemDrag eggItemDrag { get; set; } = null!;

    public AW_EggItemSlot? draggedItemSlot { get; private set; }

    public AW_EggItem? CurrentDraggingEgg => currentDraggingEgg;

    /// <summary>The screen's controls; they take no input while an egg is lifted.</summary>
    public CanvasGroup myCanvas { get; set; } = null!;

    public ScrollView scrollRect { get; set; } = null!;

    public Label eggCounterTMP { get; set; } = null!;

    public Label? inventoryCapWarning { get; set; }

    /// <summary>Each nest's open flag from the record; the egg links are cleared for <see cref="LoadEggs"/> to rebuild.</summary>
    public void LoadNestsStates()
    {
        var save = Save;
        foreach (var nest in nests)
        {
            nest.isUnlocked = nest.id >= 0 && nest.id < save.unlockedNests.Count && save.unlockedNests[nest.id];
            nest.eggItem = null;
            nest.eggItemSlot = null;
        }
    }

    /// <summary>
    /// Rebuilds the grid: the eggs longest incubation first (then highest sort id; equal ones keep the record's
    /// order), a tile each, those in nests linked to their nest and their tile hidden; the more-eggs tile last.
    /// </summary>
    public void LoadEggs()
    {
        eggItemSlots.Clear();
        for (int i = 1; i <= 3; i++)
        {
            var socket = LabSlot(i);
            socket.eggItem = null;
            socket.eggItemSlot = null;
            socket.UpdateLabSlot();
        }

        // Every old tile goes, hidden ones too: a tile hidden in a nest would otherwise outlive each rebuild.
        var children = gridParent.Transform.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].GameObject;
            if (!ReferenceEquals(child, moreEggs))
            {
                child.SetActive(false);
                child.Destroy();
            }
        }

        eggItems.Clear();
        {
            var database = Runtime.Game.Database;
            eggItems.AddRange(Save.eggItems
                .OrderByDescending(e => database.GetEgg(e.eggID)?.incubationTime ?? 0)
                .ThenByDescending(e => database.GetEgg(e.eggID)?.sortId ?? 0));
        }

        Log.Info("YOU HAVE THIS MUCH EGG ITEMS: " + eggItems.Count);
        foreach (var egg in eggItems)
        {
            var tile = eggItemSlotPrefab(gridParent);
            tile.eggItem = egg;
            tile.nestManager = this;
            eggItemSlots.Add(tile);
            if (egg.nestedSlot != AW_EggItem.NoNest && egg.nestedSlot >= 0 && egg.nestedSlot < nests.Count)
            {
                var nest = nests[egg.nestedSlot];
                nest.eggItem = egg;
                nest.eggItemSlot = tile;
                tile.Hide();
                Log.Info("THERE WAS AT LEAST ONE EGG");
            }
        }

        moreEggs.Transform.SetAsLastSibling();
        UpdateEggCounter();
    }

    /// <summary>The number of eggs over the 200 mark, with a warning under it once past the mark.</summary>
    public void UpdateEggCounter()
    {
        int eggs = Save.GetTotalEggs();
        eggCounterTMP.Text = NestRules.EggCounter(eggs);
        inventoryCapWarning?.GameObject.SetActive(eggs > NestRules.EggMark);
    }

    /// <summary>Lifts the tile's egg onto the drag image: the rest of the screen waits until it is dropped.</summary>
    public void EnableDragCanvas(AW_EggItemSlot itemSlot)
    {
        if (eggItemDrag.isShowing || itemSlot.eggItem is null || Flow.AW_GameManager.instance.isChangingState)
        {
            return;
        }

        currentDraggingEgg = itemSlot.eggItem;
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Selection);
        AW_AudioManager.instance.PlayAudioClip("Click");
        draggedItemSlot = itemSlot;
        myCanvas.Interactable = false;
        myCanvas.BlocksRaycasts = false;
        scrollRect.StopMovement();
        scrollRect.Enabled = false;
        canDrag = false;
        eggItemDrag.Show(itemSlot.eggItemImage.Sprite, itemSlot.RectTransform().Size);
        itemSlot.Hide();
    }

    /// <summary>Drops the lifted egg where the finger is: into a free lab socket, into the middle nest when it is open and empty, or back to the grid.</summary>
    public void DisableDragCanvas()
    {
        if (!eggItemDrag.isShowing)
        {
            return;
        }

        AW_AudioManager.instance.PlayAudioClip("Click");
        var egg = currentDraggingEgg;
        var tile = draggedItemSlot;
        var drag = eggItemDrag;
        bool dropped = false;
        if (IsLabInMiddle)
        {
            if (egg is not null && InLab(egg))
            {
                Log.Info("EGG NOT INSERTED - DUPE FAILSAFE");
            }
            else if (egg is not null && tile is not null && LabTarget(drag) is { } socket)
            {
                socket.Take(egg, tile);
                AW_AudioManager.instance.PlayAudioClip("Bounce");
                dropped = true;
            }
        }
        else if (drag.onSocket && MiddleNest is { isUnlocked: true, eggItem: null } nest && egg is not null && tile is not null)
        {
            nest.eggItem = egg;
            nest.eggItemSlot = tile;
            egg.nestedSlot = eggIndex;
            MiddleSlot.UpdateSlotData();
            MiddleSlot.ShowAdButton();
            MiddleSlot.ShowRemoveEggButton();
            MiddleSlot.eggView.GrowIn();
            Log.Info("EGG INSERTED!");
            UpdateSlotIndicator();
            AW_AudioManager.instance.PlayAudioClip("Bounce");
            AW_PersistenceManager.instance.SaveGame();
            dropped = true;
        }

        if (!dropped)
        {
            FailDrop(tile);
        }

        EndDrag();
        if (IsLabInMiddle)
        {
            CheckConsumeButton();
        }
    }

    /// <summary>Puts a lifted egg back in the grid unchanged (the press was lost, Escape, or the screen is closing).</summary>
    public void CancelDrag()
    {
        if (!eggItemDrag.isShowing)
        {
            return;
        }

        draggedItemSlot?.Show();
        EndDrag();
    }

    /// <summary>The drop zone under a canvas point: the middle nest, or on the lab one of its sockets.</summary>
    public DropZone? ZoneUnder(Vector2 canvasPoint)
    {
        if (IsLabInMiddle)
        {
            foreach (var zone in labSocketZones)
            {
                if (zone.IsActive && zone.Contains(canvasPoint))
                {
                    return zone;
                }
            }

            return null;
        }

        var nestZone = MiddleSlot.nestBackground.GameObject.GetComponent<DropZone>();
        return nestZone is { IsActive: true } && nestZone.Contains(canvasPoint) ? nestZone : null;
    }

    /// <summary>Whether an egg sits in one of the lab's sockets.</summary>
    public bool InLab(AW_EggItem egg) => ReferenceEquals(labSlot1.eggItem, egg) || ReferenceEquals(labSlot2.eggItem, egg) || ReferenceEquals(labSlot3.eggItem, egg);

    /// <summary>The last tile in the grid holding an egg.</summary>
    public AW_EggItemSlot? TileOf(AW_EggItem egg)
    {
        for (int i = eggItemSlots.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(eggItemSlots[i].eggItem, egg))
            {
                return eggItemSlots[i];
            }
        }

        return null;
    }

    AW_LabSlot? LabTarget(AW_EggItemDrag drag)
    {
        if (drag.onLabSocket1 && labSlot1.IsEmpty)
        {
            return labSlot1;
        }

        if (drag.onLabSocket2 && labSlot2.IsEmpty)
        {
            return labSlot2;
        }

        return drag.onLabSocket3 && labSlot3.IsEmpty ? labSlot3 : null;
    }

    void FailDrop(AW_EggItemSlot? tile)
    {
        Log.Info("EGG NOT INSERTED");
        tile?.Show();
        AW_VibrationManager.instance.HapticFeedback(AW_VibrationManager.Failure);
    }

    void EndDrag()
    {
        myCanvas.Interactable = true;
        myCanvas.BlocksRaycasts = true;
        scrollRect.Enabled = true;
        canDrag = true;
        eggItemDrag.Hide();
        currentDraggingEgg = null;
        draggedItemSlot = null;
    }
}
