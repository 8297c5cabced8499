/*
 * Opens one mystery egg per showing of the screen. Awake builds the colour tables, OnEnable draws
 * the egg and saves the result, and Start either sets the scene and launches the timeline or, with
 * nothing booked, goes back; the code relies on that order. Update turns the back press into one
 * of the two button handlers. The fields isOpen, skipUsable and skipButtonPressed are shared with
 * the reveal steps and decide what a press may do.
 */
using System.Globalization;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Diagnostics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Feedback;
using Aerowyn.Game.Nests;
using Aerowyn.Game.Save;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Mystery;

/// <summary>
/// The mystery-egg screen: one held mystery egg is drawn and booked (saved) the moment the screen comes up,
/// then shown as a white egg dissolving into the rarity egg it became. Skip jumps to the reveal, then goes
/// on to the next egg, the summary or back; skip-all draws the rest at once on the summary.
/// </summary>
public sealed partial class AW_MisteryEggOpeningManager : Component
{
    public const string Tag = "<b><color=orange>MYSTERY EGGS ► </color></b>";
    public const float EggSize = 1.6f;
    public const float Lift = 0.8f;
    public const float ZoomedIn = 0.1f;

    /// <summary>
    /// Null until OnEnable draws it. Once set, it stops a later OnEnable from drawing and spending
    /// a second egg.
    /// </summary>
    public AW_Egg? eggInside;
    public bool isOpen;
    /// <summary>
    /// Set once the player leaves and not cleared in this class; from then on both buttons ignore
    /// presses and SetSkipUsable keeps the skip button off.
    /// </summary>
    public bool skipButtonPressed;

    /// <summary>Per egg id (entry 0: before the reveal): the dissolving edge, the ray shines, and the camera, backdrop and sparkle colours.</summary>
    public ColorF[] dissolveColors = [];
    public ColorGradient[] raysGradients = [];
    public RevealLook[] looks = [];

    /// <summary>
    /// Random source for show only, such as the pause between hops; the egg itself is drawn from
    /// Random.
    /// </summary>
    RandomService effects = null!;
    ClickBindings? clicks;
    bool skipUsable;

    /// <summary>False when the screen came up with no mystery egg held: nothing was booked and it goes back.</summary>
    public bool booked { get; private set; }

    public AW_RevealStage stage { get; set; } = null!;

    public RevealEgg mysteryEgg { get; set; } = null!;

    public SpriteRenderer questionMark { get; set; } = null!;

    public SpriteRenderer whiteEgg { get; set; } = null!;

    public RevealEgg obtainedEgg { get; set; } = null!;

    public Engine.Particles.ParticleSystem rayShines { get; set; } = null!;

    public Button button { get; set; } = null!;

    public Label buttonTMP { get; set; } = null!;

    public Button skipAllButton { get; set; } = null!;

    public Label skipAllTMP { get; set; } = null!;

    public Label eggCounterTMP { get; set; } = null!;

    public CanvasGroup eggCounterCanvasGroup { get; set; } = null!;

    public Label eggNameTMP { get; set; } = null!;

    public Button oddsButton { get; set; } = null!;

    public AW_OddsSheet oddsSheet { get; set; } = null!;

    public bool IsSkipUsable => skipUsable;

    static AW_SaveData Save => AW_PersistenceManager.instance.saveData;

    ILocalization Texts => Runtime.Services.Get<ILocalization>();

    protected override void Awake()
    {
        effects = Random.NewEffectRandom();
        var database = Runtime.Game.Database;
        looks = RevealPalette.ByRarity(database.rarityColors);
        dissolveColors = new ColorF[looks.Length];
        raysGradients = new ColorGradient[looks.Length];
        dissolveColors[0] = ColorF.White;
        raysGradients[0] = ColorGradient.Between(ColorF.White, RevealPalette.Before.Particles);
        // Egg ids run one ahead of the rarity values: id 1 reads rarity 0, id 2 rarity 1. Entry 0
        // is filled above with the neutral white look.
        for (int id = 1; id < looks.Length; id++)
        {
            var colour = database.rarityColors.GetColor((AW_Dragon.DragonRarity)(id - 1));
            // A quarter of the way to white, so a channel of 0.4 becomes 0.55 and the dissolving
            // edge is paler than the rarity colour.
            dissolveColors[id] = ColorF.Lerp(colour, ColorF.White, 0.25f);
            raysGradients[id] = new ColorGradient((0f, ColorF.White), (0.5f, ColorF.Lerp(colour, ColorF.White, 0.4f)), (1f, colour));
        }
    }

