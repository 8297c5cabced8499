using System.Numerics;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Game.Flight.Skills;

/// <summary>
/// Builds the skill button into the HUD's place for it: a round white backing, the skill's glyph faint behind, and
/// the glyph itself filling round the clock in the theme's colour as the cooldown runs. It is off until the run shows it.
/// </summary>
public static class SkillButtonBuilder
{
    public const float Size = 230;

    public static AW_SkillButton Build(ISkillButtonSlot slot)
    {
        var place = slot.skillButtonRect;
        var root = RectTransform.Create("Skill Button", place);
        root.Place(new Vector2(0.5f, 0.5f), new Vector2(Size, Size));
        var group = root.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;

        var backing = UIFactory.Panel(root, "Backing", ColorF.White.WithAlpha(0.9f),
            PanelStyle.Rounded(Size / 2f).WithOutline(6, ColorF.White).WithShadow(16, new ColorF(0, 0, 0, 0.28f), new Vector2(0, -7)));
        backing.RectTransform.Stretch();
        var button = backing.GameObject.AddComponent<Button>();
        button.TargetGraphic = backing;

        var faint = Icon(backing.RectTransform, "Skill Background");
        var icon = Icon(backing.RectTransform, "Skill Image");
        icon.Type = ImageType.Filled;
        icon.FillMethod = FillMethod.Radial360;
        icon.FillOrigin = FillOrigin.Top;
        icon.FillClockwise = true;

        root.GameObject.SetActive(false);
        var skillButton = root.GameObject.AddComponent(new AW_SkillButton
        {
            canvasGroup = group,
            skillButton = button,
            skillImage = icon,
            skillBackground = faint,
        });
        slot.skillButton = root.GameObject;
        return skillButton;
    }

    static Image Icon(RectTransform parent, string name)
    {
        var image = UIFactory.Panel(parent, name, ColorF.White);
        image.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(Size - 30, Size - 30));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
