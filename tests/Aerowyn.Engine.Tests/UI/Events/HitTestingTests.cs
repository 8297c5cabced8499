/*
 * Plays finger input against real canvases and checks which element receives clicks, drags and
 * drops. Each test builds its interface with a fixture, steps once so that layout is in place,
 * then taps, or presses, moves and releases with a step after each action. Buttons append their
 * names to a shared list, so the order of clicks and their absence are both visible. The cases
 * cover stacking, groups, blocking popups and the point where a press turns into a drag.
 */
using Aerowyn.Engine.Rendering;
using Aerowyn.Engine.UI.Canvases;
using Aerowyn.Engine.UI.Events;
using Aerowyn.Engine.UI.Widgets;

namespace Aerowyn.Engine.Tests.UI.Events;

public class HitTestingTests
{
    [Fact]
    public void The_topmost_element_takes_the_press_across_siblings_and_canvases()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var hud = ui.Canvas(RenderLayers.Hud).RectTransform;
        UIFixture.ButtonAt(hud, "Under", 100, 100, clicks: clicks);
        UIFixture.ButtonAt(hud, "Over", 150, 100, clicks: clicks);
        var pause = ui.Canvas(RenderLayers.PauseRevive).RectTransform;
        UIFixture.ButtonAt(pause, "Pause", 500, 100, clicks: clicks);
        // Created last and with a higher order, yet still below the pause canvas, because the
        // layer is compared before the order within it.
        var hudHigh = ui.Canvas(RenderLayers.Hud, 5).RectTransform;
        UIFixture.ButtonAt(hudHigh, "Hud 5", 450, 100, clicks: clicks);
        ui.Step();

        ui.Tap(120, 150);
        // Falls where the two siblings overlap, so the later one wins.
        ui.Tap(200, 150);
        // Falls on both the pause button and the one from the raised HUD canvas.
        ui.Tap(520, 150);
        ui.Tap(460, 150);

