namespace Bistro.Game.Level;

/// <summary>One button of the level's booster bar and the level from which it can be used.</summary>
public class BoostIconData
{
    public BoostIcon bi;
    public int unlocksAtLevel;

    public BoostIconData(BoostIcon bi, int unlocksAtLevel)
    {
        this.bi = bi;
        this.unlocksAtLevel = unlocksAtLevel;
    }
}
