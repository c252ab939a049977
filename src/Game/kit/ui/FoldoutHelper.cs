/*
 * Keeps a fold state in Prefs and shows either the plus button alone or the minus button with the
 * content. Start settles the key before CheckStartMinimised reads the state with it. The button
 * handlers only save the state, while Toggle also switches the objects.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>A part that folds behind a plus and a minus button; its state (0 open, 1 folded) survives restarts.</summary>
public class FoldoutHelper : Component
{
    public Button? btnPlus, btnMinus;
    public GameObject? content;
    public int startMinimized = 1;
    public string playerPrefsStateSaveKey = "";

    protected override void Start()
    {
        // Objects that share a name and set no key share one saved state.
        if (playerPrefsStateSaveKey.Length == 0) playerPrefsStateSaveKey = "foldout." + name;
        btnPlus?.onClick.AddListener(OnBtnPlus);
        btnMinus?.onClick.AddListener(OnBtnMinus);
        CheckStartMinimised();
    }

    public void CheckStartMinimised()
    {
        startMinimized = playerPrefsStateSaveKey.Length == 0 ? startMinimized : Prefs.GetInt(playerPrefsStateSaveKey, startMinimized);
        // A state of 0 leaves the objects as they were set up.
        if (startMinimized > 0) Show(folded: true);
    }

    public void OnBtnPlus() => Prefs.SetInt(playerPrefsStateSaveKey, 0);

    public void OnBtnMinus() => Prefs.SetInt(playerPrefsStateSaveKey, 1);

    public void Toggle()
    {
        // Reads the saved state, not the objects: a saved 1 opens the content and stores 0.
        bool folded = Prefs.GetInt(playerPrefsStateSaveKey, 1) == 1;
        Show(folded: !folded);
        Prefs.SetInt(playerPrefsStateSaveKey, folded ? 0 : 1);
    }

    void Show(bool folded)
    {
        btnPlus?.gameObject.SetActive(folded);
        btnMinus?.gameObject.SetActive(!folded);
        content?.SetActive(!folded);
    }
}
