namespace Bistro.Game.Kit;

/// <summary>A sound placed in time that renders itself into a buffer.</summary>
public interface ISynthEvent
{
    float Start { get; }
    float Length { get; }
    void RenderInto(SynthBuffer buffer);
}
