namespace Bistro.Game;

// Replaced by the pre-level boosters and the power rush drop.
public partial class LevelManager
{
    /// <summary>Up to that many distinct plain pieces at random, never on wire blocks.</summary>
    public void GetRandomItems(List<Item> list, int count, bool bIgnoreZeroProbColors)
    {
        var plain = LC.squaresArray.Where(s => s != null && s.type != SquareTypes.WIREBLOCK)
            .Select(s => s!.item).OfType<Item>().Where(p => p.currentType == ItemsTypes.NONE && !p.IsDestroyed()).ToList();
        list.Clear();
        while (list.Count < count && plain.Count > 0)
        {
            int pick = Bistro.Engine.Random.Range(0, plain.Count);
            list.Add(plain[pick]);
            plain.RemoveAt(pick);
        }
    }

    /// <summary>Every powerup piece whose cell's destruction removes it.</summary>
    public void GetAllExtaItems(List<Item> list)
    {
        list.Clear();
        list.AddRange(LC.squaresArray.Where(s => s != null && s.DestroyWillRemoveItem()).Select(s => s!.item).OfType<Item>()
            .Where(p => Item.IsTypePowerup(p.currentType) && !p.IsDestroyed()));
    }
}
