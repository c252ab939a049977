namespace Bistro.Game;

// Replaced by the powerup combinations; each answers whether it applied.
public sealed partial class Item
{
    public bool CheckChocoRainbow(Item? item1, Item? item2) => false;
    public static bool CheckFirecrackerAndFirecracker(Item? item1, Item? item2, List<Square>? dryRunSqList = null) => false;
    public static bool CheckFirecrackerSwitch(Item? item1, Item? item2, List<Square>? dryRunSqList = null) => false;
    public bool CheckTNTSwitch(Item? item1, Item? item2) => false;
    public bool CheckTNTAndTNT(Item? item1, Item? item2) => false;
    public static bool CheckStrippedAndStripped(Item? item1, Item? item2, List<Square>? dryRunSqList = null) => false;
    public static bool CheckSwitchStripped(Item? item1, Item? item2, List<Square>? dryRunSqList = null) => false;
    public static bool CheckExplosiveAndExplosive(Item? item1, Item? item2, List<Square>? dryRunSqList = null) => false;
    public static bool CheckSwitchExplosive(Item? item1, Item? item2, List<Square>? dryRunSqList = null) => false;
}
