namespace Bistro.Game.Services;

/// <summary>A forced tutorial step that ended.</summary>
public class EventFtueStepEventArgs : EventArgs
{
    public int StepNumber;
}
