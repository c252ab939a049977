namespace Bistro.Game.Base;

/// <summary>Large obstacle kinds; the cell kind is <c>SquareTypes</c> 8 + kind and the goal kind <c>TargetType</c> 21 + kind.</summary>
public enum LargeObstacleType
{
    MultiLayer = 0,
    MultiStage = 1,
    ColorChanging = 2,
    MultiLayerPwrup = 3,
    MultiStagePinata = 4,
    MultiLayerColored = 5,
    MultiStageHidden = 6,
    MultiLayerColored_v2 = 7,
    MultiStageColored = 8,
}
