using System.Runtime.CompilerServices;

namespace Bistro.Game.Kit;

/// <summary>The linear fade in and fade out at the two ends of an enveloped sound, sample by sample.</summary>
public readonly struct EdgeRamp
{
    readonly float attackStep, releaseStep;
    readonly int attackEnd, releaseStart, count;

    public EdgeRamp(Envelope envelope, int count)
    {
        this.count = count;
        attackEnd = Math.Max(1, (int)(envelope.Attack * SynthBuffer.SampleRate));
        int release = Math.Clamp((int)(envelope.Release * SynthBuffer.SampleRate), 1, Math.Max(1, count));
        releaseStart = count - release;
        attackStep = 1f / attackEnd;
        releaseStep = 1f / release;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(int i)
    {
        float level = i < attackEnd ? i * attackStep : 1f;
        return i > releaseStart ? Math.Min(level, (count - i) * releaseStep) : level;
    }
}
