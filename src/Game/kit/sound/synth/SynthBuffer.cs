namespace Bistro.Game.Kit;

/// <summary>
/// Mono samples being synthesised. In a looping buffer a sound that runs past the end carries on
/// from the start, so the loop has no seam.
/// </summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 22050;

    public float[] Samples { get; }
    public bool Loops { get; }
    public float Seconds => Samples.Length / (float)SampleRate;

    public SynthBuffer(float seconds, bool loops = false)
    {
        Samples = new float[Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate))];
        Loops = loops;
    }

    /// <summary>Adds <paramref name="sound"/> starting at <paramref name="start"/> seconds (wrapping in a looping buffer, cut otherwise).</summary>
    public void Mix(SynthBuffer sound, float start)
    {
        var span = new SampleSpan(this, start, sound.Seconds);
        int at = span.First;
        for (int i = 0; i < span.Count; i++)
        {
            Samples[at] += sound.Samples[i];
            if (++at == Samples.Length) at = 0;
        }
    }

    /// <summary>Scales the samples so that the loudest one reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak)
    {
        float loudest = 0;
        foreach (var s in Samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest <= 0) return;
        float gain = peak / loudest;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= gain;
    }
}
