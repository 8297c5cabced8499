/*
 * Assembles the mystery-egg screen once and hands it over to AW_MisteryEggOpeningManager, which
 * receives the references it needs in one object initializer. The show comes first: a stage, then
 * two eggs, two overlays and a glitter effect that hang from its show point. The reward screen's
 * canvas follows, with the skip-all button, counter, odds button and odds sheet added to it.
 * Nothing here runs the reveal or reacts to a press; the code only creates objects and sets their
 * starting look.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Collection.Reveal;

namespace Aerowyn.Game.Collection.Mystery;

/// <summary>
/// Builds the mystery-egg scene: the show with the mystery egg, its question mark and the white egg over it,
/// the egg it becomes, and over them the name, the remaining-eggs counter, the chances, skip and skip-all.
/// </summary>
public static class MysteryEggScene
{
    public static void Build(Scene scene)
    {
        var art = scene.Runtime.Game.Art;
        var stage = RevealStageBuilder.Build(scene, art, AW_MisteryEggOpeningManager.Lift);
        var mystery = RevealEggBuilder.Build(stage.showPoint, "Mystery Egg", art, cracks: false);
        // The mystery egg takes its still picture and glow here; the obtained egg below gets no
        // picture in this method.
        mystery.ShowStill(art.Find(RevealArtPainter.MysteryShell), AW_MisteryEggOpeningManager.EggSize, RevealArtPainter.MysteryEggShell.glowColor.WithAlpha(0.6f));
        // Both overlays hang from the egg's scaler, so they follow its scale, and their sorting
        // orders put the question mark two steps above the egg's base order and the white egg two
        // steps above the mark.
        var mark = Overlay(mystery.scaler, "Question Mark", art.Find(RevealArtPainter.QuestionMark), RevealEggBuilder.SortingOrder + 2, null);
        var white = Overlay(mystery.scaler, "White Egg", art.Find(RevealArtPainter.WhiteEgg), RevealEggBuilder.SortingOrder + 4, new Material("White egg", RevealShaders.DissolvingEgg));
        var obtained = RevealEggBuilder.Build(stage.showPoint, "Obtained Egg", art, cracks: false);
        var shines = RevealParticles.Glitter(stage.showPoint, art.Find(RevealArtPainter.Spark)?.Texture, 1.6f);
        shines.GameObject.Name = "Ray Shines";
        shines.EmissionRate = 30;
        shines.GravityModifier = -0.25f;

        var ui = RewardScreenBuilder.Build(scene, "Mystery Egg");
        ui.title.Text = "";
        ui.name.RectTransform.AnchoredPosition = new Vector2(0, 570);
        var (skipAll, skipAllLabel) = RewardScreenBuilder.SecondaryButton(ui.content, "Skip All", new Vector2(0, 380));
        var counter = Counter(ui.content, art);
        var odds = AW_OddsSheet.CreateButton(ui.content, 130);
        // Anchored to the top right corner by its centre: 110 units in, less half of 130, leaves a
        // 45-unit margin. The counter pill mirrors it on the left (160 - 230 / 2 = 45) on the same
        // line, 115 units down.
        odds.RectTransform().Place(new Vector2(1f, 1f), new Vector2(130, 130), new Vector2(-110, -115), new Vector2(0.5f, 0.5f));
        var sheet = AW_OddsSheet.Create(ui.popups);

        // The initializer fills the references before the component is attached, so a new
        // reference belongs in this list rather than after the call.
        ui.canvas.GameObject.AddComponent(new AW_MisteryEggOpeningManager
        {
            stage = stage,
            mysteryEgg = mystery,
            questionMark = mark,
            whiteEgg = white,
            obtainedEgg = obtained,
            rayShines = shines,
            button = ui.button,
            buttonTMP = ui.buttonTMP,
            skipAllButton = skipAll,
            skipAllTMP = skipAllLabel,
            eggCounterTMP = counter.Label,
            eggCounterCanvasGroup = counter.Group,
            eggNameTMP = ui.name,
            oddsButton = odds,
            oddsSheet = sheet,
        });
    }

    /// <summary>
    /// Makes one sprite layer under the egg's scaler. Sprite and material may both be null and are
    /// passed on as they are.
    /// </summary>
    static SpriteRenderer Overlay(Transform scaler, string name, Engine.Art.Sprite? sprite, int order, Material? material)
    {
        var renderer = GameObject.Create(name, scaler).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        renderer.Material = material;
        return renderer;
    }

    /// <summary>The eggs still waiting: a small mystery egg and their number, at the top left.</summary>
    static (CanvasGroup Group, Label Label) Counter(RectTransform content, ContentArt art)
    {
        var pill = UIFactory.Panel(content, "Eggs Waiting", ColorF.White.WithAlpha(0.92f), Engine.UI.Rendering.PanelStyle.Rounded(50).WithShadow(14, new ColorF(0, 0, 0, 0.3f), new Vector2(0, -6)));
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0f, 1f), new Vector2(230, 110), new Vector2(160, -115), new Vector2(0.5f, 0.5f));
        // One group on the pill covers its icon and number too, so a single alpha fades the whole
        // counter.
        var group = pill.GameObject.AddComponent<CanvasGroup>();
        var icon = UIFactory.Panel(pill.RectTransform, "Icon", ColorF.White);
        icon.Sprite = art.MysteryEgg;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.RectTransform.Place(new Vector2(0f, 0.5f), new Vector2(80, 96), new Vector2(18, 0), new Vector2(0f, 0.5f));
        var label = UIFactory.Label(pill.RectTransform, "Count", "", 58, Flow.Screens.ScreenStyle.Ink, Engine.UI.Text.FontRole.Title);
        label.RectTransform.Place(new Vector2(1f, 0.5f), new Vector2(120, 90), new Vector2(-18, 0), new Vector2(1f, 0.5f));
        label.AutoSize = true;
        return (group, label);
    }
}
