/*
 * Holds the state and references of the collection screen and drives its life cycle. Awake writes
 * the fixed texts and builds the table of button handlers, OnEnable and OnDisable attach and
 * detach it, and Start colours the screen and applies the first filter, which fills the carousel
 * and panels. From then on input reaches the handlers through buttons, drag events or the keys
 * polled in Update. They share the filtered list, its centre index and the three slots, with
 * CentreDragon as the common answer to which dragon is meant. The widget references must be
 * assigned before Awake, which reads them.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Input;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Particles;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Mastery;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Flow.Popup;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>
/// The dragon collection: a carousel of the filtered dragons swiped sideways (or stepped with the arrow
/// keys), the centre dragon's skill, stats, description and mastery, favourites, stellar donuts spent on
/// levels, a random owned dragon, and the choice of who flies next. The parts of the class are by subject:
/// filters, carousel, info panels and the actions that leave or spend.
/// </summary>
public sealed partial class AW_DragonSelectionManager : Component, Course.Scenery.ICentreDragon
{
    /// <summary>
    /// One id for every glide of the camera, so other code can find it without keeping a handle.
    /// Completing by this id lands the swipe and changes the dragon; killing by it drops the swipe
    /// and the dragon stays.
    /// </summary>
    public const string SwipeTweenId = "SwipeTween";
    public const float SwipeSeconds = 0.35f;
    public const float RandomIconStep = 0.15f;
    const string ShopLog = "<b><color=green>GOTOSHOP POPUP ► </color></b> ";

    // Plain state of the screen.
    public AW_Dragon[] dragons = [];
    /// <summary>
    /// Position of the centre dragon in dragons, wrapped at both ends. It has to change together
    /// with the slots: with 5 dragons and index 4, the right slot shows index 0.
    /// </summary>
    public int dragonIndex;
    /// <summary>
    /// The camera's offset at rest, taken by ShowList. Drags add to it and a spring back returns to
    /// its X, so it must not be captured in mid-swipe; the filters call SnapSwipeBack first for
    /// that reason.
    /// </summary>
    public Vector3 slotLocation;
    public float sensibility = 0.0025f;
    public float percentThreshold = 1f;
    /// <summary>
    /// Goes off when a popup is offered and comes back with its answer. It also holds back the keys
    /// in Update, not just drags.
    /// </summary>
    public bool canDrag = true;
    public bool isDragging;
    /// <summary>
    /// Shared by the choose and random buttons: once either has acted, further presses only animate
    /// until ClearActionGuards resets it.
    /// </summary>
    public bool dragonButtonPressed;
    public bool stellarDonutButtonPressed;
    public bool lockedPanelButtonPressed;
    /// <summary>
    /// Handed by reference to CollectionBackButton.Press. Once it is set, IsSettled is false and
    /// the choose and random buttons stop answering.
    /// </summary>
    public bool backButtonPressed;
    /// <summary>
    /// Index into Panels of the info panel showing, or of the one to return to while the locked
    /// panel covers them.
    /// </summary>
    public int previousPanel;
    public ColorF accentColor;
    public ColorF selectedIconColor;
    public ColorF selectedColor;
    public ColorF deselectedColor = new(1, 1, 1, 0.92f);
    public ColorF deselectedLockedColor = new(1, 1, 1, 0.92f);
    public float changeRandomDragonButtonIconSpeed = 0.6f;
    public float randomDragonButtonTimer;
    public int randomDragonButtonIndex;
    /// <summary>
    /// Unscaled seconds since the screen began updating, capped at canGoBackTimerLimit. Back,
    /// choose and random wait until it is full, so a press in the first half second does not leave
    /// the screen.
    /// </summary>
    public float canGoBackTimer;
    public float canGoBackTimerLimit = 0.5f;
    public Vector3 scalePunch = ButtonFeedback.DefaultPunch;

    /// <summary>Left, centre and right: the centre slot holds the selected dragon.</summary>
    public AW_DragonSelectionSlot[] dragonSlots { get; set; } = [];

    /// <summary>
    /// Its Follow target is the centre slot and the X of its FollowOffset is the swipe. Landing a
    /// swipe moves the target one slot and zeroes that X together, so the view does not jump.
    /// </summary>
    public CameraRig followCamera { get; set; } = null!;

    /// <summary>The surface the carousel is dragged on.</summary>
    public DragEvents dragArea { get; set; } = null!;

    /// <summary>The seven type buttons, in <see cref="AW_Dragon.DragonType"/> order.</summary>
    public SelectionFilterButton[] typeButtons { get; set; } = [];

    public SelectionFilterButton randomButton { get; set; } = null!;

    public SelectionFilterButton favouritesButton { get; set; } = null!;

    public List<Sprite> randomButtonDragonCategoryIcons { get; set; } = [];

    public Label collectionTMP { get; set; } = null!;

    public Label typeTMP { get; set; } = null!;

    public Button infoPanelButton { get; set; } = null!;

    /// <summary>The four pictograms that tell which info panel shows.</summary>
    public Image[] infoIcons { get; set; } = [];

    public SelectionSkillPanel skillPanel { get; set; } = null!;

    public SelectionStatsPanel statsPanel { get; set; } = null!;

    public GameObject descriptionPanel { get; set; } = null!;

    public Label descriptionTMP { get; set; } = null!;

    public SelectionProgressionPanel progressionPanel { get; set; } = null!;

    public GameObject lockedPanel { get; set; } = null!;

    public Image lockIcon { get; set; } = null!;

    public Label lockedTMP { get; set; } = null!;

    /// <summary>
    /// Serves both store offers, for eggs and for donuts: ShowEggsPopup swaps the title before each
    /// showing.
    /// </summary>
    public AW_Popup popup { get; set; } = null!;

    /// <summary>
    /// Asks before a donut is spent, and appears only when there is one to spend.
    /// </summary>
    public AW_Popup stellarDonutPopup { get; set; } = null!;

    public Button stellarDonutButton { get; set; } = null!;

    public Label stellarDonutCounterTMP { get; set; } = null!;

    public Image stellarDonutRedDot { get; set; } = null!;

    public CanvasGroup stellarDonutCanvasGroup { get; set; } = null!;

    public ParticleSystem stellarDonutVFX { get; set; } = null!;

    public Button dragonButton { get; set; } = null!;

    public Label dragonButtonTMP { get; set; } = null!;

    public Button backButton { get; set; } = null!;

    public Image backButtonImage { get; set; } = null!;

    /// <summary>
    /// The list beside the carousel. It gets the new dragons after a filter, and after a swipe only
    /// its selection and scroll position follow.
    /// </summary>
    public AW_NewDragonSelectionScrollManager newDragonSelectionScrollManager { get; set; } = null!;

    /// <summary>Pictures for the popups: the mystery egg for the store, the donut for the feeding.</summary>
    public Sprite? eggsPopupSprite { get; set; }

    public Sprite? donutPopupSprite { get; set; }

    /// <summary>The dragon in the centre slot: the one the panels describe and the buttons act on.</summary>
    public AW_Dragon? CentreDragon => dragonSlots.Length > 1 ? dragonSlots[1].dragon : null;

    /// <summary>
    /// Looked up at each use instead of being kept, so a replaced saveData object is picked up.
    /// </summary>
    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    ILocalization Localization => Runtime.Services.Get<ILocalization>();

    (Button Button, Action Handler)[] bindings = [];

    public static string IntToRomanNumbers(int value) => TextHelpers.RomanNumeral(value);

    public static int CalculateMasteryLevel(int score) => MasteryLevels.CalculateMasteryLevel(score);

    public static int CalculateThreshold(int mastery) => MasteryLevels.CalculateThreshold(mastery);

    /// <summary>Ends the label's sentence with a full stop where the language wants one.</summary>
    public void AddPunctuation(Label label)
    {
        label.Text = TextHelpers.AddPunctuation(label.Text, Localization.Current);
    }

    /// <summary>A popup counts as open while its card has any size.</summary>
    public bool IsThereActivePopups() => IsOpen(popup) || IsOpen(stellarDonutPopup);

    /// <summary>The press feedback of the screen's buttons ("Cancel" for back).</summary>
    public void ButtonClickAnimation(Transform target, Vector3 punch, bool isBackButton) =>
        ButtonFeedback.Play(target, isBackButton ? "Cancel" : "Click", punch);

    /// <summary>
    /// Press receives the guard and whether the timer is full, and returns the object to go home
    /// with. On null nothing further happens.
    /// </summary>
    public void BackButtonPressed() =>
        CollectionBackButton.Press(backButton.Transform, scalePunch, ref backButtonPressed, canGoBackTimer >= canGoBackTimerLimit)?.Home(false);

    /// <summary>
    /// Runs before OnEnable, which needs the finished table of bindings.
    /// </summary>
    protected override void Awake()
    {
        var texts = Localization;
        // Only a starting value, as ShowEggsPopup writes the title for each offer. The donut popup
        // gets none here because its title contains the centre dragon's name and is translated on
        // the press.
        popup.titleTMP.Text = Translate(texts, DragonSelectionTerms.MoreEggsTitle);
        popup.leftOptionTMP.Text = Translate(texts, DragonSelectionTerms.MoreEggsPass);
        popup.rightOptionTMP.Text = Translate(texts, DragonSelectionTerms.MoreEggsSure);
        stellarDonutPopup.leftOptionTMP.Text = Translate(texts, DragonSelectionTerms.DonutNo);
        stellarDonutPopup.rightOptionTMP.Text = Translate(texts, DragonSelectionTerms.DonutYes);
        popup.getUIColor = stellarDonutPopup.getUIColor = true;
        popup.detailsSprite = eggsPopupSprite;
        stellarDonutPopup.detailsSprite = donutPopupSprite;
        dragonButtonTMP.Text = Translate(texts, DragonSelectionTerms.Choose);
        lockedTMP.Text = Translate(texts, DragonSelectionTerms.LockedHint);

        // One table for attaching and detaching, so a button added here is covered by both. The
        // two refusals share DontGoToShop, which only resets the guards.
        bindings = [(backButton, BackButtonPressed), (dragonButton, DragonButtonPressed), (infoPanelButton, InfoPanelButtonPressed),
            (randomButton.button, RandomDragonButtonPressed), (favouritesButton.button, FilterFavouriteButton), (stellarDonutButton, StellarDonutButtonPressed),
            (popup.rightOptionButton, GoToShop), (popup.leftOptionButton, DontGoToShop),
            (stellarDonutPopup.rightOptionButton, ConsumeStellarDonut), (stellarDonutPopup.leftOptionButton, DontGoToShop)];
        var types = Enum.GetValues<AW_Dragon.DragonType>();
        // Pairs button i with the i-th enum value and stops at the shorter of the two.
        // FilterButton goes the other way, from (int)type to the button, so the enum values have
        // to run from 0 without gaps.
        for (int i = 0; i < typeButtons.Length && i < types.Length; i++)
        {
            // A local per pass, so each handler captures its own type and not the last one.
            var type = types[i];
            bindings = [.. bindings, (typeButtons[i].button, () => FilterButton(type))];
        }
    }

    /// <summary>
    /// Relies on the delegates stored in bindings: OnDisable must remove the very same ones, and a
    /// lambda written anew there would not match.
    /// </summary>
    protected override void OnEnable()
    {
        foreach (var (button, handler) in bindings)
        {
            button.OnClick.AddListener(handler);
        }

        dragArea.Dragged += OnDrag;
        dragArea.DragEnded += OnEndDrag;
    }

    /// <summary>
    /// Undoes OnEnable entry by entry. Without it, showing the screen again would add every handler
    /// a second time and one press would run it twice.
    /// </summary>
    protected override void OnDisable()
    {
        foreach (var (button, handler) in bindings)
        {
            button.OnClick.RemoveListener(handler);
        }

        dragArea.Dragged -= OnDrag;
        dragArea.DragEnded -= OnEndDrag;
    }

    protected override void Start()
    {
        // The accent comes first, since the filter below already uses the selection colours and
        // accentColor derived from it.
        ApplyAccent(ScreenStyle.Accent(AW_GameMode.instance.currentTheme));
        SetupCollection();
        // The opening filter is also what first fills the slots and panels. It takes the current
        // dragon's type, so that dragon can be centred, and Western when there is none.
        FilterButton(AW_GameMode.instance.currentDragon?.type ?? AW_Dragon.DragonType.Western);
    }

    protected override void Update()
    {
        // Unscaled like the screen's tweens, so timers keep running when the game's time scale is
        // 0.
        float dt = Time.UnscaledDeltaTime;
        canGoBackTimer = MathF.Min(canGoBackTimerLimit, canGoBackTimer + dt);
        CycleRandomIcon(dt);

        var input = Runtime.Input;
        // The timer and the icon above go on regardless; only the keys stop here. A back press is
        // then left unconsumed for others to read.
        if (!canDrag || isDragging || IsThereActivePopups())
        {
            return;
        }

        if (input.BackPressed)
        {
            // Consumed before the press is judged, so a back key that comes too early is used up
            // without effect.
            input.ConsumeBack();
            BackButtonPressed();
        }
        else if (input.KeyPressed(Key.Right))
        {
            // The keys skip the drag threshold but use the same glide. A key pressed during a
            // glide lands that one first, so quick presses still step one dragon each.
            Swipe(DragonSelectionCarousel.Swipe.Next);
        }
        else if (input.KeyPressed(Key.Left))
        {
            Swipe(DragonSelectionCarousel.Swipe.Previous);
        }
    }

    /// <summary>
    /// The comparison with zero is exact, so a popup still shrinking counts as open, and a missing
    /// one as closed.
    /// </summary>
    static bool IsOpen(AW_Popup? dialog) => dialog is not null && dialog.popupTransform.LocalScale != Vector3.Zero;

    static string Translate(ILocalization texts, string term) => texts.Translate(term);

    void CycleRandomIcon(float dt)
    {
        // The timer gains 0.6 per second against a step of 0.15, so the icon changes about every
        // 0.15 / 0.6 = 0.25 s.
        randomDragonButtonTimer += changeRandomDragonButtonIconSpeed * dt;
        // The empty list has to be caught here, because the count is the divisor below.
        if (randomDragonButtonTimer < RandomIconStep || randomButtonDragonCategoryIcons.Count == 0)
        {
            return;
        }

        // Drops any overshoot, so a long frame advances one icon and does not skip several.
        randomDragonButtonTimer = 0;
        // Advances before reading, so the first change shows the second icon; after the last it
        // wraps to 0.
        randomDragonButtonIndex = (randomDragonButtonIndex + 1) % randomButtonDragonCategoryIcons.Count;
        randomButton.icon.Sprite = randomButtonDragonCategoryIcons[randomDragonButtonIndex];
    }

    /// <summary>Colours every label and picture of the screen from the theme's accent.</summary>
    void ApplyAccent(ColorF accent)
    {
        // These fields outlive the call: HighlightFilter, LightInfoIcons and UpdateSkillInfo read
        // them later. Another accent would therefore need a new filter or refresh to show
        // everywhere.
        accentColor = accent;
        selectedIconColor = accent;
        // 50 of 255 is an opacity of about 0.2, and the 100 used for titles about 0.39.
        selectedColor = accent.WithAlpha(50f / 255f);
        var title = accent.WithAlpha(100f / 255f);
        var soft = accent.WithAlpha(50f / 255f);
        foreach (var label in (Label[])[statsPanel.rarityTMP, statsPanel.controlTMP, progressionPanel.masteryTMP, progressionPanel.highscoreTMP,
                     progressionPanel.hatchedTMP, skillPanel.nameTMP, descriptionTMP, lockedTMP])
        {
            label.Color = accent;
        }

        // Takes its base colour from SkillDescriptionInk, whose Legible also prepares this label's
        // text, so the two belong together.
        skillPanel.descriptionTMP.Color = SkillDescriptionInk.Base;

        foreach (var label in (Label[])[statsPanel.rarityTitleTMP, statsPanel.controlTitleTMP, statsPanel.speedTitleTMP, statsPanel.forceTitleTMP,
                     statsPanel.weightTitleTMP, progressionPanel.masteryTitleTMP, progressionPanel.highscoreTitleTMP, progressionPanel.hatchedTitleTMP])
        {
            label.Color = title;
        }

        backButtonImage.Color = accent;
        foreach (var icon in infoIcons)
        {
            // Full strength only for now: the first refresh dims every icon except the one of the
            // showing panel.
            icon.Color = accent;
        }

        // The lock icon is no bar but takes the same strength of accent.
        foreach (var bar in (Image[])[statsPanel.speedBar, statsPanel.forceBar, statsPanel.weightBar, lockIcon])
        {
            bar.Color = title;
        }

        foreach (var track in statsPanel.barTracks)
        {
            track.Color = soft;
        }

        foreach (var tile in (Image[])[skillPanel.iconBackground, progressionPanel.masteryBackground, progressionPanel.highscoreBackground, progressionPanel.hatchedBackground])
        {
            tile.Color = soft;
        }

        progressionPanel.masteryBar.Color = title;
    }
}
