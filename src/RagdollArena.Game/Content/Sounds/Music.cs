namespace RagdollArena.Game.Content.Sounds;

/// <summary>Music loops: a bass line, a chord pad and an arpeggio over a four-chord progression.</summary>
internal static class Music
{
    public static float[] FightLoop()
    {
        const float bpm = 128f;
        float beat = 60f / bpm;
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 52, 55, 59 } };
        float bar = beat * 4;
        var s = new float[Synth.Samples(bar * chords.Length * 2)];
        var n = new Synth(5);
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            int barIndex = (int)(t / bar) % chords.Length;
            var chord = chords[barIndex];
            float inBeat = t % beat;
            int step = (int)(t / (beat / 2)) % 8;

            float bassHz = Synth.NoteHz(chord[0] - 24);
            float bass = Synth.Triangle(t * bassHz) * Synth.Envelope(inBeat, 0.005f, beat * 0.9f);

            float pad = 0f;
            foreach (var note in chord) pad += Synth.Saw(t * Synth.NoteHz(note)) * 0.08f + Synth.Sine(t * Synth.NoteHz(note) * 1.003f) * 0.08f;

            int arpNote = chord[step % 3] + (step >= 4 ? 12 : 0);
            float arp = Synth.Square(t * Synth.NoteHz(arpNote)) * Synth.Envelope(t % (beat / 2), 0.003f, beat / 2) * 0.18f;

            float kick = Synth.Sine(inBeat * (60 + 90 * MathF.Exp(-inBeat * 30))) * Synth.Envelope(inBeat, 0.001f, 0.18f);
            float hat = (step % 2 == 1) ? n.Noise() * Synth.Envelope(t % (beat / 2), 0.001f, 0.04f) * 0.12f : 0f;

            s[i] = bass * 0.5f + pad + arp + kick * 0.6f + hat;
        }
        Synth.LowPass(s, 6000);
        return Synth.Normalize(s, 0.6f);
    }
}
