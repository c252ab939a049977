/*
 * Pairs a text key with a text value, both initially empty, not null.
 */
namespace Bistro.Game.Data;

public class StringDataPair
{
    public string DataKey = "";
    public string DataValue = "";
}
