namespace Bistro.Game.Kit;

/// <summary>
/// A pitched sound: a timbre at a frequency that may glide to <see cref="EndFrequency"/> over the
/// tone's length, shaped by an envelope, with an optional vibrato.
/// </summary>
public sealed record Tone(float Start, float Length, float Frequency) : ISynthEvent
{
    public float? EndFrequency { get; init; }
    public Timbre Timbre { get; init; } = Timbre.Sine;
    public Envelope Envelope { get; init; } = Envelope.Strike(0.1f);
    public float Gain { get; init; } = 1f;
    /// <summary>Depth of the vibrato as a share of the frequency (0.01 is about a sixth of a semitone).</summary>
    public float Vibrato { get; init; }
    public float VibratoRate { get; init; } = 6f;

    const float HighestShareOfRate = 0.45f;
    /// <summary>A fading tone below this level is silent from then on and is not rendered further.</summary>
    const float Inaudible = 1e-4f;

    public void RenderInto(SynthBuffer buffer)
    {
        const int rate = SynthBuffer.SampleRate;
        if (Frequency <= 0) return;
        var span = new SampleSpan(buffer, Start, Length);
        if (span.Count <= 0) return;
        float end = EndFrequency ?? Frequency;
        float glide = MathF.Pow(end / Frequency, 1f / span.Count);
        float highest = MathF.Max(Frequency, end) * (1 + Vibrato);
        foreach (var partial in Timbre.Partials)
        {
            if (highest * partial.Ratio >= rate * HighestShareOfRate) continue;
            float fallStep = Envelope.Decay > 0 ? MathF.Exp(-partial.DecayScale / (Envelope.Decay * rate)) : 1f;
            RenderPartial(buffer.Samples, span, Frequency * partial.Ratio / rate, glide, partial.Level * Gain, fallStep);
        }
    }

    void RenderPartial(float[] samples, SampleSpan span, float step, float glide, float level, float fallStep)
    {
        var table = SineTable.Values;
        float sustain = Envelope.Sustain, fall = 1f, phase = 0f, vibratoPhase = 0f;
        float vibrato = Vibrato, vibratoStep = VibratoRate / SynthBuffer.SampleRate;
        var edges = new EdgeRamp(Envelope, span.Count);
        int at = span.First, count = span.Count, wrap = samples.Length;
        for (int i = 0; i < count; i++)
        {
            float shape = sustain + (1 - sustain) * fall;
            if (shape * level < Inaudible) break;
            float advance = step;
            if (vibrato > 0)
            {
                advance *= 1 + vibrato * SineTable.Sin(table, vibratoPhase);
                vibratoPhase += vibratoStep;
                if (vibratoPhase >= 1) vibratoPhase -= 1;
            }
            phase += advance;
            if (phase >= 1) phase -= 1;
            samples[at] += SineTable.Sin(table, phase) * level * shape * edges.At(i);
            if (++at == wrap) at = 0;
            fall *= fallStep;
            step *= glide;
        }
    }
}
