/*
 * Builds the static layout of the summary and hands its live parts to the manager component, which
 * fills in the texts and numbers. A themed frame holds a card with the total, a grid of six tiles
 * and a hint; the continue button, the odds button and a popup canvas come after it. The tile
 * array is the link between layout and logic: its index is both the rarity value and the egg id
 * minus one.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.Scenes;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Odds;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Game.Flow;
using Aerowyn.Game.Flow.Screens;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Rewards;

/// <summary>Builds the summary scene: the theme's frame, a card with the total and one tile per rarity egg, the hint and the button.</summary>
public static class EggSummaryScene
{
    public static void Build(Scene scene)
    {
        var theme = AW_GameMode.instance.currentTheme;
        var game = scene.Runtime.Game;
        var texts = scene.Runtime.Services.Get<ILocalization>();
        var frame = ScreenFrame.Build(scene, "Egg Summary", theme, game.Art.Find(CollectionIconPainter.Back)!);
        // The frame's own back button is hidden, since leaving is handled by the continue button
        // and the manager's back-key check.
        frame.Back.GameObject.SetActive(false);
        frame.Title.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(640, 150), new Vector2(0, -115), new Vector2(0.5f, 0.5f));

        var card = UIFactory.Panel(frame.Body, "Card", ColorF.White, SelectionStyle.CardStyle(48));
        card.RaycastTarget = false;
        // Anchor and pivot are both at the top centre, so the card hangs 40 below the top of the
        // body and a change of height moves only its lower edge.
        card.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(960, 1090), new Vector2(0, -40), new Vector2(0.5f, 1f));
        var rect = card.RectTransform;
        var accent = ScreenStyle.Accent(theme);
        var totalTitle = SelectionStyle.Text(rect, "Total Title", 44, ScreenStyle.Ink.WithAlpha(0.6f), FontRole.Title, new Vector2(0.5f, 1f), new Vector2(600, 60), new Vector2(0, -70));
        var total = SelectionStyle.Text(rect, "Total", 150, accent, FontRole.Title, new Vector2(0.5f, 1f), new Vector2(600, 170), new Vector2(0, -175));

        var tiles = new EggSummaryTile[6];
        for (int r = 0; r < tiles.Length; r++)
        {
            // Egg ids start at 1 and the rarity enum is cast from 0, so r = 0 pairs egg 1 with
            // rarity 0.
            var egg = game.Database.GetEgg(r + 1);
            var colour = game.Database.rarityColors.GetColor((Data.AW_Dragon.DragonRarity)r);
            // Three columns at x −300, 0 and 300, and two rows at y −420 and −750. For r = 4 the
            // remainder is 1 and the row is 1, giving (0, −750). Tiles measure 280 by 310, so
            // steps of 300 and 330 leave gaps of 20 both ways.
            var at = new Vector2(((r % 3) - 1) * 300, -420 - ((r / 3) * 330));
            var tile = UIFactory.Panel(rect, "Tile " + r, ColorF.Lerp(colour, ColorF.White, 0.82f), PanelStyle.Rounded(36));
            tile.RaycastTarget = false;
            tile.RectTransform.Place(new Vector2(0.5f, 1f), new Vector2(280, 310), at, new Vector2(0.5f, 0.5f));
            // An egg missing from the database gives a null icon and an empty name, but its tile
            // is still made so the indexes stay aligned.
            var picture = SelectionStyle.Icon(tile.RectTransform, "Egg", egg?.shopIcon, ColorF.White, new Vector2(120, 140), new Vector2(0.5f, 1f), new Vector2(0, -88));
            string name = egg is null ? "" : Collection.EggTerms.Name(egg, Collection.EggTerms.MysteryTerm(r + 1), texts);
            // Two lines at a readable size rather than one line shrunk to fit ("Huevo poco común").
            var label = SelectionStyle.Text(tile.RectTransform, "Name", 38, ScreenStyle.Ink, FontRole.Title, new Vector2(0.5f, 0f), new Vector2(256, 92), new Vector2(0, 114));
            label.Wrap = true;
            label.Text = name;
            var counter = SelectionStyle.Text(tile.RectTransform, "Counter", 58, ColorF.Lerp(colour, ScreenStyle.Ink, 0.35f), FontRole.Title, new Vector2(0.5f, 0f), new Vector2(240, 60), new Vector2(0, 32));
            tiles[r] = new EggSummaryTile(tile, picture, label, counter);
        }

        card.GameObject.AddComponent(new LabelSizeMatch { labels = Array.ConvertAll(tiles, t => t.Name) });
        var hint = UIFactory.Label(rect, "Hint", "", 38, ScreenStyle.Ink.WithAlpha(0.6f));
        // Anchored to the card's bottom and covering 36 to 146 above it. The lower tiles end 905
        // below the top of the 1090-high card, which is 185 above the bottom, so 39 is left
        // between them.
        hint.RectTransform.Place(new Vector2(0.5f, 0f), new Vector2(860, 110), new Vector2(0, 36), new Vector2(0.5f, 0f));
        hint.Wrap = true;
        hint.AutoSize = true;

        var button = UIFactory.Button(frame.Content, "Continue", "", ColorF.FromHex("#3DDC84"), ScreenStyle.ButtonStyle, 66);
        ((Image)button.TargetGraphic!).BottomColor = ColorF.FromHex("#1FA463");
        // Same size and height as the main button of the reward screens, but written out here, so
        // moving one does not move the other.
        button.RectTransform().Place(new Vector2(0.5f, 0f), new Vector2(560, 170), new Vector2(0, 210), new Vector2(0.5f, 0.5f));
        var caption = button.GameObject.GetComponentInChildren<Label>()!;
        var odds = AW_OddsSheet.CreateButton(frame.Content, 130);
        odds.RectTransform().Place(new Vector2(1f, 1f), new Vector2(130, 130), new Vector2(-110, -115), new Vector2(0.5f, 0.5f));
        // The odds sheet goes on a canvas of its own in the popup layer, apart from the frame's
        // canvas.
        var popups = Canvas.Create(scene, "Egg Summary Popups", RenderLayers.Popups);
        var sheet = AW_OddsSheet.Create(popups.RectTransform);

        // The references are set in the initialiser, before the component is added, because its
        // enable step already binds the two buttons.
        frame.Canvas.GameObject.AddComponent(new AW_EggSummaryManager
        {
            _skipButton = button,
            _skipButtonTMP = caption,
            _eggsObtainedTMP = frame.Title,
            _totalEggCounterTMP = total,
            _totalTitleTMP = totalTitle,
            _hintTMP = hint,
            _tiles = tiles,
            oddsButton = odds,
            oddsSheet = sheet,
        });
    }
}
