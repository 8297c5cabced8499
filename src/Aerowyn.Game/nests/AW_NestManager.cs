using System.Collections;
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Time;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Quests;
using Aerowyn.Game.Save;

namespace Aerowyn.Game.Nests;

/// <summary>
/// The nest screen: the carousel of ten nests with the lab after the last one, the action button, nest
/// levels and advert hours (this part: fields, start and the one-second refresh); the carousel, purchases,
/// leaving, the egg grid and its drag and drop, the bulk buttons and the lab are the other parts.
/// </summary>
public sealed partial class AW_NestManager : Component, ISpinHost
{
    public const string Tag = "<b><color=orange>NESTS ► </color></b> ";

    // The screen's plain state, read by its parts, slots and tests.
    public AW_NestSlot[] nestSlots = new AW_NestSlot[3];
    public List<AW_Nest> nests = [];
    public int eggIndex;
    public Vector3 slotLocation;
    public float sensibility = 0.0025f;
    public float percentThreshold = 1f;
    public bool canDrag = true;
    public bool canShowPopup = true;
    public bool backButtonPressed;
    public bool nestUnlockButtonPressed;
    public bool moreEggsButtonPressed;
    public Vector3 scalePunch = new(0.15f);
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;
    public ColorF selectedColor = ColorF.FromHex("#FFD23F");
    public ColorF deselectedColor = ColorF.FromHex("#FFFFFF8C");
    public ColorF lockedDeselectedColor = new(0, 0, 0, 0.05f);
    public ColorF normalColor = ColorF.White;
    public ColorF labColor = ColorF.FromHex("#9C8CFF");

    bool scrolling;
    int readyShown;
    int popupsHoldingDrag;

    /// <summary>A swipe is in progress.</summary>
    public bool isScrolling => scrolling;

    public Sprite? eggIcon { get; set; }

    public Sprite? circleIcon { get; set; }

    public Sprite? lockedIcon { get; set; }

    public Sprite? brokenEggIcon { get; set; }

    /// <summary>The lab's own position indicator.</summary>
    public Sprite? labIcon { get; set; }

    /// <summary>The sky behind the screen; tinted toward <see cref="labColor"/> on the lab.</summary>
    public Image background { get; set; } = null!;

    public Label titleTMP { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public GameObject backPressBlocker { get; set; } = null!;

    public AW_CurrencyCounters currencyCounters { get; set; } = null!;

    public CanvasGroup currencyCountersGroup { get; set; } = null!;

    public NestPopups popups { get; set; } = null!;

    /// <summary>Whether swipes and selections may happen: no egg lifted and no nest popup up.</summary>
    public bool DragAllowed => canDrag && popupsHoldingDrag == 0;

    /// <summary>The number of carousel positions that are nests (the lab is the next one).</summary>
    public int NestCount => nests.Count;

    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    protected override void Awake()
    {
        // The screen's own nest objects: their egg links are screen state and must not live on in the catalogue.
        if (nests.Count == 0)
        {
            for (int i = 0; i < SaveLimits.NestCount; i++)
            {
                nests.Add(new AW_Nest { id = Runtime.Game.Database.nests.ElementAtOrDefault(i)?.id ?? i });
            }
        }

        popups.FillLabels();
        popups.WireTo(this);
        foreach (var popup in popups.All)
        {
            popup.NestDragHeld += OnPopupHoldsDrag;
        }

        FillLabLabels();
    }

    protected override void OnEnable()
    {
        backPressBlocker.SetActive(false);
        WireButtons(true);
    }

    protected override void OnDisable()
    {
        WireButtons(false);
        CancelDrag();
    }

    protected override void Start()
    {
        LoadNestsStates();
        LoadEggs();
        slotLocation = Vector3.Zero;
        var mode = AW_GameMode.instance;
        SelectSlot(Math.Clamp(mode.currentNest, 0, NestCount));
        mode.currentNest = 0;

        CheckConsumeButton();
        StartSequence(ReduceEggsTimers());
        UpdateEggCounter();
        currencyCountersGroup.Alpha = 0;
        currencyCountersGroup.Interactable = false;
    }

    protected override void Update()
    {
        canGoBackTimer += Time.UnscaledDeltaTime;
        HandleKeys();
    }

    protected override void LateUpdate() => ApplyCamera();

    /// <summary>Every second of game time the three slots redraw, so the times shown tick down.</summary>
    IEnumerator ReduceEggsTimers()
    {
        yield return Wait.ForSeconds(1f);
        while (true)
        {
            for (int i = 0; i < nestSlots.Length; i++)
            {
                nestSlots[i].UpdateSlotData();
            }

            // An egg that became ready changes its nest's indicator to the cracked one.
            int ready = ReadyMask();
            if (ready != readyShown)
            {
                UpdateSlotIndicator();
            }

            yield return Wait.ForSeconds(1f);
        }
    }

    /// <summary>One bit per nest whose egg is ready; a change means an indicator must change its icon.</summary>
    int ReadyMask()
    {
        int mask = 0;
        for (int i = 0; i < nests.Count; i++)
        {
            if (nests[i] is { isUnlocked: true, eggItem: { eggID: not 0, remainingTime: 0 } })
            {
                mask |= 1 << i;
            }
        }

        return mask;
    }

    void OnPopupHoldsDrag(bool held) => popupsHoldingDrag = Math.Max(0, popupsHoldingDrag + (held ? 1 : -1));
}
