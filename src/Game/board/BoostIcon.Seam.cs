namespace Bistro.Game;

// Replaced by the in-level booster buttons.
public class BoostIcon
{
    public BoostType type;
    public bool interactable = true;
    public bool locked;
    public bool active = true;
    /// <summary>Raised above the dimmed board while armed.</summary>
    public bool raised;

    public void LockBoost() => interactable = false;
    public void UnLockBoost() => interactable = true;
    public void ResetInteractionOfButton() => interactable = true;

    public void ParentLayerBack()
    {
        raised = false;
        interactable = false;
    }

    /// <summary>An offered type is shown, hidden below its unlock level; a type not offered is greyed out and locked.</summary>
    public void UpdateActive(ref bool bFirstInactiveShown, int unlocksAtLevel, int cl)
    {
        var level = LevelManager.THIS;
        if (level != null && level.IsBoostAvailable(type))
        {
            locked = false;
            active = level.currentLevel >= unlocksAtLevel;
            return;
        }
        locked = true;
        interactable = false;
        bFirstInactiveShown = true;
    }

    public void AssignListener() { }
}
