namespace RagdollArena.Engine.Audio;

/// <summary>Mono PCM samples in -1..1 with a name; the content's synthesiser makes them at start-up.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate = 44100)
    {
        this.name = name;
        this.samples = samples;
        this.sampleRate = sampleRate;
    }

    public string name { get; }
    public float[] samples { get; }
    public int sampleRate { get; }
    public float length => samples.Length / (float)sampleRate;

    /// <summary>The backend's own handle (a sound effect), made on first play.</summary>
    internal object? backendData;
    public object? GetBackendData() => backendData;
    public void SetBackendData(object? data) => backendData = data;

    public override string ToString() => name;
}
