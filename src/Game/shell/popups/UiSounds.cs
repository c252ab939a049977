namespace Bistro.Game;

/// <summary>The sounds the shell's UI asks for ("popupClose", "click"); the sound service plugs in <see cref="Play"/>.</summary>
public static class UiSounds
{
    public const string PopupClose = "popupClose";
    public const string Click = "click";

    public static Action<string> Play { get; set; } = _ => { };
}
