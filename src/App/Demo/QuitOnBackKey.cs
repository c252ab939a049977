using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Engine.Services;

namespace Bistro.App;

/// <summary>Quits when the back key (Escape) is pressed.</summary>
public sealed class QuitOnBackKey : Component
{
    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Application.Quit();
    }
}
