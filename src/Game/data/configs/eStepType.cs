namespace Bistro.Game.Data;

/// <summary>The step kinds of the home-screen tutorial.</summary>
public enum eStepType
{
    None = 0,
    Narration = 1,
    ClickButton = 2,
    WaitForLevelWin = 3,
    WaitPopupClose = 4,
    WaitPopupOpen = 5,
    GetUserName = 6,
    Wait = 7,
    ClickFactory = 8,
}
