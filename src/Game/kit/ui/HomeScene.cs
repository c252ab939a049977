using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>The home scene's main UI, as the code below the home scene reaches it: its pages and its top bar's buttons.</summary>
public interface IMainUI
{
    void RiderctToScreen(eGameScreens screen, Action? onRidrectAction);
    void StopTakingInput();
    T? GetScreenReference<T>(eGameScreens screen) where T : BaseScreen;
    void OnAddCoinsBtn();
    void OnAddLivesBtn();
    void OnXpPanelBtn();
    /// <summary>Shows on the team tab what waits in the clan.</summary>
    void UpdateClanNotificationIndicator();
}

/// <summary>The home page, as the code below the home scene reaches it.</summary>
public interface IHomePage
{
    /// <summary>Set once a level is on its way in, so the page opens nothing more.</summary>
    bool goingToLoadLevel { get; set; }
    void UpdateFreeCoinsCount(bool isVisible);
    /// <summary>Where collected items fly to.</summary>
    RectTransform? ItemCollectionObj { get; }
    /// <summary>Where supply flights land.</summary>
    Transform? OrderSuppliesTarget { get; }
}

/// <summary>The main UI and the home page of the loaded home scene, which set themselves here; null while none is loaded.</summary>
public static class HomeScene
{
    static readonly ContextLocal<IMainUI?> mainSlot = new();
    static readonly ContextLocal<IHomePage?> homeSlot = new();

    public static IMainUI? MainUI => mainSlot.Value;
    public static IHomePage? HomePage => homeSlot.Value;

    public static void Opened(IMainUI main) => mainSlot.Value = main;
    public static void Opened(IHomePage home) => homeSlot.Value = home;
    public static void Closed(IMainUI main) { if (mainSlot.Value == main) mainSlot.Value = null; }
    public static void Closed(IHomePage home) { if (homeSlot.Value == home) homeSlot.Value = null; }
}
