namespace Bistro.Game.Base;

/// <summary>Which end of a portal a cell is.</summary>
public enum PortalGraphicType
{
    IN = 0,
    Out = 1,
}
