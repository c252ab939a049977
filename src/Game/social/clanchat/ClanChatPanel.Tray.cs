using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Social;

/// <summary>The sticker tray: the options bar grows by <see cref="TrayHeight"/> to show it, and the chat above it keeps its newest row in view.</summary>
public sealed partial class ClanChatPanel
{
    public const float TrayHeight = 300;
    /// <summary>Canvas units per second the bar grows or shrinks by.</summary>
    const float TraySpeed = 6000;

    /// <summary>The options bar's height with the tray closed.</summary>
    public float closedBarHeight;
    Coroutine? trayRoutine;

    float BarHeight => optionsBar?.sizeDelta.Y ?? 0;

    void StartTray(bool open)
    {
        if (optionsBar == null || !gameObject.activeInHierarchy) return;
        if (trayRoutine != null) StopCoroutine(trayRoutine);
        trayRoutine = StartCoroutine(MoveTray(open ? closedBarHeight + TrayHeight : closedBarHeight, open));
    }

    IEnumerator MoveTray(float target, bool open)
    {
        while (BarHeight != target)
        {
            float step = TraySpeed * Time.unscaledDeltaTime;
            SetBarHeight(open ? MathF.Min(target, BarHeight + step) : MathF.Max(target, BarHeight - step));
            yield return null;
        }
        trayRoutine = null;
        SetTrayVisible(open);
    }

    /// <summary>Closes the tray in one step.</summary>
    void CloseTrayAtOnce()
    {
        if (trayRoutine != null) StopCoroutine(trayRoutine);
        trayRoutine = null;
        if (BarHeight != closedBarHeight) SetBarHeight(closedBarHeight);
        SetTrayVisible(false);
    }

    void SetBarHeight(float height)
    {
        if (optionsBar == null) return;
        optionsBar.sizeDelta = new Vector2(optionsBar.sizeDelta.X, height);
        if (chatView != null) chatView.offsetMin = m_scrollMinOffset + new Vector2(0, height - closedBarHeight);
        chatList?.ScrollToBottom();
    }

    void SetTrayVisible(bool visible)
    {
        m_stickersVisible = visible;
        trayOpenIndicator?.SetActive(visible);
        trayClosedIndicator?.SetActive(!visible);
    }
}
