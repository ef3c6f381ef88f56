/*
 * Checks that one services object outlives scene loads, what start-up reports, and the debug lines
 * of the logging calls. Each test has its own ServicesHost, whose constructor builds the services
 * and runs one frame, so the start-up lines are already logged when the assertions begin. Settings
 * that start-up reads therefore have to be stored in beforeBuild.
 */
using RagdollArena.Engine;
using RagdollArena.Game.Content.Hud;
using RagdollArena.Game.Services;

namespace RagdollArena.Game.Tests.Services;

public sealed class FacadeTests
{
    [Fact]
    public void The_first_facade_lives_on_across_scene_loads_and_a_later_copy_destroys_itself()
    {
        using var s = new ServicesHost();
        // Building again returns the bridge that already exists.
        Assert.Same(s.bridge, PlatformServices.Build());
        // The copy arrives when s.bridge is already the instance, so it is the copy that has to
        // go.
        var copy = new GameObject("another").AddComponent<QVBridge>();
        SceneManager.Register("next", _ => { });
        SceneManager.LoadScene("next");
        s.host.RunFrames(3);
        Assert.True(copy.isDestroyed);
        Assert.Same(s.bridge, QVBridge.instance);
        Assert.False(s.bridge.isDestroyed);
        // Neither the second build nor the copy has left another advertising object behind.
        Assert.Single(EngineObject.FindObjectsOfType<QVAD>());
    }

    [Fact]
    public void Start_up_checks_the_dependencies_and_reports_the_services_in_debug_lines_only()
    {
        using var s = new ServicesHost(beforeBuild: _ =>
        {
            Prefs.SetString(ServiceSettings.AdAppId, "app-7");
            Prefs.SetString(ServiceSettings.PushAppId, "push-3");
        });
        Assert.Equal(DependencyStatus.Available, EngineObject.FindObjectOfType<QVFA>()!.dependencyStatus);
        Assert.Equal("app-7", s.noFill.appId);
        Assert.True(s.Logged("analytics: app open"));
        Assert.True(s.Logged("social: app activation reported"));
        Assert.True(s.Logged("push: started for application 'push-3'; notifications in front show as system notifications"));
        Assert.Equal(0, s.host.runtime.log.WarningCount);
    }

    [Fact]
    public void Nothing_is_built_in_every_identifier_and_link_is_empty_until_set()
    {
        using var s = new ServicesHost();
        Assert.Equal(("", "", "", ""), (s.ad.appId, s.ad.bannerID, s.ad.interstitialID, s.ad.rewardedID));
        Assert.Equal("", QVSO.Instance!.url);
        Assert.Equal("", EngineObject.FindObjectOfType<QVPUSH>()!.appId);
    }

    [Theory]
    [InlineData("level", 12, "Playing level: 12")]
    [InlineData("change", 3, "ChangeStar: 3")]
    [InlineData("unlock", 40, "UnlockStar: 40")]
    public void The_logging_calls_write_their_debug_line(string call, int value, string line)
    {
        using var s = new ServicesHost();
        // The default arm serves "unlock", but a new row with an unknown name would land there
        // too, so give it a case of its own.
        switch (call)
        {
            case "level": s.bridge.LogLevelPlay(value); break;
            case "change": s.bridge.LogClickRewardedChangeStar(value); break;
            default: s.bridge.LogClickRewardedUnlockStar(value); break;
        }
        Assert.True(s.Logged(line));
    }
}
