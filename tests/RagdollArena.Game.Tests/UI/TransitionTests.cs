/*
 * Checks the timed visual effects frame by frame: the image fade, the logo's sweep, flash and
 * pulse cycle, and the curtain between scenes. The fade and logo tests build small objects with
 * durations that are easy to count in frames, while the curtain test uses the built curtain and
 * its own timing constants. The last test joins the pieces: it goes through the loading screen
 * into the setup scene, waits for the logo to land and then leaves for the fight.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Tweening;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Content.UI;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Tests.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.UI;

public sealed class TransitionTests : IDisposable
{
    /// <summary>
    /// In seconds; at 60 frames a second these are 30, 15, 12 and 6 frames.
    /// </summary>
    private const float Sweep = 0.5f, Flash = 0.25f, HalfPulse = 0.2f, ScaleTrip = 0.1f;

    private readonly SingletonHost s = new();

    public void Dispose() => s.Dispose();

    private static UIImage Image(float alpha)
    {
        var canvas = UiKit.Canvas("Canvas");
        return UiKit.Image(canvas, "white", new Vector2(0.5f), Vector2.Zero, new Vector2(100f), new Color(Color.White, alpha));
    }

    [Theory]
    [InlineData(false, 0f, 2f, 30)] // fading in at speed 2 from transparent: half a second
    [InlineData(true, 1f, 2f, 30)]
    [InlineData(false, 0f, 4f, 15)]
    [InlineData(true, 0.5f, 1f, 30)]
    public void FadeAlpha_fades_its_image_to_the_end_and_stops_on_the_last_frame(bool isFadeIn, float start, float speed, int frames)
    {
        var image = Image(start);
        var fade = image.gameObject.AddComponent<FadeAlpha>();
        fade.isFadeIn = isFadeIn;
        fade.fadeSpeed = speed;
        fade.thisImage = image;

        // Stops one frame short of the end, to show that the fade takes neither fewer frames nor
        // more.
        s.host.RunFrames(frames - 1);
        Assert.True(fade.onFade, $"still fading after {frames - 1} frames");
        float partway = image.color.A / 255f;
        Assert.InRange(partway, 0.01f, 0.99f);
        // With isFadeIn set the image's alpha falls to 0, so what lies behind it appears; without
        // it the alpha rises to 255.
        Assert.Equal(isFadeIn, partway < start);

        s.host.RunFrames(1);
        Assert.False(fade.onFade);
        Assert.Equal(isFadeIn ? 0 : 255, image.color.A);
        Assert.Equal(Color.White.R, image.color.R);
    }

    [Fact]
    public void FadeAlpha_fades_once_per_enabling()
    {
        var image = Image(1f);
        var fade = image.gameObject.AddComponent<FadeAlpha>();
        fade.isFadeIn = true;
        fade.fadeSpeed = 2f;
        fade.thisImage = image;
        // The fade needs 30 frames, so it is finished well before these 40 are over.
        s.host.RunFrames(40);
        Assert.False(fade.onFade);

        image.color = Color.White;
        s.host.RunFrames(10);
        Assert.Equal(255, image.color.A); // a finished fade leaves the image alone

        image.gameObject.SetActive(false);
        image.gameObject.SetActive(true);
        Assert.True(fade.onFade);
        s.host.RunFrames(15);
        // After re-enabling, 15 frames at speed 2 take away half of the alpha: 255 falls to about
        // 127.
        Assert.InRange(image.color.A, 120, 135);
    }

    /// <summary>
    /// Keeps the effect together with the parts it drives, so the tests can watch each part
    /// directly.
    /// </summary>
    private sealed record Logo(LogoEffect effect, TweenPosition sweep, TweenColor flash, TweenScale pulse, UIImage flashImage,
        GameObject thunder);

    // A logo whose sweep, flash and pulse take round numbers of frames.
    private static Logo BuildLogo()
    {
        var canvas = UiKit.Canvas("Canvas");
        var logo = UiKit.Rect("Logo", canvas, new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f));
        var pulse = logo.gameObject.AddComponent<TweenScale>();
        pulse.duration = ScaleTrip;
        // The tweens start disabled, here and below, because LogoEffect decides when each one
        // runs.
        pulse.enabled = false;
        var thunder = UiKit.Rect("Thunder", logo, new Vector2(0.5f), Vector2.Zero, new Vector2(10f)).gameObject;
        thunder.SetActive(false);
        var holder = UiKit.Stretch("Effect", logo);
        var sweepImage = UiKit.Image(holder, "white", new Vector2(0.5f), new Vector2(-100f, 0f), new Vector2(20f, 100f));
        var sweep = sweepImage.gameObject.AddComponent<TweenPosition>();
        sweep.from = new Vector3(-100f, 0f, 0f);
        sweep.to = new Vector3(100f, 0f, 0f);
        sweep.duration = Sweep;
        sweep.enabled = false;
        // Starts transparent so that nothing shows over the logo before the first flash.
        var flashImage = UiKit.Image(holder, "white", new Vector2(0.5f), Vector2.Zero, new Vector2(400f, 100f), Color.Transparent);
        var flash = flashImage.gameObject.AddComponent<TweenColor>();
        flash.from = Color.White;
        flash.to = new Color(255, 255, 255, 0);
        flash.duration = Flash;
        flash.enabled = false;
        var effect = holder.gameObject.AddComponent<LogoEffect>();
        effect.moveSprite = sweep;
        effect.splashSprite = flash;
        effect.scaleLogo = pulse;
        effect.splashImage = flashImage;
        effect.delayScaleLogo = HalfPulse;
        effect.thunderEffect = thunder;
        return new Logo(effect, sweep, flash, pulse, flashImage, thunder);
    }

    /// <summary>
    /// Names what the logo is doing, the earliest phase first if several are active. The scale is
    /// checked as well because the pulse tween can be disabled while the logo is still enlarged;
    /// the small margin absorbs rounding.
    /// </summary>
    private static string Phase(Logo l) =>
        l.sweep.enabled ? "sweep" : l.flash.enabled ? "flash" : l.pulse.enabled || l.pulse.transform.localScale.X > 1.0001f ? "pulse" : "rest";

    // Runs frames and names the phase after each, dropping repeats.
    private List<string> Phases(Logo l, float seconds, Action<Logo>? eachFrame = null)
    {
        var phases = new List<string>();
        // Rounds rather than truncates, so a product that falls just below a whole number does not
        // lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
        {
            s.host.RunFrames(1);
            eachFrame?.Invoke(l);
            string p = Phase(l);
            if (phases.Count == 0 || phases[^1] != p) phases.Add(p);
        }
        return phases;
    }

    [Fact]
    public void The_logo_cycle_sweeps_then_flashes_then_pulses_twice_and_starts_again()
    {
        var l = BuildLogo();
        s.host.RunFrames(1);
        // The cycle does not start by itself; it waits for OnMoving.
        Assert.Equal("rest", Phase(l));
        // The first frame records where the sweep stands in world space, which is the place
        // HideEffect returns it to.
        Assert.Equal(new Vector2(l.sweep.transform.position.X, l.sweep.transform.position.Y), l.effect.basePos);

        l.effect.OnMoving();
        float biggest = 0f;
        var flashAlphas = new List<int>();
        // 0.5 + 0.25 + 4 × 0.2 = 1.55 seconds: each of the two pulses takes two half-pulse delays,
        // one enlarged and one at rest. The extra 0.2 seconds below reaches into the next sweep.
        float cycle = Sweep + Flash + 4 * HalfPulse;
        var phases = Phases(l, cycle + 0.2f, x =>
        {
            biggest = MathF.Max(biggest, x.pulse.transform.localScale.X);
            if (x.flash.enabled) flashAlphas.Add(x.flashImage.color.A);
        });

        Assert.Equal(new[] { "sweep", "flash", "pulse", "rest", "pulse", "rest", "sweep" }, phases);
        Assert.Equal(LogoEffect.PulseScale, biggest, 4);
        Assert.True(flashAlphas.Count > 5 && flashAlphas[0] > 200 && flashAlphas[^1] < 60, "the flash fades from white");
        // At most 0.2 of the sweep's 0.5 seconds have passed, so a sweep restarted at -100 has not
        // yet reached the middle.
        Assert.True(l.sweep.transform.localPosition.X < 0f, "the second sweep starts from the left again");
    }

    [Fact]
    public void Hiding_the_logo_during_a_pulse_stops_it_and_showing_it_again_restarts_from_the_sweep()
    {
        var l = BuildLogo();
        l.effect.OnMoving();
        l.effect.ShowThunderEffect();
        Assert.True(l.thunder.activeSelf);
        // Sweep and flash take about 45 frames, so 120 leave ample time to catch the logo while it
        // is growing.
        Assert.True(s.host.RunUntil(() => l.pulse.transform.localScale.X > 1.02f, 120));

        l.effect.HideEffect();
        Assert.False(l.effect.gameObject.activeSelf);
        Assert.False(l.thunder.activeSelf);
        Assert.Equal(new Color(0, 0, 0, 0), l.flashImage.color);
        // Hiding has to reset the position at once, since no frame runs between the call and this
        // check.
        var swept = l.sweep.transform.position;
        Assert.True(Vector2.Distance(l.effect.basePos, new Vector2(swept.X, swept.Y)) < 0.01f, "the sweep is back at its start");
        float heldScale = l.pulse.transform.localScale.X;
        // 120 frames are longer than a whole cycle of about 93, so any step still pending would
        // show itself here.
        for (int i = 0; i < 120; i++)
        {
            s.host.RunFrames(1);
            Assert.False(l.sweep.enabled || l.flash.enabled || l.pulse.enabled, $"frame {i}: the hidden logo moves");
        }
        // Hiding freezes the scale where it was and does not reset it to 1.
        Assert.Equal(heldScale, l.pulse.transform.localScale.X);

        l.effect.OnMoving();
        Assert.True(l.effect.gameObject.activeSelf);
        // 0.85 seconds end inside the first pulse. The list therefore shows a full restart from
        // the sweep, not a continuation of the interrupted pulse.
        var phases = Phases(l, Sweep + Flash + 0.1f);
        Assert.Equal(new[] { "sweep", "flash", "pulse" }, phases);
    }

    [Fact]
    public void The_curtain_covers_the_screen_calls_back_once_covered_and_uncovers_out_of_the_pointer_s_way()
    {
        var t = SceneCurtain.Build();
        Assert.Same(t, TransionInOut.transionInOut);
        int covered = 0, replaced = 0;
        t.FadeIn(() => replaced++);
        // A second call before the screen is covered replaces the first callback, so only the
        // latest one runs.
        t.FadeIn(() => covered++);
        var cover = (UIImage)t.trasionIn!.GetComponent<UIImage>()!;
        Assert.True(cover.gameObject.activeSelf);
        Assert.Equal(0, cover.color.A);

        // Stops just before full cover: the callback must wait, because whatever it swaps would
        // still be visible through the curtain.
        s.host.RunSeconds(SceneCurtain.CoverSeconds - 0.05f);
        Assert.Equal(0, covered);
        Assert.InRange(cover.color.A, 1, 254);
        s.host.RunSeconds(0.1f);
        Assert.Equal((1, 0), (covered, replaced));
        Assert.Equal(255, cover.color.A);
        Assert.True(cover.raycastTarget, "the covered screen takes no clicks");

        t.FadeOut();
        var uncover = t.trasionOut!.GetComponent<UIImage>()!;
        Assert.False(cover.gameObject.activeSelf);
        Assert.True(uncover.gameObject.activeSelf);
        // The uncovering image starts fully opaque, so the change from one image to the other does
        // not flash the scene behind.
        Assert.Equal(255, uncover.color.A);
        // Clicks reach the new scene while the curtain is still clearing.
        Assert.False(uncover.raycastTarget);
        s.host.RunSeconds(SceneCurtain.UncoverSeconds + 0.05f);
        Assert.False(uncover.gameObject.activeSelf, "a clear curtain goes away");
        // Uncovering must not run the callback a second time.
        Assert.Equal(1, covered);

        t.SetActiveFadeOut(true);
        Assert.True(uncover.gameObject.activeSelf);
        t.SetActiveFadeOut(false);
        Assert.False(uncover.gameObject.activeSelf);
    }

    [Fact]
    public void The_setup_screen_arrives_through_the_loading_screen_uncovers_and_drops_its_logo_in_and_its_fight_button_leaves_the_same_way()
    {
        GameBoot.Register(s.host.runtime, new GameOptions { arena = (0, 0) });
        SceneManager.Register("Before", _ => { });
        SceneManager.LoadScene("Before");
        s.host.RunFrames(1);
        var screen = LoadingScreen.Instance!;

        // Requested inside Update, as a button handler would, so the loading screen is up by the
        // end of the same frame.
        InUpdate.Run(() => LoadingScreen.Load(RepairFightScene.Name));
        s.host.RunFrames(1);
        Assert.True(screen.loading!.activeSelf);
        // The old scene stays active behind the overlay until the load completes.
        Assert.Equal("Before", SceneManager.GetActiveScene().name);
        Assert.True(s.host.RunUntil(() => !screen.loading.activeSelf, 10));
        Assert.Equal(RepairFightScene.Name, SceneManager.GetActiveScene().name);

        var curtain = TransionInOut.transionInOut!;
        // The curtain belongs to the setup scene and is not kept across loads, unlike the loading
        // screen; the last check relies on this.
        Assert.Equal(RepairFightScene.Name, curtain.gameObject.scene!.name);
        var uncover = curtain.trasionOut!.gameObject;
        Assert.True(uncover.activeSelf, "the setup screen opens from its curtain");
        var logo = EngineObject.FindObjectOfType<LogoEffect>()!;
        var root = logo.scaleLogo!.transform;
        // 212 is the height at which the logo comes to rest, so anything above it means the drop
        // has not finished.
        Assert.True(root.localPosition.Y > 212f, "the logo drops in from above");
        Assert.False(logo.moveSprite!.enabled);
        Assert.False(logo.thunderEffect!.activeSelf);

        // Waits for the delay and the drop together, plus a few frames of margin, before expecting
        // the sweep and the thunder.
        s.host.RunSeconds(GameLogo.EntranceDelay + GameLogo.EntranceSeconds + 0.05f);
        Assert.Equal(212f, root.localPosition.Y, 2);
        Assert.True(logo.moveSprite.enabled, "the sweep starts once the logo has landed");
        Assert.True(logo.thunderEffect.activeSelf);
        Assert.False(uncover.activeSelf);

        // Sends the key through the event system, so the test takes the same input path as a
        // player.
        EventSystem.current.KeyDown(UIKey.Space);
        s.host.RunFrames(1);
        Assert.True(screen.loading.activeSelf, "the fight loads behind the loading screen");
        // Waits for both conditions, because the overlay must be gone and the fight's controller
        // must exist before the scene counts as entered.
        Assert.True(s.host.RunUntil(() => FightSceneController.Instance != null && !screen.loading.activeSelf, 30));
        Assert.Equal(StaticString.FightScene, SceneManager.GetActiveScene().name);
        Assert.True(curtain.isDestroyed, "the curtain leaves with its scene");
    }
}
