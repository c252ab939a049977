namespace Bistro.Game;

public class IntDataPair
{
    public string DataKey = "";
    public int DataValue;
}
