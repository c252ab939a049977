namespace Bistro.Game;

public class BooleanDataPair
{
    public string DataKey = "";
    public bool DataValue;
}
