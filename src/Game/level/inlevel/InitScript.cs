using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The legacy settings component of a level run without the player data: the rate prompt and the booster store.</summary>
public class InitScript : Component
{
    public static ref InitScript? Instance => ref instanceSlot.Ref;
    static readonly ContextLocal<InitScript?> instanceSlot = new();

    /// <summary>Every how many level preparations the rate prompt may show; below 1 never.</summary>
    public int ShowRateEvery;
    /// <summary>The rate prompt, hidden until <see cref="ShowRate"/>.</summary>
    public GameObject? rate;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void ShowRate() => rate?.SetActive(true);

    /// <summary>The standalone booster store: one less of the type in the settings store, saved.</summary>
    public static void SpendBoost(BoostType boostType)
    {
        Prefs.SetInt(boostType.ToString(), Prefs.GetInt(boostType.ToString()) - 1);
        Prefs.Save();
    }
}
