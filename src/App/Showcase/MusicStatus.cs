using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.App;

/// <summary>Shows which music loop plays, at what volume, and whether a fade runs.</summary>
public sealed class MusicStatus : Component
{
    public Text? label;

    protected override void Update()
    {
        if (label == null) return;
        var source = MusicBase.Instance?.audioSource;
        label.text = source == null ? "Loading the music player…"
            : !source.isPlaying || source.clip == null ? "No music playing"
            : $"Playing {source.clip.name} at {source.volume:P0}{(MusicBase.Instance!.IsInTransition ? " · fading" : "")}";
    }
}