        Assert.Equal(["Under", "Over", "Pause", "Hud 5"], clicks);
    }

    [Fact]
    public void Canvas_groups_let_touches_through_or_disable_buttons_for_their_whole_subtree()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var root = ui.Canvas().RectTransform;
        UIFixture.ButtonAt(root, "Below", 100, 100, 400, 400, clicks);
        var passThrough = UIFixture.Box(root, "Glass", 100, 100, 400, 400);
        // The setting reaches the button inside as well: the tap at 150,150 lies on that button
        // and still goes through to the one below.
        passThrough.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UIFixture.ButtonAt(passThrough.RectTransform, "Inside glass", 0, 0, 100, 100, clicks);
        ui.Step();

        ui.Tap(150, 150);
        ui.Tap(400, 400);
        Assert.Equal(["Below", "Below"], clicks);

        // A non-interactable group still stops the finger: nothing beneath is clicked.
        var group = passThrough.GameObject.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = true;
        group.Interactable = false;
        ui.Step();
        ui.Tap(150, 150);
        ui.Tap(400, 400);
        Assert.Equal(["Below", "Below"], clicks);
        Assert.True(ui.Runtime.Input.PointerTakenByUI, "the press on the disabled group was left to the game");
    }

    [Fact]
    public void A_button_hidden_before_this_frames_input_no_longer_takes_the_press()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        // Fills the canvas, so a press that the hidden button no longer takes shows up as a click
        // here.
        UIFixture.ButtonAt(ui.Canvas().RectTransform, "Hud", 0, 0, 1080, 1920, clicks);
        var ok = UIFixture.ButtonAt(ui.Canvas(RenderLayers.Popups).RectTransform, "Ok", 400, 800, 280, 120, clicks);
        ui.Step();

        // Hidden at the start of the frame (a posted callback, a scene-loaded handler), before the layout pass has run again.
        ui.Runtime.Post(() => ok.GameObject.SetActive(false));
        ui.Tap(500, 850);

        Assert.Equal(["Hud"], clicks);
    }

    [Fact]
    public void Of_two_canvases_in_one_band_the_one_drawn_on_top_takes_the_press()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var older = ui.Canvas();
        UIFixture.ButtonAt(older.RectTransform, "Older", 400, 800, clicks: clicks);
        var newer = ui.Canvas();
        UIFixture.ButtonAt(newer.RectTransform, "Newer", 400, 800, clicks: clicks);
        ui.Step();
        // With equal layers the canvas created later is in front, so this tap goes to the newer
        // one.
        ui.Tap(450, 850);

        // Lifted to the popups and put back: it comes back in front of the other.
        older.Layer = RenderLayers.Popups;
        older.Layer = RenderLayers.Hud;
        ui.Step();
        ui.Tap(450, 850);

        var passes = ui.Runtime.RenderPasses.ToList();
        // A later place in the pass list means drawn on top. Comparing it with the clicks keeps
        // what is seen and what is touched in agreement.
        Assert.True(passes.IndexOf(older) > passes.IndexOf(newer));
        Assert.Equal(["Newer", "Older"], clicks);
    }

    [Fact]
    public void A_modal_popup_blocks_every_lower_canvas_even_beside_its_panel()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var hud = ui.Canvas().RectTransform;
        UIFixture.ButtonAt(hud, "Hud", 0, 0, 1080, 1920, clicks);
        var popup = ui.Canvas(RenderLayers.Popups);
        // Without this the tap at 50,50, outside the popup's button, would reach the full-size HUD
        // button.
        popup.BlocksLowerCanvases = true;
        UIFixture.ButtonAt(popup.RectTransform, "Ok", 400, 800, 280, 120, clicks);
        ui.Step();

        ui.Tap(50, 50);
        ui.Tap(500, 850);
        // A hidden popup must stop blocking, so the same tap now reaches the HUD.
        popup.GameObject.SetActive(false);
        ui.Step();
        ui.Tap(50, 50);

        // Three taps give two clicks, because the first was swallowed beside the panel.
        Assert.Equal(["Ok", "Hud"], clicks);
    }

    [Fact]
    public void Pointer_taken_by_UI_is_set_for_every_frame_of_a_press_that_began_on_the_interface()
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        UIFixture.ButtonAt(root, "Button", 0, 0, 300, 300);
        ui.Step();
        var input = ui.Runtime.Input;

        ui.Finger.Press(100, 100);
        ui.Step();
        Assert.True(input.PointerTakenByUI);
        ui.Finger.Move(800, 1500);
        ui.Step();
        // The finger is now far from the button, but the press keeps the owner it had when it
        // began.
        Assert.True(input.PointerTakenByUI);
        ui.Finger.Release();
        ui.Step();
        // The frame of the release still belongs to the interface, so game code does not mistake
        // the lift for its own. The flag clears one step later.
        Assert.True(input.PointerTakenByUI);
        ui.Step();
        Assert.False(input.PointerTakenByUI);

        // A press on empty canvas stays gameplay's, even when it slides over a button.
        ui.Finger.Press(800, 1500);
        ui.Step();
        Assert.False(input.PointerTakenByUI);
        ui.Finger.Move(100, 100);
        ui.Step();
        Assert.False(input.PointerTakenByUI);
        ui.Finger.Release();
        ui.Step();
        Assert.False(input.PointerTakenByUI);
    }

    [Fact]
    public void A_click_needs_the_release_on_the_pressed_button_and_no_drag_taking_the_finger()
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        var root = ui.Canvas().RectTransform;
        // The drag handler sits on the parent of the button, so one press may end either as the
        // button's click or as the parent's drag.
        var scroll = UIFixture.Box(root, "Scroller", 0, 0, 1080, 1000);
        var drags = scroll.GameObject.AddComponent<DragEvents>();
        var events = new List<string>();
        drags.DragBegan += d => events.Add("begin");
        drags.DragEnded += d => events.Add($"end {d.Position.X:0},{d.Position.Y:0}");
        var button = UIFixture.ButtonAt(scroll.RectTransform, "Item", 100, 100, 300, 300, clicks);
        UIFixture.ButtonAt(root, "Other", 700, 1200, 200, 200, clicks);
        ui.Step();

        // Slid away and released over another button: a drag of the parent, no click for either.
        ui.Finger.Press(200, 200);
        ui.Step();
        // Pressing selects the button at once, before it is known whether a click will follow.
        Assert.Same(button.GameObject, ui.UI.Events.SelectedElement);
        ui.Finger.Move(750, 1250);
        ui.Step();
        ui.Finger.Release();
        ui.Step();

        // A small wobble still clicks; a long slide becomes the parent's drag and cancels the click.
        ui.Finger.Press(200, 200);
        ui.Step();
        // Moves by 5 and 3, too little to begin a drag, so this is the one press that clicks.
        ui.Finger.Move(205, 203);
        ui.Step();
        ui.Finger.Release();
        ui.Step();
        ui.Finger.Press(200, 200);
        ui.Step();
        // A slide of 60 begins the drag although the finger is still on the button, which reaches
        // from 100 to 400. The pressed state is dropped at that moment.
        ui.Finger.Move(200, 260);
        ui.Step();
        Assert.False(button.IsPressed);
        ui.Finger.Move(210, 250);
        ui.Step();
        // Released over the button that was pressed, yet without a click: a press once taken by a
        // drag does not turn back into one.
        ui.Finger.Release();
        ui.Step();

        Assert.Equal(["Item"], clicks);
        Assert.Equal(["begin", "end 750,1250", "begin", "end 210,250"], events);
    }

    [Fact]
    public void Listeners_can_be_removed_one_by_one_or_all_and_a_failing_one_does_not_stop_the_rest()
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        var button = UIFixture.ButtonAt(root, "Button", 0, 0);
        var calls = new List<string>();
        // Named so that the same listener can be passed again for removal, which a lambda written
        // in place does not allow.
        void First() => calls.Add("first");
        button.OnClick.AddListener(First);
        // Placed between the two others, so that "last" appears only if the error does not cut the
        // round short.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        button.OnClick.AddListener(() => calls.Add("last"));
        ui.Step();

        ui.Tap(50, 50);
        button.OnClick.RemoveListener(First);
        ui.Tap(50, 50);
        button.OnClick.RemoveAllListeners();
        ui.Tap(50, 50);
        // The listener added next must stay silent, since a button that is not interactable raises
        // no click.
        button.Interactable = false;
        button.OnClick.AddListener(First);
        ui.Tap(50, 50);

        // The first tap gives "first" and "last", the second just "last", and the other two
        // nothing.
        Assert.Equal(["first", "last", "last"], calls);
    }

    [Fact]
    public void A_drag_reports_begin_moves_and_end_with_positions_and_a_drop_on_the_element_under_the_finger()
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        var egg = UIFixture.Box(root, "Egg", 0, 0, 200, 200).GameObject.AddComponent<DragEvents>();
        var nest = UIFixture.Box(root, "Nest", 600, 600, 300, 300).GameObject.AddComponent<DropProbe>();
        var seen = new List<string>();
        egg.DragBegan += d => seen.Add($"begin {d.PressPosition.X:0},{d.PressPosition.Y:0}");
        egg.Dragged += d => seen.Add($"drag {d.Position.X:0},{d.Position.Y:0} Δ{d.Delta.X:0},{d.Delta.Y:0}");
        egg.DragEnded += d => seen.Add($"end {d.Position.X:0},{d.Position.Y:0}");
        ui.Step();

        ui.Finger.Press(100, 100);
        ui.Step();
        // Far enough to begin the drag. Begin and the first move are reported in the same step,
        // the former with the press position and the latter with the whole distance of 30.
        ui.Finger.Move(130, 100);
        ui.Step();
        // The delta is taken from the previous position: 700 - 130 = 570 across and 700 - 100 =
        // 600 down.
        ui.Finger.Move(700, 700);
        ui.Step();
        // The finger is now inside the nest, which spans 600 to 900, so the release delivers the
        // drop there after the egg's drag.
        ui.Finger.Release();
        ui.Step();

        Assert.Equal(["begin 100,100", "drag 130,100 Δ30,0", "drag 700,700 Δ570,600", "end 700,700"], seen);
        Assert.Equal(1, nest.Drops);
    }

    /// <summary>
    /// Counts drops, so that a missed and a doubled delivery can both be told from a single one.
    /// </summary>
    sealed class DropProbe : Aerowyn.Engine.Core.Component, IDropHandler
    {
        public int Drops { get; private set; }

        public void OnDrop(PointerEventData data) => Drops++;
    }
}
