namespace Bistro.Game.Level;

/// <summary>What a press on a booster button does.</summary>
public enum BoostPress
{
    /// <summary>Nothing happens.</summary>
    Ignore,
    /// <summary>The locked button shows its unlock tooltip.</summary>
    ShowUnlock,
    /// <summary>The armed tool is put down without spending it.</summary>
    Disarm,
    /// <summary>The pre-level booster chosen for the level is given up.</summary>
    DeactivatePreBoost,
    /// <summary>None is owned: the purchase popup opens.</summary>
    OpenShop,
    /// <summary>The pre-level booster is chosen for the level and checked.</summary>
    ChoosePreBoost,
    /// <summary>The in-level tool is armed for the next board tap.</summary>
    Arm,
}
