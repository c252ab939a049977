/*
 * Build lays out the dialog and wires its two buttons: yes quits the application, while no closes
 * only this popup.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>Asks whether to quit the app.</summary>
public class QuitConfirmation : BasePopup
{
    public void OnYes() => Application.Quit();

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("QuitConfirmation", new Vector2(880, 600), "strQuitTitle");
        // Attached before the buttons are made, because both click handlers need the popup
        // instance.
        var popup = layout.Attach<QuitConfirmation>(eGamePopups.QUIT_CONFIRMATION);
        layout.LocalizedBody("strQuitMsg");
        layout.BottomButton("button_primary", "strYes", 190, 330, "Yes").onClick.AddListener(popup.OnYes);
        layout.BottomButton("button_secondary", "strNo", -190, 330, "No").onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
