using Bistro.Game.Base;

namespace Bistro.Game.Store;

/// <summary>What the free booster ad panel reads of the running level and asks of it.</summary>
public interface IFreeBoosterAdLevel
{
    /// <summary>The level's offered in-level tools, in declaration order.</summary>
    List<BoostType> NumOfInGameBoostersAvailable();

    /// <summary>The number of in-level tools the previous level offers; 0 on level 1.</summary>
    int PrevLevelInGameBoosterUnlocked();

    /// <summary>For each type, one random board piece becomes that powerup.</summary>
    void SetAdRewardPowerups(BoostType[] powerups);

    /// <summary>The moves or seconds left.</summary>
    int Limit { get; }

    GameState GameStatus { get; }

    /// <summary>The bend of curved flights, as a percentage of their length.</summary>
    float TrailCurvature { get; }
}
