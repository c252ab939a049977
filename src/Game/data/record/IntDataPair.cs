/*
 * Pairs a text key, initially empty rather than null, with an integer.
 */
namespace Bistro.Game.Data;

public class IntDataPair
{
    public string DataKey = "";
    public int DataValue;
}
