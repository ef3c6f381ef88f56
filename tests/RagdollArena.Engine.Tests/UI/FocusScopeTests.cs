/*
 * Exercises keyboard focus in the UI: how a UIFocusScope moves and shows the focus, presses
 * controls, and decides which keys go on to the game. Most tests build the four-button Menu on a
 * UIFixture, send keys through Keys, and compare the focused button, the click counts and the keys
 * that the game heard. Others add a popup or a modal dialog, or build toggles, a slider or a
 * scroll view of their own. Nearly every test relies on one rule: the first arrow only shows the
 * focus, and later arrows move it.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class FocusScopeTests
{
    /// <summary>Buttons 0 1 2 in a row across the middle and 3 below button 1, with a focus scope on the canvas.</summary>
    private sealed class Menu
    {
        public readonly UIFocusScope scope;
        public readonly UIButton[] buttons = new UIButton[4];
        public readonly int[] clicks = new int[4];
        /// <summary>
        /// Filled from keyPressed, which leaves out the keys that a focus scope used.
        /// </summary>
        public readonly List<UIKey> heard = new();
        public readonly Canvas canvas;

        public Menu(UIFixture f, bool wrap = true)
        {
            canvas = f.MakeCanvas();
            // Offsets from the canvas centre, with y pointing up. The centre is at (640, 360) in
            // pointer coordinates, so button 0 is found around (340, 360).
            var at = new[] { new Vector2(-300, 0), new Vector2(0, 0), new Vector2(300, 0), new Vector2(0, -200) };
            for (int i = 0; i < 4; i++)
            {
                // A for loop has a single i that all lambdas would share; it is 4 by the time a
                // button is clicked, outside the array. The copy gives each listener its own
                // index.
                int n = i;
                var marker = new GameObject($"marker{i}");
                buttons[i] = f.MakeButton(canvas, $"b{i}", at[i], new Vector2(160, 80), b =>
                {
                    b.onClick.AddListener(() => clicks[n]++);
                    b.focusMarker = marker;
                });
                // Done after MakeButton returns, because the parent does not exist until then. The
                // marker itself is made earlier so that the setup callback can assign it.
                marker.transform.SetParent(buttons[i].transform, false);
            }
            scope = canvas.gameObject.AddComponent<UIFocusScope>();
            scope.wrap = wrap;
            f.events.keyPressed += heard.Add;
            f.host.RunFrames(1);
        }

        /// <summary>
        /// Gives -1 when no button has the focus, and only the first when several do, which is why
        /// the arrow test also counts them.
        /// </summary>
        public int Focused() => Array.FindIndex(buttons, b => b.isFocused);
    }

    /// <summary>
    /// Sends only key-down events and runs a frame after each, so a repeated key counts as a
    /// separate press and every key sees the result of the one before.
    /// </summary>
    private static void Keys(UIFixture f, params UIKey[] keys)
    {
        foreach (var k in keys)
        {
            f.events.KeyDown(k);
            f.host.RunFrames(1);
        }
    }

    /// <summary>
    /// Each row starts with the focus already shown on button 0. Right, Down, Up, Left goes 0, 1,
    /// 3, 1, 0. Down from button 0 finds button 3 although it is 300 to the side, since nothing
    /// else lies below.
    /// </summary>
    [Theory]
    [InlineData(true, new UIKey[0], 0)]
    [InlineData(true, new[] { UIKey.Right }, 1)]
    [InlineData(true, new[] { UIKey.Right, UIKey.Right }, 2)]
    [InlineData(true, new[] { UIKey.Right, UIKey.Right, UIKey.Right }, 0)]   // wraps along the row
    [InlineData(false, new[] { UIKey.Right, UIKey.Right, UIKey.Right }, 2)]
    [InlineData(true, new[] { UIKey.Left }, 2)]
    [InlineData(true, new[] { UIKey.Right, UIKey.Down }, 3)]
    [InlineData(true, new[] { UIKey.Down }, 3)]                         // the nearest below, though not straight below
    [InlineData(true, new[] { UIKey.Right, UIKey.Down, UIKey.Down }, 1)]    // wraps up its column
    [InlineData(true, new[] { UIKey.Right, UIKey.Down, UIKey.Up, UIKey.Left }, 0)]
    public void Arrows_move_the_focus_to_the_nearest_button_that_way(bool wrap, UIKey[] moves, int expected)
    {
        using var f = new UIFixture();
        var m = new Menu(f, wrap);
        Assert.Equal(-1, m.Focused());
        Keys(f, UIKey.Right);   // shows the focus where it starts, without moving it
        Assert.True(m.scope.focusVisible);
        Assert.Equal(0, m.Focused());
        Keys(f, moves);
        Assert.Equal(expected, m.Focused());
        Assert.Equal(1, m.buttons.Count(b => b.isFocused));
        // The marker follows the focus: active on the expected button and inactive on the other
        // three.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == expected), m.buttons.Select(b => b.focusMarker!.activeSelf));
        // This covers the row without wrapping too: its third Right has nowhere to go, but is
        // still not passed on.
        Assert.Empty(m.heard);   // the scope used every arrow
    }

    [Fact]
    public void Confirm_presses_the_focused_button_only_while_the_focus_shows_and_other_keys_go_on_to_the_game()
    {
        using var f = new UIFixture();
        var m = new Menu(f);
        Keys(f, UIKey.Space);                     // no focus shown yet: the game hears it (a key button)
        Assert.Equal(new[] { UIKey.Space }, m.heard);
        Assert.All(m.clicks, c => Assert.Equal(0, c));

        // Down shows the focus on button 0 and Right moves it to button 1. Enter and Space then
        // each press it, which makes two clicks, and Escape goes on to the game because the scope
        // has no use for it.
        Keys(f, UIKey.Down, UIKey.Right, UIKey.Enter, UIKey.Space, UIKey.Escape);
        Assert.Equal(new[] { 0, 2, 0, 0 }, m.clicks);
        Assert.Equal(new[] { UIKey.Space, UIKey.Escape }, m.heard);

        f.Gesture(1, new Vector2(10, 10));        // a press anywhere hides the focus ...
        Assert.False(m.scope.focusVisible);
        Assert.False(m.buttons[1].isFocused);
        Keys(f, UIKey.Space);
        // Still 2: with the focus hidden, Space goes to the game and presses nothing.
        Assert.Equal(2, m.clicks[1]);
        Assert.Equal(new[] { UIKey.Space, UIKey.Escape, UIKey.Space }, m.heard);
        Keys(f, UIKey.Left);                      // ... and the next arrow brings it back where it was
        Assert.Equal(1, m.Focused());
    }

    [Fact]
    public void Buttons_that_cannot_be_used_are_skipped_and_a_focused_one_that_goes_hands_the_focus_on()
    {
        using var f = new UIFixture();
        var m = new Menu(f);
        m.buttons[1].interactable = false;
        // The first Right shows the focus on button 0; the second passes over the disabled button
        // 1 and lands on 2.
        Keys(f, UIKey.Right, UIKey.Right);
        Assert.Equal(2, m.Focused());
        m.buttons[2].gameObject.SetActive(false);
        f.host.RunFrames(1);
        Assert.True(m.scope.focusVisible);
        // From (300, 0), button 3 at (0, -200) is about 361 away and button 0 is 600 away. Button
        // 1 is nearer but cannot be used.
        Assert.Equal(3, m.Focused());             // the nearest of what is left
        m.scope.firstSelected = m.buttons[3];
        Assert.Same(m.buttons[3], m.scope.selected);
    }

    [Fact]
    public void The_last_scope_enabled_takes_the_keys_until_it_is_disabled()
    {
        using var f = new UIFixture();
        var m = new Menu(f);
        var popup = f.MakeCanvas(10, "popup");
        int ok = 0;
        var okButton = f.MakeButton(popup, "ok", new Vector2(0, 200), new Vector2(100, 50), b => b.onClick.AddListener(() => ok++));
        var scope = popup.gameObject.AddComponent<UIFocusScope>();
        scope.firstSelected = okButton;
        f.host.RunFrames(1);
        // Down only shows the focus, Left finds no other button in the popup, and Enter presses
        // the one there is. The menu's buttons, though on screen as well, are not candidates.
        Keys(f, UIKey.Down, UIKey.Left, UIKey.Enter);
        Assert.Equal(1, ok);
        Assert.Equal(-1, m.Focused());
        Assert.Same(scope, f.events.activeFocusScope);

        popup.gameObject.SetActive(false);
        // The menu's scope has the keys again. Its focus was never shown, so Down reveals it on
        // button 0 without moving and Enter clicks there.
        Keys(f, UIKey.Down, UIKey.Enter);
        Assert.Equal(1, m.clicks[0]);
    }

    [Fact]
    public void A_modal_scope_shows_its_focus_at_once_and_keeps_every_key_from_what_is_under_it()
    {
        using var f = new UIFixture();
        var m = new Menu(f);
        // Unlike keyPressed, keyReceived reports every key sent here, including those the dialog
        // keeps to itself.
        var received = new List<UIKey>();
        f.events.keyReceived += received.Add;
        var dialog = f.MakeCanvas(10, "dialog");
        // Kept inactive while it is built, so that modal and firstSelected are already set when
        // the scope is enabled further down.
        dialog.gameObject.SetActive(false);
        int yes = 0, no = 0;
        var yesButton = f.MakeButton(dialog, "yes", new Vector2(-100, 0), new Vector2(100, 50), b => b.onClick.AddListener(() => yes++));
        var noButton = f.MakeButton(dialog, "no", new Vector2(100, 0), new Vector2(100, 50), b => b.onClick.AddListener(() => no++));
        var scope = dialog.gameObject.AddComponent<UIFocusScope>();
        scope.modal = true;
        scope.firstSelected = noButton;
        var unused = new List<UIKey>();
        scope.onUnusedKey.AddListener(unused.Add);
        dialog.gameObject.SetActive(true);
        f.host.RunFrames(1);
        Assert.True(scope.focusVisible);
        Assert.Same(noButton, scope.selected);

        // The focus shows from the start, so Left moves at once from "no" to "yes" and Space
        // presses it. Escape and Debug have no use in the scope and go to onUnusedKey instead of
        // the game.
        Keys(f, UIKey.Escape, UIKey.Debug, UIKey.Left, UIKey.Space);
        Assert.Equal((1, 0), (yes, no));
        Assert.Equal(new[] { UIKey.Escape, UIKey.Debug }, unused);
        Assert.Empty(m.heard);                      // nothing under the dialog heard a key
        Assert.All(m.clicks, c => Assert.Equal(0, c));
        Assert.Equal(new[] { UIKey.Escape, UIKey.Debug, UIKey.Left, UIKey.Space }, received);

        dialog.gameObject.SetActive(false);
        Keys(f, UIKey.Escape);
        Assert.Equal(new[] { UIKey.Escape }, m.heard);
        // Still the two keys from before: the closed dialog no longer receives any.
        Assert.Equal(2, unused.Count);
    }

    [Fact]
    public void Toggles_flip_and_sliders_step_from_the_keys()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var group = canvas.gameObject.AddComponent<UIToggleGroup>();
        var toggles = new UIToggle[2];
        for (int i = 0; i < 2; i++)
        {
            toggles[i] = f.Make<UIImage>(canvas, $"t{i}", new Vector2(-100 + 200 * i, 100), new Vector2(80, 80)).gameObject.AddComponent<UIToggle>();
            toggles[i].group = group;
        }
        var slider = f.Make<UIImage>(canvas, "slider", new Vector2(0, -100), new Vector2(300, 20)).gameObject.AddComponent<UISlider>();
        slider.value = 0.5f;
        var scope = canvas.gameObject.AddComponent<UIFocusScope>();
        f.host.RunFrames(1);

        // The first Right shows the focus on toggle 0, the second moves to toggle 1, and Space
        // turns that one on, which leaves the other off.
        Keys(f, UIKey.Right, UIKey.Right, UIKey.Space);
        Assert.Equal(new[] { false, true }, toggles.Select(t => t.isOn));
        Keys(f, UIKey.Space);                          // the group keeps one on
        Assert.True(toggles[1].isOn);

        // Down goes to the slider, where Left and Right change the value instead of moving the
        // focus. Three steps of 0.1 take it from 0.5 to 0.8. The comparison is rounded to 4 places
        // because the steps are added up in floats.
        Keys(f, UIKey.Down, UIKey.Right, UIKey.Right, UIKey.Right);
        Assert.Same(slider, scope.selected);
        Assert.Equal(0.8f, slider.value, 4);
        Keys(f, UIKey.Left, UIKey.Up);                 // Up leaves the slider
        Assert.Equal(0.7f, slider.value, 4);
        Assert.NotSame(slider, scope.selected);
    }

    [Fact]
    public void A_hovering_mouse_or_the_focus_lights_a_button_up_until_it_leaves()
    {
        using var f = new UIFixture();
        var m = new Menu(f);
        m.buttons[0].transition = UIPressTransition.Tint;
        var scaled = m.buttons[1];
        // A starting scale other than 1 shows that the highlight multiplies the button's own
        // scale, and that the same scale comes back afterwards.
        scaled.transform.localScale = new Vector3(2, 2, 1);
        f.events.PointerMove(0, new Vector2(640, 360));
        f.host.RunFrames(1);
        Assert.True(scaled.isHovered);
        Assert.Same(scaled.gameObject, f.events.HoveredBy(0));
        Assert.Equal(new Vector3(2 * scaled.highlightScale, 2 * scaled.highlightScale, 1), scaled.transform.localScale);
        // The transition picks one effect: a button that scales keeps its tint.
        Assert.Equal(Color.White, scaled.targetGraphic!.tint);

        f.events.PointerDown(0, new Vector2(640, 360));      // pressed over the hover: the pressed look
        f.host.RunFrames(1);
        Assert.Equal(new Vector3(2 * scaled.pressedScale, 2 * scaled.pressedScale, 1), scaled.transform.localScale);
        // The pointer is still over the button after the release, so it returns to the highlighted
        // look and not to the plain one.
        f.events.PointerUp(0, new Vector2(640, 360));
        f.host.RunFrames(1);
        Assert.Equal(new Vector3(2 * scaled.highlightScale, 2 * scaled.highlightScale, 1), scaled.transform.localScale);

        f.events.PointerMove(0, new Vector2(340, 360));       // onto the tinting button
        f.host.RunFrames(1);
        Assert.False(scaled.isHovered);
        Assert.Equal(new Vector3(2, 2, 1), scaled.transform.localScale);
        Assert.Equal(m.buttons[0].highlightTint, m.buttons[0].targetGraphic!.tint);
        f.events.PointerMove(0, new Vector2(10, 10));
        f.host.RunFrames(1);
        Assert.Equal(Color.White, m.buttons[0].targetGraphic!.tint);
        Assert.Null(f.events.HoveredBy(0));

        // The pointer is over nothing now, so the highlight can come only from the focus: the
        // first Right shows it on button 0, the second moves it to button 1.
        Keys(f, UIKey.Right, UIKey.Right);                    // the focus lights up the same way
        Assert.True(scaled.isFocused);
        Assert.Equal(new Vector3(2 * scaled.highlightScale, 2 * scaled.highlightScale, 1), scaled.transform.localScale);
    }

    [Fact]
    public void Focus_landing_in_a_scroll_view_scrolls_it_into_view()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var view = f.Make<UIImage>(canvas, "view", Vector2.Zero, new Vector2(200, 200)).rectTransform;
        view.gameObject.AddComponent<UIRectMask>();
        var content = f.MakeRect(view, "content", new Vector4(0, 1, 1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 100));
        var grid = content.gameObject.AddComponent<UIGridLayout>();
        grid.cellSize = new Vector2(200, 100);
        grid.constraintCount = 1;
        // The size of one by one does not last: the grid lays the buttons out in a single column
        // of 200 by 100 cells. Five of them make 500 of content in a view 200 high.
        var items = Enumerable.Range(0, 5).Select(i => f.MakeButton(content, $"item{i}", Vector2.Zero, Vector2.One)).ToArray();
        var scroll = view.gameObject.AddComponent<UIScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        canvas.gameObject.AddComponent<UIFocusScope>();
        f.host.RunFrames(1);

        // The first Down shows the focus on item 0 and the next three reach item 3. Its lower edge
        // is at 400, so the content has to move by 400 - 200 = 200, the least that shows the item
        // whole.
        Keys(f, UIKey.Down, UIKey.Down, UIKey.Down, UIKey.Down);
        Assert.True(items[3].isFocused);
        Assert.Equal(200f, content.anchoredPosition.Y, 2);   // item 3 (300..400 down the list) on the bottom edge
    }
}
