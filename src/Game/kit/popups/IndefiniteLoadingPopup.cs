using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>A wait indicator that opens at once and stays until its opener pops it.</summary>
public class IndefiniteLoadingPopup : BasePopup
{
    public override void OnOpen()
    {
        OnSettingParent();
        OpenPopupCallback?.Invoke();
    }

    public static GameObject Build() => WaitingLayout<IndefiniteLoadingPopup>("IndefiniteLoadingPopup", eGamePopups.INDEFINITE_LOADING_POPUP);

    /// <summary>A "please wait" popup with a turning star that neither the back key nor the dark layer closes.</summary>
    public static GameObject WaitingLayout<T>(string name, eGamePopups id) where T : BasePopup, new()
    {
        var layout = PopupLayout.Create(name, new Vector2(620, 440), "strPleaseWait");
        var popup = layout.Attach<T>(id);
        popup.closeOnBack = false;
        layout.darkLayer.onClick.RemoveAllListeners();
        var spinner = ShellUi.Picture(layout.frame, "star", 170, "Spinner");
        spinner.rectTransform.anchoredPosition = new Vector2(0, -30);
        spinner.gameObject.AddComponent<RotateAnimEffect>().speed = 240;
        return layout.root;
    }
}
