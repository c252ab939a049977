namespace Bistro.Game.Kit;

/// <summary>
/// Plays a music theme with a small band (bass, piano chords, a lead for the melody and drums)
/// into a looping buffer exactly as long as the theme, so the track repeats without a seam.
/// A note played several times is synthesised once and mixed in at each of its times.
/// </summary>
public static class MusicComposer
{
    const int BassFrom = 36, ChordsFrom = 53;
    /// <summary>How far a swung off-beat eighth is pushed late, in beats (a triplet feel).</summary>
    const float SwingDelay = 1f / 6f;
    /// <summary>Hi-hat hits cycle through this many noise patterns.</summary>
    const int HatVariants = 4;

    public static SynthBuffer Render(MusicTheme theme)
    {
        var band = new Band(theme);
        foreach (var (chord, start, beats) in theme.ChordTimes())
        {
            band.Bass(chord, start, beats);
            band.Comp(chord, start, beats);
        }
        foreach (var note in PhraseNote.Parse(theme.Melody)) band.Lead(note);
        band.Drums(theme.Bars * MusicTheme.BeatsPerBar);

        var buffer = new SynthBuffer(theme.Seconds, loops: true);
        foreach (var (sound, times) in band.Sounds)
        {
            var rendered = new SynthBuffer(sound.Length);
            sound.RenderInto(rendered);
            foreach (float time in times) buffer.Mix(rendered, time);
        }
        buffer.Normalize(SoundSketch.Peak);
        return buffer;
    }

    /// <summary>The band's sounds, each starting at 0, with the times it is played at.</summary>
    sealed class Band(MusicTheme theme)
    {
        readonly float beat = theme.SecondsPerBeat;
        readonly Groove groove = theme.Groove;

        public Dictionary<ISynthEvent, List<float>> Sounds { get; } = new();

        void Play(ISynthEvent sound, float beats)
        {
            if (!Sounds.TryGetValue(sound, out var times)) Sounds[sound] = times = new List<float>();
            times.Add(Swung(beats) * beat);
        }

        /// <summary>The time in beats at which a note written at <paramref name="beats"/> is played.</summary>
        float Swung(float beats)
        {
            float inBeat = beats - MathF.Floor(beats);
            return groove == Groove.Swing && MathF.Abs(inBeat - 0.5f) < 0.01f ? beats + SwingDelay : beats;
        }

        /// <summary>Swing: a walk of quarter notes; straight: pumping eighths with octave jumps.</summary>
        public void Bass(Chord chord, float start, float beats)
        {
            int root = chord.RootFrom(BassFrom);
            int[] walk = groove == Groove.Swing ? [0, chord.Intervals[1], 7, chord.Intervals[1]] : [0, 0, 12, 0, 0, 12, 7, 0];
            float step = groove == Groove.Swing ? 1f : 0.5f;
            for (int i = 0; i < (int)(beats / step); i++)
                Play(new Tone(0, step * beat * 1.1f, Pitch.Hz(root + walk[i % walk.Length]))
                {
                    Timbre = Timbre.Pluck, Envelope = new Envelope(0.004f, 0.35f, 0.2f, 0.06f), Gain = 0.6f,
                }, start + i * step);
        }

        /// <summary>Swing: the chord on two and four; straight: stabs on every off-beat.</summary>
        public void Comp(Chord chord, float start, float beats)
        {
            float[] hits = groove == Groove.Swing ? [1f, 3f] : [0.5f, 1.5f, 2.5f, 3.5f];
            foreach (float hit in hits.Where(h => h < beats))
            foreach (int note in chord.NotesFrom(ChordsFrom))
                Play(new Tone(0, beat * (groove == Groove.Swing ? 0.9f : 0.4f), Pitch.Hz(note))
                {
                    Timbre = Timbre.Piano, Envelope = new Envelope(0.005f, 0.25f, 0.3f, 0.08f), Gain = groove == Groove.Swing ? 0.2f : 0.15f,
                }, start + hit);
        }

        public void Lead(PhraseNote note) =>
            Play(new Tone(0, note.Beats * beat * 0.95f, Pitch.Hz(note.Note))
            {
                Timbre = groove == Groove.Swing ? Timbre.Marimba : Timbre.Triangle,
                Envelope = groove == Groove.Swing ? new Envelope(0.003f, 0.45f, 0.15f, 0.08f) : new Envelope(0.01f, 0.3f, 0.5f, 0.06f),
                Gain = 0.5f,
                Vibrato = groove == Groove.Swing ? 0 : 0.004f,
            }, note.Beat);

        /// <summary>Hats on every eighth; swing: kick on one and three and brushes on two and four; straight: kick on every beat, snare on two and four.</summary>
        public void Drums(int totalBeats)
        {
            for (int b = 0; b < totalBeats; b++)
            {
                bool backBeat = b % 2 == 1;
                if (!backBeat || groove == Groove.Straight)
                    Play(SoundParts.Thud(0, 120, 45, 0.1f, groove == Groove.Swing ? 0.45f : 0.7f), b);
                if (backBeat)
                    foreach (var part in Snare()) Play(part, b);
                Play(Hat(0.12f, (uint)(b % HatVariants + 1)), b);
                Play(Hat(groove == Groove.Swing ? 0.08f : 0.1f, (uint)(b % HatVariants + 1 + HatVariants)), b + 0.5f);
            }
        }

        IEnumerable<ISynthEvent> Snare()
        {
            if (groove == Groove.Swing)
            {
                yield return new NoiseBurst(0, 0.25f) { LowCut = 1500, HighCut = 7000, Envelope = new Envelope(0.015f, 0.08f, 0, 0.06f), Gain = 0.18f, Seed = 501 };
                yield break;
            }
            yield return new NoiseBurst(0, 0.2f) { LowCut = 1200, HighCut = 7500, Envelope = new Envelope(0.001f, 0.05f, 0, 0.04f), Gain = 0.35f, Seed = 502 };
            yield return SoundParts.Thud(0, 200, 160, 0.04f, 0.3f);
        }

        static NoiseBurst Hat(float gain, uint seed) =>
            new(0, 0.05f) { LowCut = 6000, HighCut = 10000, Envelope = new Envelope(0.001f, 0.012f, 0, 0.01f), Gain = gain, Seed = seed };
    }
}
