/*
 * Builds the lab's widgets under a given parent and returns the ones that change later as Parts.
 * Build places the machine picture first, then works out each socket's spot from the picture's own
 * coordinates and makes a visible socket and a separate drop zone there. ConsumeButton stacks two
 * looks under one press area, and Text makes the outlined labels, all of them empty. The panel is
 * returned switched off, so its holder must fill the labels and activate it.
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

namespace Aerowyn.Game.Nests;

/// <summary>
/// Lays out the lab's panel (hung under whichever carousel place shows the lab): the hint, the flask and its
/// three sockets, the combine button with its fill and combine looks, and the warning under it.
/// </summary>
static class LabBuilder
{
    /// <summary>
    /// Turns the painter's units into panel units so that the machine is 700 wide whatever the
    /// picture's width. The 700f keeps the division in floating point.
    /// </summary>
    const float Scale = 700f / LabPainter.Width;
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    public sealed record Parts(
        RectTransform Panel,
        AW_LabSlot[] Sockets,
        DropZone[] Zones,
        GameObject Triggers,
        Button Consume,
        Transform Visuals,
        Image PopulateOverlay,
        Label PopulateText,
        Image ConsumeOverlay,
        Label ConsumeText,
        Label Hint,
        Label Warning);

    public static Parts Build(RectTransform parent, ContentArt art)
    {
        var panel = RectTransform.Create("Lab", parent);
        panel.Place(Centre, NestSlotBuilder.Size);

        var hint = Text(panel, "Drag Three", 50, new Vector2(0, 362), ColorF.White);
        var machineSize = new Vector2(LabPainter.Width, LabPainter.Height) * Scale;
        var machineCentre = new Vector2(0, 40);
        NestWidgets.Picture(panel, "Machine", art.Find(LabPainter.Name), ColorF.White, Centre, machineSize, machineCentre);

        var triggers = RectTransform.Create("Socket Triggers", panel);
        triggers.Stretch();
        var sockets = new AW_LabSlot[3];
        var zones = new DropZone[3];
        // The picture's top left corner measured from the panel's centre: x is -700 / 2 = -350,
        // and y is 40 plus half the scaled height.
        var topLeft = machineCentre + new Vector2(-machineSize.X / 2, machineSize.Y / 2);
        for (int i = 0; i < 3; i++)
        {
            var (px, py) = LabPainter.SocketCentres[i];
            // Socket centres count y downwards from the picture's top, while the panel counts it
            // upwards, hence the minus. With a Scale of 0.5, a centre at (700, 200) lands 350
            // right of and 100 below the corner, so at x = 0.
            var at = topLeft + new Vector2(px * Scale, -py * Scale);
            float size = LabPainter.SocketRadius * 2 * Scale;
            // Ids run from 1 to 3 while the arrays run from 0 to 2: the socket and the zone at
            // index i both carry labSocketID i + 1, and that shared id is what pairs them.
            sockets[i] = Socket(panel, i + 1, at, size);
            var zone = RectTransform.Create("Trigger " + (i + 1), triggers);
            // The zone reaches 15 units past the socket on each side, so a slightly missed drop
            // still counts. Its parent is stretched over the panel, which lets the same centre
            // offset fit both.
            zone.Place(Centre, new Vector2(size + 30, size + 30), at);
            zones[i] = zone.GameObject.AddComponent(new DropZone { labSocketID = i + 1 });
        }

        var (consume, visuals, populate, populateText, combine, combineText) = ConsumeButton(panel, art);
        var warning = Text(panel, "Warning", 34, new Vector2(0, -392), ColorF.White.WithAlpha(0.85f));
        panel.GameObject.SetActive(false);
        return new Parts(panel, sockets, zones, triggers.GameObject, consume, visuals, populate, populateText, combine, combineText, hint, warning);
    }

    static AW_LabSlot Socket(RectTransform panel, int id, Vector2 at, float size)
    {
        var (button, face) = NestWidgets.Button(panel, "Socket " + id, new ColorF(0, 0, 0, 0.1f), PanelStyle.Rounded(size / 2), Centre, new Vector2(size, size), at);
        // Both the size and the corner radius grow with the socket: size + 20 with size / 2 + 10
        // is again a full circle, 10 units wider all round.
        var shadow = UIFactory.Panel(face.RectTransform, "Highlight", ColorF.White.WithAlpha(0), PanelStyle.Rounded(size / 2 + 10).WithOutline(10, ColorF.White));
        shadow.RectTransform.Place(Centre, new Vector2(size + 20, size + 20));
        shadow.RaycastTarget = false;
        var egg = NestWidgets.Picture(face.RectTransform, "Egg", null, ColorF.White, Centre, new Vector2(size * 0.8f, size), new Vector2(0, 6));
        // The egg starts at zero scale because it has no sprite yet; whoever puts an egg in must
        // set the scale as well as the picture.
        egg.Transform.LocalScale = Vector3.Zero;
        return face.GameObject.AddComponent(new AW_LabSlot
        {
            labSocketID = id,
            eggImage = egg,
            socketImage = face,
            button = button,
            whiteShadow = shadow,
        });
    }

    static (Button, Transform, Image, Label, Image, Label) ConsumeButton(RectTransform panel, ContentArt art)
    {
        // This clear panel takes the press, while both looks below have their raycasts off. Since
        // the looks hang under Visuals, scaling Visuals does not change the press area.
        var hit = UIFactory.Panel(panel, "Consume", ColorF.Clear);
        hit.RectTransform.Place(Centre, new Vector2(560, 140), new Vector2(0, -300));
        var button = hit.GameObject.AddComponent<Button>();
        button.TargetGraphic = null;
        var visuals = RectTransform.Create("Visuals", hit.RectTransform);
        visuals.Stretch();
        var style = PanelStyle.Rounded(70).WithOutline(6, ColorF.White.WithAlpha(0.9f)).WithShadow(18, new ColorF(0, 0, 0, 0.28f), new Vector2(0, -8));

        var populate = UIFactory.Panel(visuals, "Fill Look", ColorF.FromHex("#2EC4B6"), style);
        populate.RectTransform.Stretch();
        populate.RaycastTarget = false;
        NestWidgets.Picture(populate.RectTransform, "Icon", art.Find(NestIconPainter.FillPlain), ColorF.White, new Vector2(0, 0.5f), new Vector2(84, 84), new Vector2(40, 0));
        var populateText = Text(populate.RectTransform, "Fill", 58, new Vector2(34, 0), ColorF.White);
        // The box is narrowed and shifted right by 34, so it spans 124 to 504 of the button's 560
        // units and stays clear of the icon on the left.
        populateText.RectTransform.SizeDelta = new Vector2(380, 110);

        var combine = UIFactory.Panel(visuals, "Consume Look", ColorF.FromHex("#B06BFF"), style);
        combine.BottomColor = ColorF.FromHex("#7B3FE4");
        combine.RectTransform.Stretch();
        combine.RaycastTarget = false;
        // The label's parent is Visuals, not the combine look, so hiding that look leaves this
        // text showing; the fill text, by contrast, goes with its look.
        var combineText = Text(visuals, "Consume", 62, Vector2.Zero, ColorF.White);
        combineText.RectTransform.SizeDelta = new Vector2(480, 110);
        return (button, visuals.Transform, populate, populateText, combine, combineText);
    }

    static Label Text(RectTransform parent, string name, float size, Vector2 position, ColorF color)
    {
        var label = UIFactory.Label(parent, name, "", size, color, FontRole.Title);
        label.RectTransform.Place(Centre, new Vector2(620, 90), position);
        label.AutoSize = true;
        label.OutlineWidth = 5;
        label.OutlineColor = new ColorF(0.1f, 0.08f, 0.25f, 0.85f);
        return label;
    }
}
