/*
 * Checks delayed and repeating callbacks: when they fire, how they are cancelled, and what stopped
 * time or deactivation does to them. Each test puts an empty Holder on an object, schedules
 * callbacks that raise a counter, and runs the host for a set time.
 */
using RagdollArena.Engine;

namespace RagdollArena.Engine.Tests.Core;

public class TimerTests
{
    private sealed class Holder : Behaviour { }

    /// <summary>
    /// Calls fall at first, first + period and so on. With 3 and 0.5 they come at 3, 3.5 and 4 s,
    /// so 4.01 s gives 3; with 0 and 0.25 the call at zero counts too, giving 5. Run times stay
    /// 0.01 s off the due times.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.99f, 0)]
    [InlineData(1f, 1f, 1.01f, 1)]
    [InlineData(1f, 1f, 3.01f, 3)]
    [InlineData(3f, 0.5f, 2.99f, 0)]
    [InlineData(3f, 0.5f, 4.01f, 3)]
    [InlineData(0f, 0.25f, 1.01f, 5)]
    public void Repeating_timer_calls_after_first_delay_then_once_per_period(float first, float period, float seconds, int expected)
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Holder>();
        int calls = 0;
        h.InvokeRepeating(() => calls++, first, period);
        host.RunSeconds(seconds, 0.01f);
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void One_shot_timer_fires_once_and_cancel_stops_it()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Holder>();
        int a = 0, b = 0;
        // Held in a variable because CancelInvoke finds the timer by its delegate, and a second
        // lambda would be a different one.
        Action bump = () => b++;
        h.Invoke(() => a++, 0.1f);
        h.Invoke(bump, 0.1f);
        h.CancelInvoke(bump);
        host.RunSeconds(1f);
        Assert.Equal((1, 0), (a, b));
        Assert.False(h.IsInvoking());
    }

    [Fact]
    public void Timers_stop_with_time_scale_zero_and_end_on_deactivation()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Holder>();
        int calls = 0;
        h.InvokeRepeating(() => calls++, 0.1f, 0.1f);
        Time.timeScale = 0f;
        host.RunSeconds(1f);
        Assert.Equal(0, calls);
        Time.timeScale = 1f;
        // Calls fall at 0.1 and 0.2 s, which shows that the stopped second did not build up missed
        // calls.
        host.RunSeconds(0.25f);
        Assert.Equal(2, calls);

        // Reactivating does not bring the timer back, so the count stays at 2.
        h.gameObject.SetActive(false);
        h.gameObject.SetActive(true);
        host.RunSeconds(1f);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_timer_callback_may_cancel_its_own_repeat()
    {
        using var host = new HeadlessHost();
        var h = new GameObject("h").AddComponent<Holder>();
        int calls = 0;
        // Cancels from inside the third call, at about 0.2 s. The rest of the two seconds shows
        // that the repeat is not scheduled again after the callback returns.
        h.InvokeRepeating(() => { if (++calls == 3) h.CancelInvoke(); }, 0f, 0.1f);
        host.RunSeconds(2f);
        Assert.Equal(3, calls);
    }
}
