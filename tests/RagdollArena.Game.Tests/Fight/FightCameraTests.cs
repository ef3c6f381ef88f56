/*
 * Checks how FightCamera frames its targets: the size from their spread, the place from their
 * centre, the limits of each mode, shaking, and the removal of inactive targets. Most tests
 * assemble a bare camera and plain target objects with the Camera helper, after creating the
 * SingletonHost they run in. The survival view test loads the whole fight scene instead, because
 * it needs a real player and the scene's own camera settings. Simulated time has to pass before
 * the framing is compared, since the camera starts late and settles gradually.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.Tests.Modes;
using Camera = RagdollArena.Engine.Rendering.Camera;

namespace RagdollArena.Game.Tests.Fight;

public sealed class FightCameraTests
{
    /// <summary>
    /// The starting size of 40 matches none of the sizes expected in the spread test, so a camera
    /// that did nothing would fail there. With no targets given, the list stays empty.
    /// </summary>
    private static FightCamera Camera(Vector3 at, params Vector2[] targets)
    {
        var go = new GameObject("Camera");
        go.transform.position = at;
        var cam = go.AddComponent<Camera>();
        cam.orthographicSize = 40f;
        var fight = go.AddComponent<FightCamera>();
        fight.thisCam = cam;
        fight.shakeDuration = 0.2f;
        fight.shakeMagnitude = 1f;
        foreach (var t in targets)
        {
            var target = new GameObject("Target");
            target.transform.position = new Vector3(t, 0f);
            fight.listTarget.Add(target.transform);
        }
        return fight;
    }

    /// <summary>
    /// The rows fit a line from the smallest to the largest size over a spread of 50. In one-player
    /// mode a width of 10 gives 15 + 35 * 10 / 50 = 22, and a height of 10 counts as 30 and gives
    /// 36. In survival a width of 25 gives 30 + 4 * 25 / 50 = 32.
    /// </summary>
    [Theory]
    [InlineData(TargetScene.OnePlayerMode, 0f, 0f, 15f)]   // one target: no spread
    [InlineData(TargetScene.OnePlayerMode, 10f, 0f, 22f)]  // wide: width 10 of 50
    [InlineData(TargetScene.OnePlayerMode, 0f, 10f, 36f)]  // tall: height 10 counts as 30
    [InlineData(TargetScene.OnePlayerMode, 10f, 10f, 22f)] // square: the width
    [InlineData(TargetScene.OnePlayerMode, 80f, 0f, 50f)]  // beyond the limiter: widest
    [InlineData(TargetScene.OnePlayerMode, 0f, 35f, 50f)]  // 35 tall is already beyond
    [InlineData(TargetScene.SurvavilMode, 0f, 0f, 30f)]    // survival: 30..34
    [InlineData(TargetScene.SurvavilMode, 25f, 0f, 32f)]
    [InlineData(TargetScene.SurvavilMode, 100f, 0f, 34f)]
    public void The_size_settles_on_the_spread_with_height_counting_20_more_within_the_mode_clamps(
        TargetScene mode, float dx, float dy, float size)
    {
        using var h = new SingletonHost(mode);
        // The row without spread uses a single target away from the camera's start, so the camera
        // still has to move to reach it.
        var fight = dx == 0f && dy == 0f ? Camera(new Vector3(5f, 5f, -10f), new Vector2(3f, 4f))
                                         : Camera(new Vector3(5f, 5f, -10f), Vector2.Zero, new Vector2(dx, dy));
        // At 0.9 seconds the camera must still be inactive. The 20 seconds after that let size and
        // place settle to two decimals.
        h.host.RunSeconds(0.9f);
        Assert.False(fight.isActiveCam);
        h.host.RunSeconds(20f);
        Assert.True(fight.isActiveCam);
        Assert.Equal(size, fight.thisCam!.orthographicSize, 2);
        var centre = dx == 0f && dy == 0f ? new Vector2(3f, 4f) : new Vector2(dx, dy) / 2f;
        Assert.Equal(centre.X, fight.transform.position.X, 2);
        Assert.Equal(centre.Y, fight.transform.position.Y, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-58f)]   // by a wall: the view stays inside the yard
    [InlineData(58f)]
    public void The_survival_view_keeps_the_yard_s_height_and_goes_across_with_player_1_inside_the_walls(float x)
    {
        using var f = new FightHost(TargetScene.SurvavilMode,
            beforeLoad: () => Prefs.SetInt(StaticString.MapIndex, FightSceneController.SurvivalMapIndex)).Load();
        var cam = f.scene.cam!;
        // Enough health to keep player 1 alive through the countdown and the hold that follows.
        f.player1.SetHP(1_000_000);
        f.Run(3.2f);
        var p = f.player1;
        // Held high up: the view does not go up with it.
        p.FreezePlayer(true);
        p.SetPosition(new Vector2(x, 40f) + p.listRg[0].position - p.corpRigid!.position);
        f.Run(3f);
        // How far the view's centre may stray from the middle before an edge passes a wall: with a
        // half width of 60 and a view 80 wide, it would be 20.
        float half = cam.survivalModeHalfWidth - cam.thisCam!.visibleWidth / 2f;
        Assert.Equal(cam.survivalModeStartPos.Y, cam.transform.position.Y, 1);
        Assert.InRange(cam.transform.position.X, -half - 0.01f, half + 0.01f);
        // Compared to the nearest whole unit only, while the walls above are checked to 0.01.
        Assert.Equal(Math.Clamp(p.playerDirection!.transform.position.X, -half, half), cam.transform.position.X, 0);
        Assert.Equal(FightCamera.SurvivalMinZoom, cam.thisCam.orthographicSize, 1);
    }

    [Fact]
    public void With_no_targets_the_camera_keeps_its_place_and_size()
    {
        using var h = new SingletonHost();
        var fight = Camera(new Vector3(5f, 5f, -10f));
        h.host.RunSeconds(3f);
        Assert.Equal(new Vector3(5f, 5f, -10f), fight.transform.position);
        Assert.Equal(40f, fight.thisCam!.orthographicSize);
    }

    /// <summary>
    /// The shake lasts 0.2 seconds, about 12 frames at 60 a second, so after 3 and 11 frames the
    /// camera is back but isShake is still set. Had the third request been accepted, the flag would
    /// still be set 0.11 seconds later.
    /// </summary>
    [Fact]
    public void A_shake_asked_for_during_a_shake_or_just_after_it_is_dropped()
    {
        using var h = new SingletonHost();
        var start = new Vector3(5f, 5f, -10f);
        var fight = Camera(start);
        h.host.RunFrames(1);
        fight.Shake();
        Assert.True(fight.isShake);
        // No frame has run since the request, so the shake must displace the camera within the
        // call itself.
        Assert.NotEqual(start, fight.transform.position);
        h.host.RunFrames(3);
        fight.Shake(); // would remember the jittered place and end there
        h.host.RunFrames(11);
        Assert.Equal(start, fight.transform.position);
        Assert.True(fight.isShake);
        fight.Shake(); // within the 0.1 s after the end
        h.host.RunSeconds(0.11f);
        Assert.False(fight.isShake);
        fight.Shake();
        Assert.True(fight.isShake);
    }

    /// <summary>
    /// A scan removes at most one inactive target, so the count goes from 3 to 2 to 1. The first
    /// check looks at the count alone, leaving open which of the two goes first, and the third scan
    /// shows that an active target stays.
    /// </summary>
    [Fact]
    public void Two_inactive_targets_take_two_scans()
    {
        using var h = new SingletonHost();
        var fight = Camera(Vector3.Zero, Vector2.Zero, Vector2.One, new Vector2(2f, 2f));
        fight.listTarget[0].gameObject.SetActive(false);
        fight.listTarget[2].gameObject.SetActive(false);
        var alive = fight.listTarget[1];
        fight.ScanListTarget();
        Assert.Equal(2, fight.listTarget.Count);
        fight.ScanListTarget();
        Assert.Equal([alive], fight.listTarget);
        fight.ScanListTarget();
        Assert.Single(fight.listTarget);
    }
}
