/*
 * Builds the two fixed blocks of dragon information on the mastery road and hands their live parts
 * back as small records. Build makes the header, the first item of the scrolling column, and
 * StatsCard makes a hidden panel of four numbers for the overlay. Neither method fills in a
 * dragon's data or connects a button; the caller passes the returned references on to the manager.
 * Both place their parts downwards from the top edge, so vertical offsets are negative.
 */
using System.Numerics;
using Aerowyn.Engine.Core;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Engine.UI.Widgets;
using Aerowyn.Game.Art;
using Aerowyn.Game.Collection.Selection;
using Aerowyn.Platform.Localization;

namespace Aerowyn.Game.Collection.Progression;

/// <summary>The head of the road (the current dragon, its rank and score) and the card of its other numbers.</summary>
static class ProgressionHeaderBuilder
{
    static readonly Vector2 Top = new(0.5f, 1);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// Name is the same label the Slot holds as its nameTMP, so text written through one shows
    /// through the other.
    /// </summary>
    public sealed record Header(AW_DragonSelectionSlot Slot, Label PlayAndEarn, Label Name, Label Rank, Label Score, Button MoreStats, Image Arrow);

    /// <summary>
    /// Values follows the order of the terms in StatsCard: 0 best score, 1 total score, 2 hatch
    /// count, 3 rewards collected. Code that fills them relies on these positions.
    /// </summary>
    public sealed record Stats(GameObject Panel, Button Close, Label[] Values);

    public static Header Build(RectTransform road, float height, ContentArt art)
    {
        var head = RectTransform.Create("Header", road);
        // The offsets below do not scale with the height. The lowest part, the score, is centred
        // at -862 and 60 high, so it ends at -892 and a smaller height would let it run into the
        // first row.
        head.SizeDelta = new Vector2(1080, height);

        var title = UIFactory.Label(head, "Play And Earn", "", 84, ColorF.White, FontRole.Title);
        title.RectTransform.Place(Top, new Vector2(940, 130), new Vector2(0, -250), Centre);
        title.AutoSize = true;
        title.OutlineWidth = 9;
        title.OutlineColor = SelectionStyle.Ink;
        title.ShadowColor = new ColorF(0, 0, 0, 0.35f);
        title.ShadowOffset = new Vector2(0, -8);

        // A corner radius of 210 is half of the 420 size, which turns the panel into a circle
        // around the 400 wide dragon picture at the same centre.
        var halo = UIFactory.Panel(head, "Halo", ColorF.White.WithAlpha(0.16f), PanelStyle.Rounded(210));
        halo.RaycastTarget = false;
        halo.RectTransform.Place(Top, new Vector2(420, 420), new Vector2(0, -500), Centre);
        var dragon = SelectionStyle.Icon(head, "Dragon", null, ColorF.White, new Vector2(400, 400), Top, new Vector2(0, -500));
        var plate = UIFactory.Panel(head, "Name Plate", ColorF.White, PanelStyle.Rounded(48).WithShadow(16, SelectionStyle.Shadow, new Vector2(0, -6)));
        plate.RaycastTarget = false;
        plate.RectTransform.Place(Top, new Vector2(460, 96), new Vector2(0, -710), Centre);
        var name = UIFactory.Label(plate.RectTransform, "Name", "", 54, ColorF.White, FontRole.Title);
        name.RectTransform.Stretch(24, 4, 24, 4);
        name.AutoSize = true;
        // The slot sits on the dragon picture itself and borrows the plate and name label, so one
        // component can change picture, plate and name together.
        var slot = dragon.GameObject.AddComponent(new AW_DragonSelectionSlot { isImage = true, image = dragon, nameBackground = plate, nameTMP = name });

        var rank = UIFactory.Label(head, "Rank", "", 50, ColorF.White, FontRole.Title);
        rank.RectTransform.Place(Top, new Vector2(600, 66), new Vector2(0, -800), Centre);
        rank.AutoSize = true;
        rank.OutlineWidth = 6;
        rank.OutlineColor = SelectionStyle.Ink;
        var score = UIFactory.Label(head, "Score", "", 44, ColorF.White, FontRole.Title);
        score.RectTransform.Place(Top, new Vector2(600, 60), new Vector2(0, -862), Centre);
        score.AutoSize = true;
        score.OutlineWidth = 6;
        score.OutlineColor = SelectionStyle.Ink;

        var (more, _, arrow) = SelectionStyle.RoundButton(head, "More Stats", art.Find(CollectionIconPainter.Back), 84, 0.5f);
        // The plate reaches 230 to the right of the middle and the button starts at 300 - 42 =
        // 258, leaving a gap of 28 at the same height.
        more.RectTransform().Place(Top, new Vector2(84, 84), new Vector2(300, -710), Centre);
        arrow.Color = SelectionStyle.Ink;
        return new Header(slot, title, name, rank, score, more, arrow);
    }

    /// <summary>A card over the road with the dragon's best score, total score, hatch count and rewards collected.</summary>
    public static Stats StatsCard(RectTransform overlay, ContentArt art, ILocalization texts)
    {
        var card = UIFactory.Panel(overlay, "Stats Card", ColorF.White, SelectionStyle.CardStyle());
        card.RectTransform.Place(Top, new Vector2(900, 420), new Vector2(0, -200), Top);
        // The order here fixes both the tile positions and the indexes of Values, so a reordering
        // must be matched where the values are written.
        string[] terms = [DragonSelectionTerms.HighscoreTitle, ProgressionTerms.TotalScore, DragonSelectionTerms.HatchedTitle, ProgressionTerms.Rewards];
        var values = new Label[terms.Length];
        for (int i = 0; i < terms.Length; i++)
        {
            // Fills two columns row by row: index 1 goes to (210, -110) and index 2 to (-210,
            // -270). There are only two rows, so a fifth term would get (-210, -270) too and cover
            // index 2.
            float x = i % 2 == 0 ? -210 : 210;
            float y = i < 2 ? -110 : -270;
            var tile = UIFactory.Panel(card.RectTransform, "Tile " + i, ColorF.FromHex("#EEF1F8"), PanelStyle.Rounded(30));
            tile.RaycastTarget = false;
            tile.RectTransform.Place(Top, new Vector2(390, 140), new Vector2(x, y), Centre);
            var title = UIFactory.Label(tile.RectTransform, "Title", texts.Translate(terms[i]), 32, SelectionStyle.Ink.WithAlpha(0.6f), FontRole.Title);
            title.RectTransform.Place(Top, new Vector2(360, 50), new Vector2(0, -34), Centre);
            title.AutoSize = true;
            values[i] = UIFactory.Label(tile.RectTransform, "Value", "0", 56, SelectionStyle.Ink, FontRole.Title);
            values[i].RectTransform.Place(Top, new Vector2(360, 70), new Vector2(0, -92), Centre);
            values[i].AutoSize = true;
        }

        var (close, _, icon) = SelectionStyle.RoundButton(card.RectTransform, "Less Stats", art.Find(CollectionIconPainter.Back), 72, 0.5f);
        // Anchored to the card's top right corner and moved 16 left and 16 up, so the button
        // straddles the corner.
        close.RectTransform().Place(new Vector2(1, 1), new Vector2(72, 72), new Vector2(-16, 16), Centre);
        icon.Color = SelectionStyle.Ink;
        icon.Transform.LocalRotation = -90f;
        // The card starts hidden, with "0" in each value, until it is opened through the returned
        // Panel.
        card.GameObject.SetActive(false);
        return new Stats(card.GameObject, close, values);
    }
}
