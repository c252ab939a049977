namespace Bistro.Game.Level;

/// <summary>The kind of a blast. Every destruction request and cell hit carries one; the numbers are fixed.</summary>
public enum eBlastType
{
    FireCracker = 0,
    Explosive = 1,
    VDestroyer = 2,
    HDestroyer = 3,
    TNT = 4,
    FireCracker_FireCracker = 5,
    FireCracker_VDest = 6,
    FireCracker_HDest = 7,
    FireCracker_Explosive = 8,
    Explosive_VDest = 9,
    Explosive_HDest = 10,
    Explosive_Explosive = 11,
    HDest_VDest = 12,
    Rainbow_Rainbow = 13,
    /// <summary>The hit a destroyed cell content passes to its neighbours.</summary>
    neighbour = 14,
    /// <summary>No blast: no travel delay, no knock-back.</summary>
    none = 15,
}
