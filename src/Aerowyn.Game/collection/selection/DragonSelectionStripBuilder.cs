/*
 * Builds the row of small dragon slots inside a rounded, horizontally scrolling frame. Build
 * creates the frame and scroll view, works out how many slots the longest list needs, and calls
 * Slot for each one. The slots are collected in the returned scroll manager; their reference to
 * the selection manager is left for the caller to set.
 */
using System.Numerics;
using Aerowyn.Engine.Art;
using Aerowyn.Engine.Mathematics;
using Aerowyn.Engine.UI;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Graphics;
using Aerowyn.Engine.UI.Layout;
using Aerowyn.Engine.UI.Rendering;
using Aerowyn.Engine.UI.Text;
using Aerowyn.Game.Art;
using Aerowyn.Game.Data;

namespace Aerowyn.Game.Collection.Selection;

/// <summary>The strip of small slots at the foot of the selection screen, scrolled sideways by drag or wheel.</summary>
static class DragonSelectionStripBuilder
{
    public const float SlotSize = 164;
    public const float SlotGap = 16;
    /// <summary>
    /// The height is one slot plus the 16 of padding above and below: 164 + 32 = 196. The width
    /// shows five whole slots at the left end and part of a sixth, which begins at 12 + 5 * 180 =
    /// 912 of 1020. Change these sizes together with the padding.
    /// </summary>
    public static readonly Vector2 ViewSize = new(1020, 196);

    public static AW_NewDragonSelectionScrollManager Build(RectTransform content, AW_Database db, ContentArt art, float bottom)
    {
        var frame = UIFactory.Panel(content, "Strip", new ColorF(1, 1, 1, 0.35f), PanelStyle.Rounded(48));
        frame.RectTransform.Place(new Vector2(0.5f, 0), ViewSize + new Vector2(40, 40), new Vector2(0, bottom), new Vector2(0.5f, 0));
        var group = frame.GameObject.AddComponent<CanvasGroup>();
        var scroll = UIFactory.ScrollView(frame.RectTransform, "View", vertical: false, out var strip);
        // Raised by 6 from the frame's centre, which leaves 26 free below the view and 14 above.
        scroll.GameObject.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0.5f), ViewSize, new Vector2(0, 6));
        var layout = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = SlotGap;
        layout.Padding = new UIPadding(12, 12, 16, 16);
        layout.Alignment = ChildAlignment.MiddleLeft;
        layout.FitContent = true;
        var bar = UIFactory.ScrollBar(scroll, new ColorF(1, 1, 1, 0.3f), ColorF.White.WithAlpha(0.9f), 10);

        // Entry i holds the icon of egg i + 1. A missing egg leaves null in its place, so the
        // later entries keep their positions. The slots share this one array.
        var eggs = new Sprite?[6];
        for (int i = 0; i < eggs.Length; i++)
        {
            eggs[i] = db.GetEgg(i + 1)?.shopIcon;
        }

        // The slots are made once, enough for the longest list: the favourites limit or the
        // largest type, whichever is greater. With a limit of 10 and a largest type of 14 dragons,
        // 14 slots would be made.
        int count = DragonSelectionFilters.MaxFavourites;
        foreach (var type in Enum.GetValues<AW_Dragon.DragonType>())
        {
            count = Math.Max(count, db.dragons.Count(d => d.type == type));
        }

        var manager = frame.GameObject.AddComponent(new AW_NewDragonSelectionScrollManager { _canvasGroup = group, _scrollRect = scroll, _scrollbar = bar });
        for (int i = 0; i < count; i++)
        {
            manager._dragonSlots.Add(Slot(strip, i, db, art, eggs));
        }

        return manager;
    }

    static AW_NewDragonSelectionScrollSlot Slot(RectTransform strip, int index, AW_Database db, ContentArt art, Sprite?[] eggs)
    {
        var button = UIFactory.Button(strip, "Slot " + index, "", ColorF.White, PanelStyle.Rounded(36).WithShadow(10, new ColorF(0, 0, 0, 0.2f), new Vector2(0, -4)), 10);
        var rect = button.RectTransform();
        rect.SizeDelta = new Vector2(SlotSize, SlotSize);
        var background = (Image)button.TargetGraphic!;
        var centre = new Vector2(0.5f, 0.5f);
        // Dragon, egg and favourite pictures are centred on the same point, raised by 8. The first
        // two start without a sprite.
        var dragon = SelectionStyle.Icon(rect, "Dragon", null, ColorF.White, new Vector2(150, 150), centre, new Vector2(0, 8));
        var egg = SelectionStyle.Icon(rect, "Egg", null, ColorF.White, new Vector2(104, 104), centre, new Vector2(0, 8));
        var favourite = SelectionStyle.Icon(rect, "Favourite", art.Find(CollectionIconPainter.Star), ColorF.White, new Vector2(96, 96), centre, new Vector2(0, 8));
        var star = SelectionStyle.Icon(rect, "Star", art.Find(CollectionIconPainter.Star), ColorF.White, new Vector2(40, 40), new Vector2(1, 1), new Vector2(-24, -24));
        var pill = UIFactory.Panel(rect, "Level", new ColorF(0.06f, 0.05f, 0.2f, 0.7f), PanelStyle.Rounded(20));
        // The pill and its text cover part of the button, so the pill is taken out of pointer
        // hits.
        pill.RaycastTarget = false;
        pill.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(104, 40), new Vector2(0, 10), new Vector2(0.5f, 0));
        var level = UIFactory.Label(pill.RectTransform, "Text", "", 30, ColorF.White, FontRole.Title);
        level.RectTransform.Stretch(6, 2, 6, 2);
        level.AutoSize = true;
        return button.GameObject.AddComponent(new AW_NewDragonSelectionScrollSlot
        {
            _button = button,
            _dragonImage = dragon,
            _backgroundImage = background,
            _starMiniIcon = star,
            _favouriteIcon = favourite,
            _levelTMP = level,
            levelPill = pill,
            _eggImage = egg,
            _rarityColors = db.rarityColors,
            rarityEggs = eggs,
        });
    }
}
