using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using RagdollArena.Desktop.Input;
using RagdollArena.Engine;
using RagdollArena.Engine.Rendering;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Controls;
using RagdollArena.Game.Fight;

namespace RagdollArena.Desktop.Tests.Input;

/// <summary>
/// A gamepad made by SDL inside the running game, through SDL's mapping, MonoGame's GamePad, the devices and the fight:
/// plugged in mid-fight it steers at once; pulled out, the fight pauses and says so.
/// </summary>
[Collection(OffscreenCollection.Name)]
public class VirtualPadTests(OffscreenGame game)
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const int GameControllerType = 1;

    [DllImport(Sdl)] private static extern int SDL_JoystickAttachVirtual(int type, int axes, int buttons, int hats);
    [DllImport(Sdl)] private static extern int SDL_JoystickDetachVirtual(int deviceIndex);
    [DllImport(Sdl)] private static extern IntPtr SDL_JoystickOpen(int deviceIndex);
    [DllImport(Sdl)] private static extern void SDL_JoystickClose(IntPtr joystick);
    [DllImport(Sdl)] private static extern int SDL_JoystickSetVirtualAxis(IntPtr joystick, int axis, short value);

    /// <summary>What the window's own loop does before each frame, and a frame run by hand does not: SDL's events reach MonoGame (pads come and go).</summary>
    private static void PumpEvents(Microsoft.Xna.Framework.Game g)
    {
        const System.Reflection.BindingFlags Inside = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        var platform = typeof(Microsoft.Xna.Framework.Game).GetField("Platform", Inside)!.GetValue(g)!;
        platform.GetType().GetMethod("SdlRunLoop", Inside)!.Invoke(platform, null);
    }

    [Fact]
    public void A_pad_plugged_in_mid_fight_steers_player_1_and_pulled_out_pauses_the_fight_with_a_notice()
    {
        game.Invoke(g =>
        {
            var runtime = g.Session.Runtime;
            g.Session.LoadScene("Fight", "1p");
            for (int i = 0; i < 220; i++) g.RunOneFrame();
            var scene = FightSceneController.Instance!;
            var steering = scene.listPlayers[0].playerDirection!;
            var devices = new InputDevices(new EventSystemSink(EventSystem.Of(runtime), runtime));
            void Frame()
            {
                PumpEvents(g);
                devices.Update(new KeyboardState(), default, GamePad.GetState(PlayerIndex.One), GamePad.GetState(PlayerIndex.Two), default,
                    Camera.screenSize, p => p);
                g.RunOneFrame();
            }
            Frame();
            Assert.False(GamePad.GetState(PlayerIndex.One).IsConnected);

            int index = SDL_JoystickAttachVirtual(GameControllerType, 6, 15, 0);
            Assert.True(index >= 0, "SDL made no virtual controller");
            var stick = SDL_JoystickOpen(index);
            try
            {
                SDL_JoystickSetVirtualAxis(stick, 0, 30000);   // the left stick, right
                for (int i = 0; i < 3; i++) Frame();
                Assert.True(GamePad.GetState(PlayerIndex.One).IsConnected);
                Assert.True(steering.moveDir.X > 0.9f, $"player 1 moves {steering.moveDir}");
                Assert.Equal(1f, Time.timeScale);
            }
            finally
            {
                SDL_JoystickClose(stick);
                SDL_JoystickDetachVirtual(index);
            }
            for (int i = 0; i < 3; i++) Frame();
            Assert.False(GamePad.GetState(PlayerIndex.One).IsConnected);
            Assert.True(scene.pausePanel!.activeSelf);
            Assert.Equal(0f, Time.timeScale);
            Assert.Equal(UnpluggedNotice.Text(0), scene.pausePanel.GetComponentInChildren<UnpluggedNotice>()!.label!.text);
            // The next test's scene runs at full speed.
            scene.OnButtonResumeClick();
            return 0;
        });
    }
}
