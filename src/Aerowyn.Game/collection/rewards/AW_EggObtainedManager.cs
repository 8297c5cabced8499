using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Randomness;
using Aerowyn.Engine.Tweening;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Data;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Services;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>
/// The egg-obtained screen: the egg just added to the player's eggs, in its own colours with a flash, rays
/// and a hop now and then, its name, and the button back to the screen that gave it.
/// </summary>
public sealed class AW_EggObtainedManager : ObtainedScreen
{
    public const float EggSize = 1.6f;
    public const float Lift = 0.8f;

    public int obtainedEggID;

    /// <summary>The catalogue's eggs in id order (entry id − 1), and their looks in the same order.</summary>
    public List<AW_Egg> eggs = [];
    public RevealLook[] looks = [];

    RandomService effects = null!;

    public RevealEgg obtainedEgg { get; set; } = null!;

    public Label nameTMP { get; set; } = null!;

    ILocalization Texts => Runtime.Services.Get<ILocalization>();

    /// <summary>The egg's x scale on show: the Mountain and Chrysalis eggs stand narrower.</summary>
    public static float WidthOf(int eggID) => eggID is 11 or 15 ? 0.9f : 1f;

    protected override void Awake()
    {
        effects = Random.NewEffectRandom();
        var database = Runtime.Game.Database;
        eggs = database.eggs;
        looks = RevealPalette.ByEgg(database);
    }

    protected override void Start()
    {
        var audio = AW_AudioManager.instance;
        audio.PlayAudioClip("ShinyWin");
        audio.PlayOnUISource("Shiny");
        var texts = Texts;
        titleTMP.Text = texts.Translate(RewardTerms.EggTitle);
        buttonTMP.Text = texts.Translate(RewardTerms.EggContinue);
        obtainedEggID = AW_GameMode.instance.eggObtainedID;
        int index = Math.Clamp(obtainedEggID, 1, Math.Max(1, eggs.Count)) - 1;
        LabelAlpha.Of(nameTMP).alpha = 0;
        if (eggs.Count > 0)
        {
            var egg = eggs[index];
            obtainedEgg.Show(egg, EggSize, RevealPalette.EggColour(Runtime.Game.Database, egg).WithAlpha(0.6f));
            obtainedEgg.scaler.LocalScale *= new Vector3(WidthOf(obtainedEggID), 1, 1);
            obtainedEgg.angle = obtainedEggID == 15 ? 90 : 0;
            obtainedEgg.turnSpeed = 35f;
            stage.ChangeColors(looks[index]);
        }

        stage.FlashScreen();
        stage.Zoom(0.1f, AW_RevealStage.ViewSize, 2f, Ease.OutCubic);
        stage.PlayRainbowRays(4f);
        PlayJumpyAnimationLooped();
        Schedule(nameof(ShowObtainedEgg), 0.5f, ShowObtainedEgg);
        Schedule(nameof(EnableSkipButton), 1f, EnableSkipButton);
    }

    void ShowObtainedEgg()
    {
        if (eggs.Count == 0)
        {
            return;
        }

        var egg = eggs[Math.Clamp(obtainedEggID, 1, eggs.Count) - 1];
        nameTMP.Text = EggTerms.Name(egg, EggTerms.ObtainedTerm(obtainedEggID), Texts);
        nameTMP.Color = RevealPalette.EggColour(Runtime.Game.Database, egg);
        var opacity = LabelAlpha.Of(nameTMP);
        opacity.alpha = 0;
        opacity.Fade(1f, 0.75f).SetDelay(0.5f).OnComplete(EnableSkipButton);
    }

    void PlayJumpyAnimationLooped()
    {
        obtainedEgg.animator.Play(EggAnimator.Jumpy);
        Schedule(nameof(PlayJumpyAnimationLooped), effects.Range(2f, 4f), PlayJumpyAnimationLooped);
    }
}