    /// <summary>The draw and its booking, before anything is shown: one mystery egg fewer, one egg more, saved.</summary>
    protected override void OnEnable()
    {
        isOpen = false;
        // Off until EnableSkipButton runs, half a second into the timeline.
        SetSkipUsable(false);
        // The bindings are built once and only bound again on later enables; OnDisable unbinds
        // them, so handlers do not pile up.
        clicks ??= new ClickBindings().On(button, OnSkipButtonPressed).On(skipAllButton, OnSkipAllButtonPressed).On(oddsButton, ShowOdds);
        clicks.Bind();
        eggCounterCanvasGroup.Alpha = 0;
        if (eggInside is not null)
        {
            return;
        }

        var save = Save;
        if (save.misteryEggs <= 0)
        {
            // Shown with nothing to open (it cannot be reached normally): give nothing, go back.
            Log.Warning($"{Tag}The screen came up with no mystery egg held; nothing is drawn.");
            return;
        }

        // A null draw returns before anything is spent: the save stays as it was, booked stays
        // false and Start goes back.
        eggInside = AW_EggManager.GetEggFromMisteryEgg(Runtime.Game.Database, Random);
        if (eggInside is null)
        {
            return;
        }

        save.RemoveMisteryEgg();
        save.AddEgg(eggInside);
        // Also listed for the visit, because the number of ids here helps decide where the skip
        // button leads after the reveal.
        AW_GameMode.instance.eggObtainedIDs.Add(eggInside.id);
        booked = true;
    }

    protected override void OnDisable() => clicks?.Unbind();

    protected override void Start()
    {
        // Also catches an egg that was set without being booked here, so nothing is revealed that
        // this screen did not save.
        if (!booked || eggInside is null)
        {
            MysteryEggRoutes.Go(MysteryEggRoutes.Back(AW_GameMode.instance.fromScene), AW_GameManager.instance);
            return;
        }

        var texts = Texts;
        // Counts the eggs left after this one was removed. Arriving with exactly SkipAllFrom eggs
        // hides the button; one more shows it.
        bool many = Save.misteryEggs >= MysteryEggRoutes.SkipAllFrom;
        skipAllButton.GameObject.SetActive(many);
        skipAllTMP.Text = texts.Translate(MysteryEggTerms.SkipAll);
        buttonTMP.Text = texts.Translate(MysteryEggTerms.Skip);
        LabelAlpha.Of(eggNameTMP).alpha = 0;
        // Prepared now but hidden a moment later, so the reveal only has to switch it on.
        obtainedEgg.Show(eggInside, EggSize, RevealPalette.EggColour(Runtime.Game.Database, eggInside).WithAlpha(0.6f));
        obtainedEgg.turnSpeed = 40f;
        obtainedEgg.GameObject.SetActive(false);
        ChangeColorsDefault();
        // Unlike the clamp in Reveal this one starts at 0, so an id below 1 gets the white entry;
        // ids past the table get the last.
        int id = Math.Clamp(eggInside.id, 0, dissolveColors.Length - 1);
        whiteEgg.GameObject.SetActive(false);
        whiteEgg.Material!.SetFloat(RevealShaders.Dissolve, 0);
        whiteEgg.Material!.SetColor(RevealShaders.EggColor, dissolveColors[id]);
        PlayRayShinesParticles(raysGradients[id]);
        stage.PulseShockwave(3.2f);
        ScheduleReveal();
    }

    protected override void Update()
    {
        // While the odds sheet is open or skipping is not allowed, the back press is left
        // unconsumed.
        if (oddsSheet.IsShown || !skipUsable || !Runtime.Input.BackPressed)
        {
            return;
        }

        Runtime.Input.ConsumeBack();
        // The counter's alpha is zeroed in OnEnable and raised only by ShowCounter, so before the
        // reveal back always acts as a plain skip. Afterwards it means skip-all, if that button is
        // shown and eggs are still waiting.
        if (skipAllButton.GameObject.ActiveSelf && eggCounterCanvasGroup.Alpha > 0)
        {
            OnSkipAllButtonPressed();
        }
        else
        {
            OnSkipButtonPressed();
        }
    }

    void ChangeColorsDefault() => stage.ChangeColors(looks[0]);

    void PlayRayShinesParticles(ColorGradient gradient)
    {
        // Set before prewarming, so the particles made in advance already use this egg's colours.
        rayShines.StartGradient = gradient;
        RevealParticles.Prewarm(rayShines);
    }

    void ShowOdds() => oddsSheet.ShowFrom(oddsButton, ButtonFeedback.DefaultPunch, () => OddsTables.MysteryEgg(Runtime.Game.Database, Texts));

    void SetSkipUsable(bool usable)
    {
        // A request to enable loses to skipButtonPressed, which makes late timeline steps harmless
        // once the player is leaving.
        skipUsable = usable && !skipButtonPressed;
        button.Interactable = skipUsable;
    }

    void ShowCounter()
    {
        // The opened egg is already gone from the count: opening one of three shows ×2. At zero
        // the label keeps the alpha of 0 from OnEnable and stays unseen.
        int waiting = Save.misteryEggs;
        if (waiting <= 0)
        {
            return;
        }

        eggCounterTMP.Text = "×" + waiting.ToString(CultureInfo.InvariantCulture);
        eggCounterCanvasGroup.Alpha = 0;
        Tweens.To(eggCounterCanvasGroup, static g => g.Alpha, static (g, a) => g.Alpha = a, 1f, 1f).SetDelay(0.5f);
    }

    Scene OwnScene => GameObject.Scene;
}
