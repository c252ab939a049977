namespace Bistro.Game.Kit;

/// <summary>
/// Where an event's samples fall in a buffer: the first index and how many. In a looping buffer
/// the samples run on from index 0 past the end; otherwise those past the end are cut.
/// </summary>
public readonly struct SampleSpan
{
    public int First { get; }
    public int Count { get; }

    public SampleSpan(SynthBuffer buffer, float start, float length)
    {
        int length_ = buffer.Samples.Length;
        int first = Math.Max(0, (int)(start * SynthBuffer.SampleRate));
        int count = (int)(length * SynthBuffer.SampleRate);
        if (buffer.Loops)
        {
            First = first % length_;
            Count = Math.Min(count, length_);
        }
        else
        {
            First = first;
            Count = Math.Max(0, Math.Min(count, length_ - first));
        }
    }
}
