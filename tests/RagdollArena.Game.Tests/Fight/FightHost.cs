using Microsoft.Xna.Framework;
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Engine.UI;
using RagdollArena.Game.Content.Fighters;
using RagdollArena.Game.Content.Scenes;
using RagdollArena.Game.Core;
using RagdollArena.Game.Fight;
using RagdollArena.Game.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.Fight;

/// <summary>
/// A headless game of its own (every singleton and the fight mode live in its runtime) with the fight mode set and,
/// once loaded, the fight scene. Disposing it fails the test if the game logged more errors than it expected.
/// </summary>
public sealed class FightHost : IDisposable
{
    /// <summary>The start's three-second countdown and a few frames more: fighters move and weapons fire after it.</summary>
    public const float PastCountdownSeconds = 3.1f;

    public readonly HeadlessHost host;
    /// <summary>Errors the test means to cause.</summary>
    public int expectedErrors;

    /// <param name="rotation">Arena fights follow the arena rotation; otherwise they are in the courtyard (group 0, arena 0)
    /// unless <paramref name="options"/> chooses an arena.</param>
    public FightHost(TargetScene mode = TargetScene.OnePlayerMode, int seed = 1, Action? beforeLoad = null, bool autoplay = false,
        GameOptions? options = null, bool rotation = false)
    {
        host = new HeadlessHost(seed);
        options ??= new GameOptions();
        options.autoplay |= autoplay;
        if (!rotation) options.arena ??= (0, 0);
        GameBoot.Register(host.runtime, options);
        RepairFightController.ChooseScene = mode;
        beforeLoad?.Invoke();
    }

    /// <summary>A one-player fight past its countdown, player 1 holding <paramref name="weapon"/> (1..32) and every opponent
    /// <paramref name="enemyWeapon"/> (null: drawn at random).</summary>
    public static FightHost Armed(int weapon, int? enemyWeapon = null, int seed = 1, bool autoplay = false) =>
        new FightHost(seed: seed, autoplay: autoplay, options: new GameOptions { weapon = weapon, enemyWeapon = enemyWeapon })
            .Load().PastCountdown();

    /// <summary><see cref="Armed"/>, with the opponents out of the fight: player 1 is alone in the arena, and the skills that
    /// the shared aim stick fires are its own.</summary>
    public static FightHost Alone(int weapon) => Armed(weapon).OpponentsOut();

    public FightSceneController scene => FightSceneController.Instance!;
    public PlayerController player1 => scene.listPlayers[0];
    public IReadOnlyList<PlayerController> opponents => scene.listPlayers.Skip(1).ToList();

    /// <summary>Player 1's aim stick; in a one-player fight the computer's opponents share it.</summary>
    public DynamicJoystick aimStick => scene.rightJoy!;

    /// <summary>Player 1's weapon as a <typeparamref name="T"/>.</summary>
    public T Held<T>() where T : Weapon => player1.currentWeapon!.GetComponent<T>()!;

    /// <summary>What the game has played so far (the tests' audio is silent and records it).</summary>
    public SilentAudioBackend sounds => (SilentAudioBackend)SilentAudioBackend.Of(host.runtime);

    /// <summary>How many times <paramref name="clip"/> has been played.</summary>
    public int Played(string clip) => sounds.played.Count(p => p.clip == clip);

    /// <summary>A sound controller for a host with no scene loaded, so that effects reach the recording audio backend.</summary>
    public void AddSoundController()
    {
        var go = new GameObject("SoundController");
        go.AddComponent<SoundController>().soundEffectAudio = go.AddComponent<AudioSource>();
    }

    /// <summary>Loads the fight scene and runs the frame that builds it.</summary>
    public FightHost Load()
    {
        SceneManager.LoadScene(FightScene.Name);
        host.RunFrames(1);
        return this;
    }

    public void Run(float seconds) => host.RunSeconds(seconds);

    public FightHost PastCountdown()
    {
        Run(PastCountdownSeconds);
        return this;
    }

    /// <summary>Switches off every opponent but the first <paramref name="keep"/>.</summary>
    public FightHost OpponentsOut(int keep = 0)
    {
        foreach (var o in opponents.Skip(keep)) o.gameObject.SetActive(false);
        return this;
    }

    /// <summary>A computer fighter stops steering and stands where it is, aiming nowhere.</summary>
    public static void StandStill(PlayerController p)
    {
        var d = p.playerDirection!;
        d.StopAIMove();
        d.moveDir = d.direction = Vector2.Zero;
    }

    /// <summary>Every part of <paramref name="p"/> is on the layer it was made on: torso and head on the fighter's layer, the arms and legs on its limb layer.</summary>
    public static void OnMadeLayers(PlayerController p) =>
        Assert.All(p._listColliderBody, c => Assert.Equal(
            RagdollLayout.IsLimb(c.gameObject.name) ? FightLayers.LimbLayer(p.gameObject.layer) : p.gameObject.layer, c.gameObject.layer));

    /// <summary>Holds the aim stick towards <paramref name="aim"/>: a weapon with a firing loop fires it.</summary>
    public void HoldAim(Vector2 aim)
    {
        aimStick.IsTouching = true;
        aimStick.inputVector = aim;
    }

    /// <summary>
    /// Takes the finger off the aim stick without firing the skill: the opponents press it (for their firing loops)
    /// when the countdown ends, and it stays held after they are switched off.
    /// </summary>
    public FightHost LetGoOfAim()
    {
        aimStick.IsTouching = false;
        aimStick.inputVector = Vector2.Zero;
        return this;
    }

    /// <summary>Aims towards <paramref name="aim"/> (to the right when null) for <paramref name="frames"/> frames, without
    /// holding a firing loop's trigger, and lets go of the stick: the skill fires if it is ready.</summary>
    public void FireSkill(Vector2? aim = null, int frames = 2)
    {
        aimStick.inputVector = aim ?? new Vector2(1f, 0f);
        host.RunFrames(frames);
        aimStick.Release();
    }

    /// <summary>A mouse press and release at <paramref name="screen"/>, a frame each.</summary>
    public void Click(Vector2 screen)
    {
        var events = EventSystem.current;
        events.PointerDown(3, screen);
        host.RunFrames(1);
        events.PointerUp(3, screen);
        host.RunFrames(1);
    }

    public void Dispose()
    {
        int errors = host.errorCount;
        host.Dispose();
        Assert.Equal(expectedErrors, errors);
    }
}
