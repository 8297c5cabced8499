/*
 * Assembles the two reward scenes from the same parts: the stage first, then the reward under its
 * show point, then the interface. A screen component added to the interface canvas ties these
 * together and runs the show.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Game.Collection.Reveal;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>Builds the egg-obtained and donut-obtained scenes: the show with the reward in it, the name and the button.</summary>
public static class ObtainedScenes
{
    public static void BuildEggObtained(Scene scene)
    {
        var art = scene.Runtime.Game.Art;
        var stage = RevealStageBuilder.Build(scene, art, AW_EggObtainedManager.Lift);
        var egg = RevealEggBuilder.Build(stage.showPoint, "Obtained Egg", art, cracks: false);
        var ui = RewardScreenBuilder.Build(scene, "Egg Obtained");
        // The stage and button are assigned before the component is added, since enabling it
        // already touches the button.
        ui.canvas.GameObject.AddComponent(new AW_EggObtainedManager
        {
            stage = stage,
            obtainedEgg = egg,
            nameTMP = ui.name,
            titleTMP = ui.title,
            button = ui.button,
            buttonTMP = ui.buttonTMP,
        });
    }

    public static void BuildDonutObtained(Scene scene)
    {
        var art = scene.Runtime.Game.Art;
        // Uses the egg screen's lift, so both rewards stand at the same height and a change there
        // moves the donut too.
        var stage = RevealStageBuilder.Build(scene, art, AW_EggObtainedManager.Lift);
        var donut = GameObject.Create("Stellar Donut", stage.showPoint);
        donut.Transform.LocalScale = new Vector3(0.95f, 0.95f, 1);
        // The negative speed turns the donut the same way as the front rays and against the back
        // ones.
        donut.AddComponent(new Spin { degreesPerSecond = -25f });
        var picture = donut.AddComponent<SpriteRenderer>();
        picture.Sprite = art.Find(Art.RevealArtPainter.Donut);
        picture.SortingOrder = RevealEggBuilder.SortingOrder;
        var ui = RewardScreenBuilder.Build(scene, "Donut Obtained");
        ui.canvas.GameObject.AddComponent(new AW_DonutObtainedManager
        {
            stage = stage,
            stellarDonutTMP = ui.name,
            titleTMP = ui.title,
            button = ui.button,
            buttonTMP = ui.buttonTMP,
        });
    }
}
