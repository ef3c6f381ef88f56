/*
 * Drives buttons and toggles with pointer input and checks what they show, play and report. Each
 * test builds its own UIFixture, puts widgets on a canvas and sends presses through f.events or
 * f.Gesture. After raw pointer events it runs a frame before reading the scale or tint, so that
 * the input has taken effect. Widgets are placed by their offset from the screen centre, while
 * pointer positions are screen pixels.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class ButtonAndToggleTests
{
    /// <summary>
    /// Centre of the 1280x720 screen, so a pointer here hits a widget placed at Vector2.Zero.
    /// </summary>
    private static readonly Vector2 Mid = new(640, 360);

    [Fact]
    public void Pressed_button_shrinks_until_released()
    {
        using var f = new UIFixture();
        var button = f.MakeButton(f.MakeCanvas(), "b", Vector2.Zero, new Vector2(200, 100));
        // A resting scale of 2 shows that the press multiplies the button's own scale (2 * 0.95 =
        // 1.9) instead of setting a fixed one.
        button.transform.localScale = new Vector3(2, 2, 1);

        f.events.PointerDown(1, Mid);
        f.host.RunFrames(1);
        Assert.Equal(new Vector3(1.9f, 1.9f, 1), button.transform.localScale);
        // 200x100 at scale 1.9 is 380x190 about the centre: 640 - 190 = 450 and 360 - 95 = 265.
        RectLayoutTests.AssertRect(new RectF(450, 265, 380, 190), button.rectTransform.GetScreenRect());

        // Lifted far outside the button, which must still get its resting scale back.
        f.events.PointerUp(1, new Vector2(10, 10));
        f.host.RunFrames(1);
        Assert.Equal(new Vector3(2, 2, 1), button.transform.localScale);
    }

    [Fact]
    public void Tint_transition_and_disabled_tint_colour_the_target_image()
    {
        using var f = new UIFixture();
        var button = f.MakeButton(f.MakeCanvas(), "b", Vector2.Zero, new Vector2(200, 100), b => b.transition = UIPressTransition.Tint);
        var image = (UIImage)button.targetGraphic!;
        image.color = new Color(255, 100, 0);

        f.events.PointerDown(1, Mid);
        f.host.RunFrames(1);
        Assert.Equal(button.pressedTint, image.tint);
        // Colour and tint multiply per channel: red 255 comes out as 200, so green is 100 * 200 /
        // 255 = 78.
        Assert.Equal(new Color(200, 78, 0), image.drawColor);
        Assert.Equal(Vector3.One, button.transform.localScale);

        // Disabled while still held: the disabled tint replaces the pressed one at once, with no
        // frame in between. The pointer then goes up before the button is enabled again, so no
        // press is left to tint it.
        button.interactable = false;
        Assert.Equal(button.disabledTint, image.tint);
        f.events.PointerUp(1, Mid);
        f.host.RunFrames(1);
        button.interactable = true;
        Assert.Equal(Color.White, image.tint);
    }

    [Fact]
    public void Click_sound_plays_through_the_objects_source_else_the_shared_one()
    {
        using var f = new UIFixture();
        var backend = new SilentAudioBackend();
        f.host.runtime.SetService<IAudioBackend>(backend);
        var canvas = f.MakeCanvas();
        var clip = new AudioClip("click", new float[10]);
        var own = f.MakeButton(canvas, "own", new Vector2(-300, 0), new Vector2(100, 100), b => b.clickSound = clip);
        own.gameObject.AddComponent<AudioSource>().volume = 0.5f;
        f.MakeButton(canvas, "shared", new Vector2(300, 0), new Vector2(100, 100), b => b.clickSound = clip);
        var shared = new GameObject("sound").AddComponent<AudioSource>();
        UISelectable.sharedAudioSource = shared;
        try
        {
            f.Gesture(1, new Vector2(340, 360));
            f.Gesture(1, new Vector2(940, 360));
        }
        finally
        {
            // The field is static and would outlive this fixture, so it is cleared even when a
            // gesture throws.
            UISelectable.sharedAudioSource = null;
        }

        // The volume tells the sources apart: 0.5 was set on the button's own, 1 comes from the
        // shared one.
        Assert.Equal(new[] { ("click", 0.5f), ("click", 1f) }, backend.played);
    }

    [Fact]
    public void Toggle_flips_on_click_and_shows_its_checkmark()
    {
        using var f = new UIFixture();
        var toggle = f.Make<UIImage>(f.MakeCanvas(), "sound", Vector2.Zero, new Vector2(60, 60)).gameObject.AddComponent<UIToggle>();
        var mark = f.Make<UIImage>(toggle, "check", Vector2.Zero, new Vector2(40, 40)).gameObject;
        toggle.checkmark = mark;
        var seen = new List<bool>();
        toggle.onValueChanged.AddListener(seen.Add);

        f.Gesture(1, Mid);
        Assert.True(toggle.isOn && mark.activeSelf);
        f.Gesture(1, Mid);
        Assert.False(toggle.isOn || mark.activeSelf);

        Assert.Equal(new[] { true, false }, seen);
    }

    [Fact]
    public void Toggle_group_keeps_exactly_one_on()
    {
        using var f = new UIFixture();
        var canvas = f.MakeCanvas();
        var group = canvas.gameObject.AddComponent<UIToggleGroup>();
        var tabs = new UIToggle[3];
        for (int i = 0; i < 3; i++)
        {
            tabs[i] = f.Make<UIImage>(canvas, $"tab{i}", new Vector2(-200 + 200 * i, 0), new Vector2(100, 100))
                .gameObject.AddComponent<UIToggle>();
            tabs[i].group = group;
        }
        // Nobody has turned a tab on yet; by the end of this frame the group has picked the first.
        f.host.RunFrames(1);
        Assert.Equal(new[] { true, false, false }, tabs.Select(t => t.isOn));

        f.Gesture(1, Mid);          // the middle tab
        Assert.Equal(new[] { false, true, false }, tabs.Select(t => t.isOn));
        f.Gesture(1, Mid);          // clicking the tab that is on keeps it on
        Assert.Same(tabs[1], group.activeToggle);

        // Setting isOn from code must switch the others off just as a click does.
        tabs[2].isOn = true;
        Assert.Equal(new[] { false, false, true }, tabs.Select(t => t.isOn));
    }
}
