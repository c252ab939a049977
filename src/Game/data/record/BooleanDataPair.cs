/*
 * Pairs a text key with a flag that starts false.
 */
namespace Bistro.Game.Data;

public class BooleanDataPair
{
    public string DataKey = "";
    public bool DataValue;
}
