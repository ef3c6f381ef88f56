/*
 * Checks which environment variables HostEnvironment.Plan sets for a given mix of headless flag,
 * existing variables and audio device, and that a value set through NativeEnv can be read back.
 */
using RagdollArena.Desktop.Host;

namespace RagdollArena.Desktop.Tests;

public class HostEnvironmentTests
{
    /// <summary>
    /// Drivers already chosen are kept: x11 with pulse plans nothing even when headless. The last
    /// row keeps its video driver but is still silenced, although it has an audio device.
    /// </summary>
    [Theory]
    [InlineData(false, ":0", "", "", true, "")]
    [InlineData(false, ":0", "", "", false, "ALSOFT_DRIVERS=null")]
    [InlineData(false, "", "", "", true, "SDL_VIDEODRIVER=offscreen ALSOFT_DRIVERS=null")]
    [InlineData(true, ":0", "", "", true, "SDL_VIDEODRIVER=offscreen ALSOFT_DRIVERS=null")]
    [InlineData(true, "", "x11", "pulse", true, "")]
    [InlineData(false, "", "wayland", "", true, "ALSOFT_DRIVERS=null")]
    public void ChoosesOffscreenAndSilenceOnlyWhereNeeded(bool headless, string display, string video, string audio,
        bool audioDevice, string expected)
    {
        // On other systems the test ends here and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string>
        {
            ["DISPLAY"] = display, ["SDL_VIDEODRIVER"] = video, ["ALSOFT_DRIVERS"] = audio,
        };

        var plan = HostEnvironment.Plan(headless, name => env.GetValueOrDefault(name), audioDevice);

        Assert.Equal(expected, string.Join(' ', plan.Select(c => $"{c.name}={c.value}")));
    }

    [Fact]
    public void SetEnvReachesTheNativeEnvironment()
    {
        string name = "RAGDOLL_ARENA_TEST_" + Environment.ProcessId;
        NativeEnv.SetEnv(name, "offscreen");
        Assert.Equal("offscreen", NativeEnv.GetEnv(name));
    }
}
