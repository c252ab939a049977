namespace Bistro.Game.Kit;

/// <summary>A short sound effect put together from tones and noise bursts, rendered to fit its last event.</summary>
public sealed class SoundSketch
{
    /// <summary>Loudest sample of a rendered effect, a little below full scale.</summary>
    public const float Peak = 0.8f;
    const float Tail = 0.02f;

    readonly List<ISynthEvent> events = new();

    public SoundSketch Add(ISynthEvent synthEvent)
    {
        events.Add(synthEvent);
        return this;
    }

    public SoundSketch Add(IEnumerable<ISynthEvent> synthEvents)
    {
        events.AddRange(synthEvents);
        return this;
    }

    public SynthBuffer Render()
    {
        float end = events.Count == 0 ? 0 : events.Max(e => e.Start + e.Length);
        var buffer = new SynthBuffer(end + Tail);
        foreach (var e in events) e.RenderInto(buffer);
        buffer.Normalize(Peak);
        return buffer;
    }
}
