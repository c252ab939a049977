namespace Bistro.Game;

public class StringDataPair
{
    public string DataKey = "";
    public string DataValue = "";
}
