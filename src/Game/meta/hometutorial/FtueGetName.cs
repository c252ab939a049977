/*
 * Opens the name card over the dark layer and closes it again; the step itself only waits, since
 * the manager's name handler ends it by calling OnStepOver.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Meta;

/// <summary>Asks for the restaurant's name; <see cref="FtueManager.UserNameEntered"/> ends it.</summary>
public class FtueGetName : FtueStep
{
    protected override eStepType Kind => eStepType.GetUserName;

    public override void OnStepInit(object?[] data)
    {
        darkLayerOpacity = (float)data[0]!;
        manager.SetDarkLayerActiveOpacity(darkLayerOpacity);
        manager.userNamePanel?.SetActive(true);
        // Runs the change handler once by hand, so the continue button matches the field before
        // any typing.
        manager.UserNameChanged(manager.userNameInputField?.text ?? "");
        manager.userNameInputField?.ActivateInputField();
    }

    public override void OnStepOver()
    {
        manager.SetDarkLayerActiveOpacity(0);
        manager.userNamePanel?.SetActive(false);
        base.OnStepOver();
    }
}
