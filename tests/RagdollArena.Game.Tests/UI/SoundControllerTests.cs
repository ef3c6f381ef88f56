/*
 * Checks how the sound controller combines stored settings, scene levels and its audio sources. A
 * silent backend records each started clip with its volume, and the tests count those records by
 * clip name instead of listening. Settings go through Prefs, which carries them from one scene's
 * controller to the next within a test. A new controller reads them when it starts, so a test that
 * needs a stored value writes it before building the scene or before running the first frame.
 */
using RagdollArena.Engine;
using RagdollArena.Engine.Audio;
using RagdollArena.Game.Core;
using RagdollArena.Game.Tests.Modes;
using RagdollArena.Game.UI;

namespace RagdollArena.Game.Tests.UI;

public sealed class SoundControllerTests : IDisposable
{
    private readonly SingletonHost s = new();
    /// <summary>
    /// Each clip needs its own name, because the backend's records are matched by name.
    /// </summary>
    private readonly AudioClip[] tracks = Enumerable.Range(0, 3).Select(i => new AudioClip($"track{i}", new float[64])).ToArray();
    private readonly AudioClip boom = new("boom", new float[64]);
    private readonly AudioClip punch = new("punch", new float[64]);

    public void Dispose() => s.Dispose();

    private SilentAudioBackend Backend => (SilentAudioBackend)SilentAudioBackend.Of(s.host.runtime);
    /// <summary>
    /// Counts starts since the host was made, across scenes; stopping a clip does not lower the
    /// number.
    /// </summary>
    private int Played(string clip) => Backend.played.Count(p => p.clip == clip);
    private int MusicPlayed => tracks.Sum(t => Played(t.name));

    /// <summary>A scene's controller as the scenes build it: music tracks, an effects source and a hit-sound source.</summary>
    private SoundController Scene(bool effects = true, bool fight = true, float musicLevel = 1f)
    {
        var go = new GameObject("SoundController");
        var sound = go.AddComponent<SoundController>();
        sound.listBGSound = tracks;
        sound.musicLevel = musicLevel;
        sound.bgAudioSource = go.AddComponent<AudioSource>();
        // Leaving a source out models a scene without that kind of sound; the field then keeps its
        // default.
        if (effects) sound.soundEffectAudio = go.AddComponent<AudioSource>();
        if (fight) sound.fightAudio = go.AddComponent<AudioSource>();
        return sound;
    }

    /// <summary>What game code does on the scene's first frame, before or after the controller has started.</summary>
    private static void MakeNoise(AudioClip effect, AudioClip hit)
    {
        // The null checks allow for a call made before the controller has registered itself, or
        // for a scene without a hit-sound source.
        SoundController.Instance?.PlayEffectSound(effect);
        // Hits go straight to the source and bypass the controller's methods, so switching effects
        // off has to silence the source itself.
        SoundController.Instance?.fightAudio?.PlayOneShot(hit);
    }

    [Fact]
    public void With_no_stored_keys_music_plays_and_effects_sound_and_nothing_is_stored()
    {
        var sound = Scene();
        s.host.RunFrames(1);
        MakeNoise(boom, punch);

        Assert.Same(sound, SoundController.Instance);
        Assert.True(sound.bgAudioSource!.isPlaying);
        Assert.Contains(sound.bgAudioSource.clip, tracks);
        Assert.True(sound.bgAudioSource.loop);
        Assert.Equal(1, MusicPlayed);
        Assert.Equal(1, Played("boom"));
        Assert.Equal(1, Played("punch"));
        // Defaults are applied without being written, so a missing key still means the player has
        // never chosen.
        Assert.False(Prefs.HasKey(StaticString.BGMusic));
        Assert.False(Prefs.HasKey(StaticString.SoundEffect));
    }

    [Fact]
    public void With_music_stored_off_a_new_scene_is_silent_and_switching_on_picks_a_track_and_stores_1()
    {
        Prefs.SetInt(StaticString.BGMusic, 0);
        var sound = Scene();
        sound.bgAudioSource!.clip = tracks[0];
        sound.bgAudioSource.Play();   // a scene that tries to start music early is held silent as well
        s.host.RunFrames(3);

        Assert.Equal(0, MusicPlayed);
        Assert.False(sound.bgAudioSource.isPlaying);
        // The default of 1 makes a missing key fail here, so the check proves that the stored 0 is
        // still present.
        Assert.Equal(0, Prefs.GetInt(StaticString.BGMusic, 1));

        InUpdate.Run(sound.EnableBGMusic);
        s.host.RunFrames(1);
        Assert.True(sound.bgAudioSource.isPlaying);
        Assert.Contains(sound.bgAudioSource.clip, tracks);
        // The early Play above never reached the backend, so this is the first recorded music.
        Assert.Equal(1, MusicPlayed);
        Assert.Equal(1, Prefs.GetInt(StaticString.BGMusic));
    }

