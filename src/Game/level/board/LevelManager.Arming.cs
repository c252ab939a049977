using System.Diagnostics.CodeAnalysis;
using Bistro.Game.Base;
using Bistro.Game.Data;

namespace Bistro.Game.Level;

/// <summary>Arming an in-level tool from the bar, and spending it when it is used.</summary>
public partial class LevelManager
{
    public BoostIcon? activatedBoost;
    /// <summary>Answered while nothing is armed; its type is None.</summary>
    public BoostIcon emptyBoostIcon = new() { type = BoostType.None };
    /// <summary>Extra moves, and extra seconds, that an extra-moves or extra-time booster adds.</summary>
    public const int ExtraMovesBoost = 5, ExtraTimeBoost = 30;

    /// <summary>
    /// The armed tool, or the empty one. Writing a button arms it; writing null spends the armed tool while the
    /// level is played, and always unlocks the bar.
    /// </summary>
    [AllowNull]
    public BoostIcon ActivatedBoost
    {
        get => activatedBoost ?? emptyBoostIcon;
        set
        {
            if (value == null) Disarm();
            else Arm(value);
        }
    }

    void Arm(BoostIcon button)
    {
        activatedBoost = button;
        LockBoosts();
        if (button.type is not (BoostType.ExtraMoves or BoostType.ExtraTime)) return;
        Limit += LC.limitType == LIMIT.MOVES ? ExtraMovesBoost : ExtraTimeBoost;
        ActivatedBoost = null;
    }

    void Disarm()
    {
        if (activatedBoost != null && gameStatus == GameState.Playing)
        {
            if (LocalDataManager.Instance?.UserData is { } user)
            {
                activatedBoost.ParentLayerBack();
                user.RemoveBooster(activatedBoost.type, 1);
                MetaIngameDataBridge.UpdateBoosterUsed(activatedBoost.type, 1);
            }
            else InitScript.SpendBoost(activatedBoost.type);
        }
        UnLockBoosts();
        activatedBoost = null;
    }

    /// <summary>A button pressed again while armed: disarmed without spending it.</summary>
    public void UncheckBoost()
    {
        activatedBoost = null;
        UnLockBoosts();
    }
}
