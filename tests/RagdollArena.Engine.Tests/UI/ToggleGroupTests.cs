/*
 * Checks that a UIToggleGroup keeps at most one of its toggles on, whether the change comes from
 * clicks or from code. Make builds three toggles in one group and records their change events, and
 * each test then acts on them and reads the group's state.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class ToggleGroupTests
{
    private static (UIToggleGroup group, UIToggle[] toggles, List<string> changes) Make(UIFixture f, bool allowNone)
    {
        var canvas = f.MakeCanvas();
        var group = canvas.gameObject.AddComponent<UIToggleGroup>();
        group.allowSwitchOff = allowNone;
        var toggles = new UIToggle[3];
        var changes = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // The lambda needs its own copy, since a for loop's variable is shared by its closures
            // and would read 3 in each of them later.
            int n = i;
            toggles[i] = f.Make<UIImage>(canvas, $"t{i}", new Vector2(-200 + 200 * i, 0), new Vector2(100, 100)).gameObject.AddComponent<UIToggle>();
            toggles[i].group = group;
            toggles[i].onValueChanged.AddListener(on => changes.Add($"{n}:{(on ? "on" : "off")}"));
        }
        // One frame runs before the toggles are handed over; when none may be off, the first
        // toggle is then already on.
        f.host.RunFrames(1);
        return (group, toggles, changes);
    }

    [Theory]
    [InlineData(false, "11", "1")]      // clicking the one that is on keeps it on
    [InlineData(true, "11", "")]        // unless none may be on
    [InlineData(true, "12", "2")]
    [InlineData(false, "210", "0")]
    public void Clicks_leave_at_most_one_on(bool allowNone, string clicks, string expectedOn)
    {
        using var f = new UIFixture();
        var (group, toggles, _) = Make(f, allowNone);
        Assert.Equal(allowNone ? null : toggles[0], group.activeToggle);
        // A gesture without a path presses and releases at one point, which is a click. With "210"
        // the on toggle goes 2, 1, 0, so only 0 remains.
        foreach (char c in clicks) f.Gesture(1, UIFixture.ScreenCentre(toggles[c - '0']));
        var on = string.Concat(Enumerable.Range(0, 3).Where(i => toggles[i].isOn));
        Assert.Equal(expectedOn, on);
        Assert.True(toggles.Count(t => t.isOn) <= 1);
    }

    [Fact]
    public void Turning_one_on_from_code_turns_the_other_off_and_tells_both()
    {
        using var f = new UIFixture();
        var (group, toggles, changes) = Make(f, allowNone: false);
        // Drops events recorded during set-up, so only those of the switch are compared.
        changes.Clear();
        toggles[2].isOn = true;
        Assert.Equal(new[] { "0:off", "2:on" }, changes);
        Assert.Same(toggles[2], group.activeToggle);
        // This leaves the group with none on although allowSwitchOff is false; EnsureValidState
        // then has to turn the first toggle on.
        group.SetAllTogglesOff(notify: false);
        Assert.False(group.AnyTogglesOn());
        group.EnsureValidState();
        Assert.Same(toggles[0], group.activeToggle);
    }
}
