namespace Bistro.Game.Level;

/// <summary>How tall the HUD's top panel is so that it covers everything above the board.</summary>
public static class HudFit
{
    /// <summary>Down to the board's top, but never past the canvas or below nothing.</summary>
    public static float TopPanelHeight(float boardTopFromTop, float canvasHeight) =>
        Math.Clamp(boardTopFromTop, 0, canvasHeight);

    /// <summary>The content's scale: whole when it fits, smaller when the room above the board is short.</summary>
    public static float ContentScale(float panelHeight, float contentHeight) =>
        contentHeight <= 0 ? 1 : Math.Clamp(panelHeight / contentHeight, 0.5f, 1);
}
