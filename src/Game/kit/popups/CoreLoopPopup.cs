/*
 * Shows fixed rows of icon and text, laid out in Build from the Steps table. OnOpen and OnClose
 * replace the sliding versions and finish at once, so they carry out themselves what the slides
 * would end with: the callbacks, the reset of the closing guard and the keep step. Closing hides
 * the popup for reuse.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>A fixed explanation of the game's loop: win levels, earn supplies, rebuild restaurants. No slide.</summary>
public class CoreLoopPopup : BasePopup
{
    static readonly (string sprite, string text)[] Steps =
    [
        ("star", "strCoreLoopPlay"),
        ("supply", "strCoreLoopSupplies"),
        ("check", "strCoreLoopRebuild"),
    ];

    public override void OnOpen()
    {
        OnSettingParent();
        // The manager's callback marks the opening as finished; without it later requests would
        // keep waiting and the back key would be ignored.
        OpenPopupCallback?.Invoke();
    }

    public override void OnClose(Action? cb)
    {
        OnPopupCloseComplete();
        // Must come before the callback, which opens the next waiting request: that may be this
        // same popup, and it has to be found in the cache.
        KeepOrRelease();
        cb?.Invoke();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("CoreLoopPopup", new Vector2(900, 980), "strCoreLoopTitle");
        var popup = layout.Attach<CoreLoopPopup>(eGamePopups.CORE_LOOP_POPUP);
        popup.dontDestroyOnClose = true;
        for (int i = 0; i < Steps.Length; i++)
        {
            var row = ShellUi.Sliced(layout.frame, "panel_inset", new Vector2(740, 170), "Step " + (i + 1));
            // Rows hang from the frame's top edge, 200 apart and 170 high: their tops lie at -150,
            // -350 and -550, with 30 between rows.
            row.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(740, 170), new Vector2(0, -150 - i * 200));
            ShellUi.Picture(row.transform, Steps[i].sprite, 120, "Icon").rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(120, 120), new Vector2(30, 0));
            ShellUi.Localized(row.transform, Steps[i].text, TypeScale.Heading, TextAnchor.MiddleLeft).TextObj!.rectTransform.Stretch(180, 0, 20, 0);
        }
        layout.BottomButton("button_primary", "strOkay").onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
