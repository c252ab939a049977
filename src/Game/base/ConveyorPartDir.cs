namespace Bistro.Game.Base;

/// <summary>The direction of travel between two neighbouring conveyor parts; rows grow downward.</summary>
public enum ConveyorPartDir
{
    Up = 0,
    Down = 1,
    Left = 2,
    Right = 3,
}
