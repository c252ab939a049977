/*
 * Answers false to each combination check without reading either piece, so null arguments are
 * accepted and the board stays as it was; a caller that tries the checks in turn falls through to
 * its handling of an ordinary swap.
 */
namespace Bistro.Game;

// Replaced by the powerup combinations; each answers whether it applied.
public sealed partial class Item
{
    public bool CheckChocoRainbow(Item? item1, Item? item2) => false;
    public bool CheckFirecrackerAndFirecracker(Item? item1, Item? item2) => false;
    public bool CheckFirecrackerSwitch(Item? item1, Item? item2) => false;
    public bool CheckTNTSwitch(Item? item1, Item? item2) => false;
    public bool CheckTNTAndTNT(Item? item1, Item? item2) => false;
    public bool CheckStrippedAndStripped(Item? item1, Item? item2) => false;
    public bool CheckSwitchStripped(Item? item1, Item? item2) => false;
    public bool CheckExplosiveAndExplosive(Item? item1, Item? item2) => false;
    public bool CheckSwitchExplosive(Item? item1, Item? item2) => false;
}
