/*
 * Builds and fills the popup that asks the player to choose between a cloud copy and this device's
 * copy. Build assembles the object and gives it a ProgressChoiceView; InitData later takes the
 * choice from the popup's data and binds it to that view. The view handles the buttons and calls
 * back to close the popup once the choice has continued.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The compare-progress popup of a cloud copy saved on another device: both copies and the choice.</summary>
public class CompareProgressDevices : BasePopup
{
    public ProgressChoiceView? view;
    CompareProgressDevicesChoice? choice;

    public CompareProgressDevicesChoice? Choice => choice;

    /// <summary>[the <see cref="CompareProgressDevicesChoice"/>].</summary>
    public override void InitData()
    {
        closeOnBack = false;
        // Missing data, an empty array or an object of another type gives null, and the view then
        // shows continue disabled.
        choice = (additionalData ?? []).ElementAtOrDefault(0) as CompareProgressDevicesChoice;
        view?.Bind(choice, () => ClosePopup(false));
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("CompareProgressDevices", new Vector2(920, 1000), "strChooseProgressTitle");
        var popup = layout.Attach<CompareProgressDevices>(eGamePopups.COMPARE_PROGRESS_DIFFERENT_DEVICE);
        // Removes the dark layer's click listeners, so a tap on it cannot dismiss the popup before
        // a copy is chosen.
        layout.darkLayer.onClick.RemoveAllListeners();
        popup.referenceWidth = 1080;
        popup.referenceHeight = 1920;
        var message = layout.LocalizedBody("strOtherDeviceProgressMsg", 580);
        ((RectTransform)message.transform).Stretch(70, 580, 70, 150);
        popup.view = ProgressChoiceView.Create(layout);
        return layout.root;
    }
}
