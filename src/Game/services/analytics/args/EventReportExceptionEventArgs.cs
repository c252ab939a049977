namespace Bistro.Game.Services;

/// <summary>An error or exception of the game's log.</summary>
public class EventReportExceptionEventArgs : EventArgs
{
    public string IssueName = "";
    public string StackTrace = "";
    public string Message = "";
}
