/*
 * Checks that a LabelSizeMatch component keeps a row of labels at one common font size. Three
 * self-shrinking labels share a canvas, and the text or visibility of the middle one is changed.
 * After each change game time is advanced, so that the component can measure again before the
 * sizes are compared.
 */
using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Flow.Screens;

namespace Aerowyn.Game.Tests.Flow.Screens;

public sealed class LabelSizeMatchTests
{
    const float Designed = 48;
    const string Short = "Egg";
    const string Long = "A much longer egg name than fits";

    [Fact]
    public void Labels_share_the_smallest_fitted_size_again_after_a_text_changes_and_leave_hidden_ones_out()
    {
        using var game = new GameBoot();
        var canvas = Canvas.Create(game.Runtime.Scenes.ActiveScene, "Tiles", RenderLayers.Hud, 10);
        var labels = new Label[3];
        for (int i = 0; i < labels.Length; i++)
        {
            labels[i] = UIFactory.Label(canvas.RectTransform, "Tile " + i, Short, Designed, ColorF.White, FontRole.Title);
            // Boxes 260 wide stand 300 apart at -300, 0 and 300. With wrapping off, the long name
            // can fit its box only by shrinking.
            labels[i].RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(260, 100), new Vector2((i - 1) * 300, 0));
            labels[i].Wrap = false;
            labels[i].AutoSize = true;
        }

        labels[1].Text = Long;
        canvas.GameObject.AddComponent(new LabelSizeMatch { labels = labels });
        game.Host.Advance(0.1);
        // Taken from the label's own fitted layout, this size is the yardstick for its neighbours
        // now and again at the end, when the long name returns.
        float shrunk = labels[1].Layout.FontSize;
        Assert.True(shrunk < Designed, "the long name should have needed a smaller size");
        Assert.All(labels, l => Assert.Equal(shrunk, l.FontSize));

        // A shorter translation lets every tile grow back to its designed size.
        labels[1].Text = Short;
        game.Host.Advance(0.1);
        Assert.All(labels, l => Assert.Equal(Designed, l.FontSize));

        // A hidden long label leaves its visible neighbours as they are, and is matched once it shows.
        labels[1].Text = Long;
        labels[1].GameObject.SetActive(false);
        game.Host.Advance(0.1);
        Assert.Equal(Designed, labels[0].FontSize);
        labels[1].GameObject.SetActive(true);
        game.Host.Advance(0.1);
        Assert.All(labels, l => Assert.Equal(shrunk, l.FontSize));
    }
}
