namespace Bistro.Game.Kit;

/// <summary>
/// The loudness shape of a sound: a linear rise over <see cref="Attack"/>, then an exponential fall
/// with time constant <see cref="Decay"/> (none when 0) towards <see cref="Sustain"/>, and a linear
/// fade to silence over the last <see cref="Release"/> seconds.
/// </summary>
public sealed record Envelope(float Attack, float Decay, float Sustain = 0f, float Release = 0.01f)
{
    /// <summary>A struck sound: instant rise, fall to silence.</summary>
    public static Envelope Strike(float decay) => new(0.002f, decay);

    /// <summary>A held sound: soft rise, steady level, soft end.</summary>
    public static Envelope Hold(float attack = 0.01f, float release = 0.05f) => new(attack, 0, 1, release);
}
