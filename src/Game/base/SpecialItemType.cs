namespace Bistro.Game.Base;

/// <summary>Kinds of special pieces; a special piece's goal kind is <c>TargetType</c> 30 + its kind.</summary>
public enum SpecialItemType
{
    SingleStage = 0,
    SingleStagePwup = 1,
    MultiStage = 2,
    MultiStagePwup = 3,
    MultiStageHidden = 4,
    MultiStageHiddenPwup = 5,
    SingleStageColored = 6,
    SingleStageColorChanging = 7,
    MultiStageColored = 8,
}
