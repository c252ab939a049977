using Bistro.Game.Base;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>The level as the free booster ad panel sees it.</summary>
public partial class LevelManager : IFreeBoosterAdLevel
{
    int IFreeBoosterAdLevel.Limit => Limit;

    GameState IFreeBoosterAdLevel.GameStatus => GameStatus;

    float IFreeBoosterAdLevel.TrailCurvature => TrailCurvature;
}
