/*
 * Holds the audio device in use: Use sets it, or clears it with null, after which device throws
 * until another is set.
 */
using Bistro.Engine.Core;

namespace Bistro.Engine.Sounds;

/// <summary>The sound output of the running back end.</summary>
public static class Audio
{
    static ref IAudioDevice? current => ref currentSlot.Ref;
    static readonly ContextLocal<IAudioDevice?> currentSlot = new();

    public static IAudioDevice device => current ?? throw new InvalidOperationException("No back end is running; start a host first.");

    internal static void Use(IAudioDevice? audio) => current = audio;
}
