/*
 * Assembles the scene in one pass: the world objects come first, then the interface frame over
 * them, then a separate popup canvas for the odds sheet. Everything meets in AW_EggOpeningManager,
 * which receives the stage, egg, dragon slot and controls as references. The tapper and the slot
 * also need the manager, which does not exist when they are made, so that link is set at the end.
 * DragonSlot and Piece are helpers that create an object with its children and return the
 * component that holds them.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.Trails;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Collection.Reveal;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Collection.Opening;

/// <summary>
/// Builds the egg-opening scene: the show in the world (the egg, the hatched dragon, the crack bursts) and
/// over it the frame with the back button and the egg's name, the chances button, the tap hint and the info card.
/// </summary>
public static class EggOpeningScene
{
    /// <summary>How much bigger than its base size the hatched dragon is drawn.</summary>
    public const float ModelScale = 4.6f;

    public static void Build(Scene scene)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var art = scene.Runtime.Game.Art;
        var stage = RevealStageBuilder.Build(scene, art, AW_EggOpeningManager.EggLift);
        var egg = RevealEggBuilder.Build(stage.showPoint, "Egg", art, cracks: true);
        var slot = DragonSlot(stage.showPoint);
        var pieces = new EggPieceEffect[AW_EggOpeningEgg.Pieces];
        for (int i = 0; i < pieces.Length; i++)
        {
            pieces[i] = Piece(scene, "Crack " + i, art, 14, 7, 5f);
        }

        var shell = Piece(scene, "Shell Burst", art, 46, 30, 9f);

        var frame = ScreenFrame.Build(scene, "Egg Opening", theme, art.Find(CollectionIconPainter.Back)!, overWorld: true);
        var backGroup = frame.Back.GameObject.AddComponent<CanvasGroup>();
        frame.Title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640, 150), new Vector2(0, -115), new Vector2(0.5f, 0.5f));
        var tap = UIFactory.Label(frame.Content, "Tap To Open", "", 64, ColorF.White, FontRole.Title);
        // The hint sits 600 up, inside the area the info card covers (36 to 996), so the two
        // overlap if they are shown together.
        tap.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(900, 110), new Vector2(0, 600), new Vector2(0.5f, 0.5f));
        tap.OutlineWidth = 8;
        tap.OutlineColor = ScreenStyle.Ink;
        tap.AutoSize = true;
        var odds = AW_OddsSheet.CreateButton(frame.Content, 130);
        odds.RectTransform().Place(new Vector2(1f, 1f), new Vector2(130, 130), new Vector2(-110, -115), new Vector2(0.5f, 0.5f));
        var info = EggOpeningInfoBuilder.Build(frame.Content, art);

        var popups = Canvas.Create(scene, "Egg Opening Popups", RenderLayers.Popups);
        var sheet = AW_OddsSheet.Create(popups.RectTransform);

        var tapper = egg.GameObject.AddComponent(new AW_EggOpeningEgg { egg = egg, eggParticles = pieces, shellBurst = shell });
        // The slot was made before the card existed, so its name label is handed over here; the
        // slot and the info panel then share one label.
        slot.nameTMP = info.nameTMP;
        var manager = frame.Canvas.GameObject.AddComponent(new AW_EggOpeningManager
        {
            stage = stage,
            eggView = egg,
            eggTap = tapper,
            dragonSlot = slot,
            tapToOpenTMP = tap,
            titleTMP = frame.Title,
            info = info,
            backButton = frame.Back,
            backButtonGroup = backGroup,
            oddsButton = odds,
            oddsSheet = sheet,
        });
        tapper.manager = manager;
        slot.manager = manager;
    }

    static AW_EggOpeningDragonSlot DragonSlot(Transform show)
    {
        var model = GameObject.Create("Dragon", show);
        model.Transform.LocalScale = new Vector3(ModelScale, ModelScale, 1);
        // Hidden until something activates it; the picture and the tail are children, so they go
        // with it and take its scale.
        model.SetActive(false);
        var picture = GameObject.Create("Picture", model.Transform).AddComponent<SpriteRenderer>();
        picture.SortingOrder = 30;
        var tail = GameObject.Create("Tail", model.Transform).AddComponent<TrailRenderer>();
        // A lower order than the picture's 30, so the tail is drawn behind the dragon.
        tail.SortingOrder = 26;
        return model.AddComponent(new AW_EggOpeningDragonSlot { spriteRenderer = picture, tail = tail, modelScale = ModelScale });
    }

    static EggPieceEffect Piece(Scene scene, string name, ContentArt art, int shards, int sparks, float speed)
    {
        var root = scene.CreateObject(name);
        // When the art is not found, a null texture is passed on instead of failing at this point.
        var shardBurst = RevealParticles.Shards(root.Transform, art.Find(RevealArtPainter.Shard)?.Texture, shards, speed);
        // Sparks fly at nine tenths of the shards' speed: 4.5 for a crack at 5, 8.1 for the shell
        // burst at 9.
        var sparkBurst = RevealParticles.Sparks(root.Transform, art.Find(RevealArtPainter.Spark)?.Texture, sparks, speed * 0.9f);
        return root.AddComponent(new EggPieceEffect { shards = shardBurst, sparks = sparkBurst });
    }
}
