/*
 * Creates one object that carries a SoundController and its audio sources, and returns the
 * controller so that the caller can use the sources. Music and effects get separate sources, so
 * each can play without taking over the other's.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.Content.Sounds;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Content.Scenes;

/// <summary>Builds a scene's sound controller: its music tracks, an effects source and, in fights, the hit-sound source.</summary>
public static class SceneSound
{
    public static readonly string[] FightTracks = { "music_fight", "music_tense" };
    public static readonly string[] MenuTracks = { "music_menu" };
    public static readonly string[] AllTracks = { "music_fight", "music_tense", "music_menu" };

    public const float MusicLevel = 0.5f;

    public static SoundController Build(string[] tracks, bool withFightAudio = false)
    {
        var go = new GameObject("SoundController");
        var sound = go.AddComponent<SoundController>();
        sound.musicLevel = MusicLevel;
        // A name for which the sound bank returns null is dropped by OfType, so the list can be
        // shorter than the tracks but keeps their order.
        sound.listBGSound = tracks.Select(SoundBank.Clip).OfType<AudioClip>().ToArray();
        sound.bgAudioSource = go.AddComponent<AudioSource>();
        sound.soundEffectAudio = go.AddComponent<AudioSource>();
        // Without the flag this field is not set here, so only fights get the third source.
        if (withFightAudio) sound.fightAudio = go.AddComponent<AudioSource>();
        return sound;
    }
}
