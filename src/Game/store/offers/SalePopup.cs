using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The common course of the popups that sell a pack: the top bar's lives and coins are lifted
/// above the popup while it is open, and a popup with nothing to sell closes again as it opens.
/// </summary>
public abstract class SalePopup : BasePopup
{
    TopBarLift? topBar;
    bool closeOnOpen;

    /// <summary>Asks the popup to close as soon as it has opened; called from <see cref="BasePopup.InitData"/>.</summary>
    protected void CloseOnOpen() => closeOnOpen = true;

    public override void OnOpen()
    {
        topBar = TopBarLift.Raise();
        base.OnOpen();
        if (!closeOnOpen) return;
        OpenPopupEventComplete();
        ClosePopup(false);
    }

    public override void OnClose(Action? cb)
    {
        base.OnClose(cb);
        LowerTopBar();
    }

    protected override void OnDestroy() => LowerTopBar();

    void LowerTopBar()
    {
        topBar?.Lower();
        topBar = null;
    }
}
