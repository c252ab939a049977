/*
 * Connects a progress choice to the buttons that display and change it. Create builds the
 * controls, and Bind supplies the choice and the action that closes the popup. A tap on a copy
 * changes the choice and then redraws from it, so the selection is kept in the choice and not in
 * the buttons. Continue passes the tap on and reports closure only when the choice is no longer
 * open.
 */
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>
/// What both compare-progress popups show of a <see cref="ProgressChoice"/>: a choice button for
/// the cloud copy and one for the device's, and continue with its enabled and disabled look.
/// </summary>
public sealed class ProgressChoiceView
{
    public ProgressCopyButton cloudButton { get; }
    public ProgressCopyButton localButton { get; }
    public Button continueBtn { get; }
    public Button continueDisabledBtn { get; }
    ProgressChoice? choice;
    Action? closed;

    ProgressChoiceView(ProgressCopyButton cloud, ProgressCopyButton local, Button continueBtn, Button continueDisabled)
    {
        cloudButton = cloud;
        localButton = local;
        this.continueBtn = continueBtn;
        continueDisabledBtn = continueDisabled;
        // The handlers read the choice field when tapped, so listeners added once here also serve
        // a choice bound later.
        cloud.button.onClick.AddListener(() => Choose(c => c.SelectCloud()));
        local.button.onClick.AddListener(() => Choose(c => c.SelectLocal()));
        continueBtn.onClick.AddListener(Continue);
    }

    public static ProgressChoiceView Create(PopupLayout layout)
    {
        var cloud = ProgressCopyButton.Create(layout.frame, "strCloudProgress", -200, "CloudButton");
        var local = ProgressCopyButton.Create(layout.frame, "strDeviceProgress", 200, "LocalButton");
        // Both continue buttons get the same position and size, and Refresh keeps exactly one of
        // them active.
        var enabled = layout.BottomButton("button_primary", "strContinue", 0, 420, "ContinueButton");
        var disabled = layout.BottomButton("button_secondary", "strContinue", 0, 420, "ContinueDisabledButton");
        disabled.interactable = false;
        return new ProgressChoiceView(cloud, local, enabled, disabled);
    }

    /// <summary>Shows <paramref name="shown"/> with no copy chosen; <paramref name="onClosed"/> runs once it has continued.</summary>
    public void Bind(ProgressChoice? shown, Action onClosed)
    {
        choice = shown;
        closed = onClosed;
        // With null the copies keep their earlier texts, while Refresh clears the selection and
        // disables continue.
        if (shown != null)
        {
            cloudButton.Show(shown.CloudProgress);
            localButton.Show(shown.LocalProgress);
        }
        Refresh();
    }

    void Choose(Action<ProgressChoice> select)
    {
        // Taps are ignored before Bind and after the choice has closed, so a settled choice cannot
        // be changed.
        if (choice == null || !choice.IsOpen) return;
        UiSounds.Play(UiSounds.Click);
        select(choice);
        Refresh();
    }

    void Continue()
    {
        if (choice == null || !choice.ContinueEnabled) return;
        UiSounds.Play(UiSounds.Click);
        choice.Continue();
        // Asks the choice again after continuing: if it is still open, the popup stays up and the
        // player can act again.
        if (!choice.IsOpen) closed?.Invoke();
    }

    void Refresh()
    {
        // Comparing with true turns a null choice into false, so an unbound view shows nothing
        // selected.
        cloudButton.SetSelected(choice?.CloudSelected == true);
        localButton.SetSelected(choice?.LocalSelected == true);
        bool enabled = choice?.ContinueEnabled == true;
        continueBtn.gameObject.SetActive(enabled);
        continueDisabledBtn.gameObject.SetActive(!enabled);
    }
}
