namespace Bistro.Game;

/// <summary>A wait indicator that opens at once and stays until its opener pops it.</summary>
public class IndefiniteLoadingPopup : BasePopup
{
    public override void OnOpen()
    {
        OnSettingParent();
        OpenPopupCallback?.Invoke();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("IndefiniteLoadingPopup", new Vector2(620, 440), "strPleaseWait");
        var popup = layout.Attach<IndefiniteLoadingPopup>(eGamePopups.INDEFINITE_LOADING_POPUP);
        popup.closeOnBack = false;
        layout.darkLayer.onClick.RemoveAllListeners();
        var spinner = ShellUi.Picture(layout.frame, "star", 170, "Spinner");
        spinner.rectTransform.anchoredPosition = new Vector2(0, -30);
        spinner.gameObject.AddComponent<RotateAnimEffect>().speed = 240;
        return layout.root;
    }
}
