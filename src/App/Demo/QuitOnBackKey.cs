using Bistro.Engine;

namespace Bistro.App;

/// <summary>Quits when the back key (Escape) is pressed.</summary>
public sealed class QuitOnBackKey : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }
}
