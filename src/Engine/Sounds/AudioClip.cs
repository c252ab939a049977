using Bistro.Engine.Services;

namespace Bistro.Engine.Sounds;

/// <summary>A loaded sound. The back end owns <see cref="Handle"/>.</summary>
public sealed class AudioClip
{
    public string name { get; }
    /// <summary>Length in seconds; 0 when the back end cannot tell.</summary>
    public float length { get; }
    public object Handle { get; }

    public AudioClip(string name, float length, object handle)
    {
        this.name = name;
        this.length = length;
        Handle = handle;
    }

    /// <summary>A built-in sound from the content folder ("Sounds/click"), or null when it is missing or unreadable.</summary>
    public static AudioClip? Load(string contentPath)
    {
        var file = Assets.ResolvePath(contentPath);
        if (file == null) return null;
        return Audio.device.LoadClip(Path.GetFileNameWithoutExtension(file), Path.GetExtension(file), File.ReadAllBytes(file));
    }

    public override string ToString() => name;
}
