namespace Bistro.Engine.Sounds;

/// <summary>One playing instance of a clip, for stopping it or changing its volume; <see cref="None"/> is no voice.</summary>
public readonly record struct AudioVoice(int Id)
{
    public static readonly AudioVoice None = new(0);
    public bool IsNone => Id == 0;
}