    [Fact]
    public void Switching_music_off_stops_it_stores_0_and_the_next_scene_starts_silent()
    {
        SceneManager.Register("Next", _ => Scene());
        var sound = Scene();
        s.host.RunFrames(1);
        sound.DisableBGMusic();
        Assert.False(sound.bgAudioSource!.isPlaying);
        Assert.Equal(0, Prefs.GetInt(StaticString.BGMusic, 1));

        SceneManager.LoadScene("Next");
        s.host.RunFrames(3);
        var next = SoundController.Instance!;
        Assert.NotSame(sound, next);
        Assert.False(next.bgAudioSource!.isPlaying);
        // The only start on record is from the first scene; the new scene read the stored 0 and
        // played nothing.
        Assert.Equal(1, MusicPlayed);

        next.SetBGMusic(true);   // no track yet in this scene: one is picked
        Assert.True(next.bgAudioSource.isPlaying);
        Assert.Contains(next.bgAudioSource.clip, tracks);
        Assert.Equal(1, Prefs.GetInt(StaticString.BGMusic));
    }

    [Fact]
    public void With_effects_stored_off_both_effect_sources_are_silent_from_the_first_frame_until_switched_on()
    {
        Prefs.SetInt(StaticString.SoundEffect, 0);
        var sound = Scene();
        MakeNoise(boom, punch);   // before the controller has started
        s.host.RunFrames(1);
        MakeNoise(boom, punch);
        // Covers both calls: the one before the controller started and the one after its first
        // frame.
        Assert.Equal(0, Played("boom") + Played("punch"));
        Assert.Equal(1, MusicPlayed);

        sound.EnableSound();
        MakeNoise(boom, punch);
        Assert.Equal(1, Played("boom"));
        Assert.Equal(1, Played("punch"));
        Assert.Equal(1, Prefs.GetInt(StaticString.SoundEffect));

        sound.DisableSound();
        MakeNoise(boom, punch);
        // The total stays at the two sounds played while effects were on.
        Assert.Equal(2, Played("boom") + Played("punch"));
        Assert.Equal(0, Prefs.GetInt(StaticString.SoundEffect, 1));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_scene_without_an_effects_source_ignores_effect_switching_and_leaves_the_key_alone(int? stored)
    {
        // The null case stores nothing, so the test can also see whether a missing key stays
        // missing.
        if (stored is int v) Prefs.SetInt(StaticString.SoundEffect, v);
        var sound = Scene(effects: false, fight: false);
        s.host.RunFrames(1);
        sound.DisableSound();
        sound.EnableSound();
        // Asks for the opposite of a stored value: off when 1 is stored, on when 0 is. A write
        // that ignored the missing source would therefore change the key.
        sound.SetEffectSound(stored != 1);
        sound.PlayEffectSound(boom);

        Assert.Equal(stored.HasValue, Prefs.HasKey(StaticString.SoundEffect));
        if (stored is int kept) Assert.Equal(kept, Prefs.GetInt(StaticString.SoundEffect));
        Assert.Equal(0, Played("boom"));
    }

    [Fact]
    public void A_scene_without_a_music_source_ignores_music_switching()
    {
        var go = new GameObject("SoundController");
        var sound = go.AddComponent<SoundController>();
        sound.listBGSound = tracks;
        s.host.RunFrames(1);
        sound.DisableBGMusic();
        sound.EnableBGMusic();
        // Without a source the switch has nothing to act on, so it must not record a choice
        // either.
        Assert.False(Prefs.HasKey(StaticString.BGMusic));
        Assert.Equal(0, MusicPlayed);
    }

    [Fact]
    public void Random_music_picks_every_track_about_equally_and_restarts_the_music()
    {
        var sound = Scene();
        s.host.RunFrames(1);
        var picks = tracks.ToDictionary(t => t, _ => 0);
        for (int i = 0; i < 600; i++)
        {
            sound.RandomBGMusic();
            picks[sound.bgAudioSource!.clip!]++;
        }
        // An even split of 600 picks over three tracks is 200 each; the range leaves 60 either way
        // for chance.
        Assert.All(picks.Values, n => Assert.InRange(n, 140, 260));
        // One start from the scene's first frame plus 600 picks: each pick restarts playback, even
        // when it lands on the same track.
        Assert.Equal(601, Backend.playCount);
    }

    [Fact]
    public void Stored_volumes_scale_the_scene_levels_and_changes_are_stored_and_heard()
    {
        Prefs.SetFloat(StaticString.BGMusicVolume, 0.4f);
        Prefs.SetFloat(StaticString.SoundEffectVolume, 0.25f);
        var sound = Scene(musicLevel: 0.5f);
        s.host.RunFrames(1);
        MakeNoise(boom, punch);
        // Music volume is the stored volume times the scene level: 0.4 × 0.5 = 0.2. Effects have
        // no scene level here and play at the stored 0.25.
        Assert.Equal(0.2f, Backend.played.Single(p => p.clip.StartsWith("track")).volume, 4);
        Assert.Equal(0.25f, Backend.played.Single(p => p.clip == "boom").volume, 4);
        Assert.Equal(0.25f, Backend.played.Single(p => p.clip == "punch").volume, 4);
        Assert.Equal((0.4f, 0.25f), (sound.musicVolume, sound.effectVolume));

        sound.musicVolume = 0.8f;
        sound.effectVolume = 1f;
        // The new volume reaches the running music at once, again scaled: 0.8 × 0.5 = 0.4. Prefs
        // keeps the unscaled 0.8, so another scene can apply its own level.
        Assert.Equal(0.4f, sound.bgAudioSource!.volume, 4);
        Assert.Equal(0.8f, Prefs.GetFloat(StaticString.BGMusicVolume), 4);
        Assert.Equal(1f, Prefs.GetFloat(StaticString.SoundEffectVolume), 4);
        sound.PlayEffectSound(boom);
        Assert.Equal(1f, Backend.played.Last().volume, 4);
    }

    [Fact]
    public void Mute_silences_both_kinds_is_stored_and_leaves_the_switches_alone()
    {
        SceneManager.Register("Next", _ => Scene());
        var sound = Scene();
        s.host.RunFrames(1);
        sound.mute = true;
        MakeNoise(boom, punch);
        Assert.True(sound.bgAudioSource!.mute);
        Assert.Equal(0, Played("boom") + Played("punch"));
        Assert.Equal(1, Prefs.GetInt(StaticString.SoundMute));
        // Mute has a key of its own. Unmuting can therefore bring back whatever the music and
        // effects switches said before.
        Assert.False(Prefs.HasKey(StaticString.BGMusic) || Prefs.HasKey(StaticString.SoundEffect));

        SceneManager.LoadScene("Next");
        s.host.RunFrames(3);
        var next = SoundController.Instance!;
        Assert.True(next.mute);
        Assert.True(next.bgAudioSource!.isPlaying, "muted music keeps its place; unmuting is heard at once");
        // Muted music is still started and recorded, at volume 0, whereas muted one-shot effects
        // leave no record at all.
        Assert.Equal(0f, Backend.played.Last().volume);

        next.mute = false;
        MakeNoise(boom, punch);
        // Only the sound made after unmuting counts; the earlier one was dropped, not postponed.
        Assert.Equal(1, Played("boom"));
        Assert.Equal(0, Prefs.GetInt(StaticString.SoundMute));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 1f)]
    public void A_stored_volume_out_of_range_is_brought_into_range(float stored, float used)
    {
        Prefs.SetFloat(StaticString.BGMusicVolume, stored);
        var sound = Scene();
        s.host.RunFrames(1);
        // NaN needs its own case, since comparisons with it are false and a plain range check can
        // let it through; it becomes full volume.
        Assert.Equal(used, sound.musicVolume);
        Assert.Equal(used, sound.bgAudioSource!.volume);
        sound.musicVolume = stored;
        // The setter limits the value before storing it, so a bad volume is not written back to
        // Prefs.
        Assert.Equal(used, Prefs.GetFloat(StaticString.BGMusicVolume));
    }
}
