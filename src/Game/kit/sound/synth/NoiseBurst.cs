namespace Bistro.Game.Kit;

/// <summary>
/// Noise in a band between <see cref="LowCut"/> and <see cref="HighCut"/> (both may sweep to their
/// End values over the burst), shaped by an envelope: whooshes, hisses, cracks and rumbles. A low
/// cut of 0 keeps the bass.
/// </summary>
public sealed record NoiseBurst(float Start, float Length) : ISynthEvent
{
    public float LowCut { get; init; }
    public float HighCut { get; init; } = 8000f;
    public float? EndLowCut { get; init; }
    public float? EndHighCut { get; init; }
    public Envelope Envelope { get; init; } = Envelope.Strike(0.1f);
    public float Gain { get; init; } = 1f;
    public uint Seed { get; init; } = 1;

    /// <summary>Narrow bands are quieter; their gain is raised, by at most this much.</summary>
    const float MostBandGain = 8f;
    /// <summary>The filters follow a sweep in steps of this many samples.</summary>
    const int FilterStep = 32;

    public void RenderInto(SynthBuffer buffer)
    {
        var span = new SampleSpan(buffer, Start, Length);
        if (span.Count <= 0) return;
        var samples = buffer.Samples;
        float low = LowCut, high = HighCut;
        float lowGlide = low > 0 ? MathF.Pow((EndLowCut ?? low) / low, FilterStep / (float)span.Count) : 1f;
        float highGlide = MathF.Pow((EndHighCut ?? high) / high, FilterStep / (float)span.Count);
        float fallStep = Envelope.Decay > 0 ? MathF.Exp(-1f / (Envelope.Decay * SynthBuffer.SampleRate)) : 1f;
        float sustain = Envelope.Sustain, fall = 1f, lowPassed = 0f, bass = 0f;
        float highCoefficient = 0, lowCoefficient = 0, bandGain = 0;
        var edges = new EdgeRamp(Envelope, span.Count);
        var noise = new Noise(Seed);
        int at = span.First;
        for (int i = 0; i < span.Count; i++)
        {
            if (i % FilterStep == 0)
            {
                highCoefficient = Coefficient(high);
                lowCoefficient = Coefficient(low);
                float width = Math.Max(1f, Math.Min(high, SynthBuffer.SampleRate / 2f) - low);
                bandGain = MathF.Min(MostBandGain, MathF.Sqrt(SynthBuffer.SampleRate / 2f / width)) * Gain;
                low *= lowGlide;
                high *= highGlide;
            }
            lowPassed += highCoefficient * (noise.Next() - lowPassed);
            bass += lowCoefficient * (lowPassed - bass);
            float band = LowCut > 0 ? lowPassed - bass : lowPassed;
            samples[at] += band * bandGain * (sustain + (1 - sustain) * fall) * edges.At(i);
            if (++at == samples.Length) at = 0;
            fall *= fallStep;
        }
    }

    /// <summary>The smoothing of a one-pole low-pass filter at <paramref name="cutoff"/> Hz.</summary>
    static float Coefficient(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Max(1f, cutoff) / SynthBuffer.SampleRate);
}
