using RagdollArena.Engine;
using RagdollArena.Engine.Audio;

namespace RagdollArena.Game.UI;

/// <summary>The scene's sound: a random music track when the scene starts, one-shot effects and the fighters' hit sounds.</summary>
public sealed class SoundController : Behaviour
{
    internal static SoundController? soundController
    {
        get => Singleton<SoundController>.current;
        set => Singleton<SoundController>.current = value;
    }

    public AudioClip[] listBGSound = [];
    public AudioSource? bgAudioSource;
    public AudioSource? soundEffectAudio;
    public AudioSource? fightAudio;

    public static SoundController? Instance => Singleton<SoundController>.Find();

    protected override void Start() => RandomBGMusic();

    public void PlayEffectSound(AudioClip? clip) => soundEffectAudio?.PlayOneShot(clip);

    public void RandomBGMusic()
    {
        if (bgAudioSource == null || listBGSound.Length == 0) return;
        bgAudioSource.clip = listBGSound[GameRandom.Range(0, listBGSound.Length)];
        bgAudioSource.loop = true;
        bgAudioSource.Play();
    }
}
