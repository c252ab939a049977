namespace Bistro.Game;

// Replaced by the restaurant manager of the home and engagement subsystem.
/// <summary>The restaurant manager as the top bar calls it: a press on the restaurant opens the map.</summary>
public class CandyFactoryManager
{
    static CandyFactoryManager? instance;

    public static CandyFactoryManager Instance => instance ??= new CandyFactoryManager();

    public void OnFactoryClick()
    {
        FtueOnFactoryClick.OnFactoryClicked();
        MapScreen.Open();
    }
}
