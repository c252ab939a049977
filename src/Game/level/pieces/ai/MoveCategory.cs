namespace Bistro.Game.Level;

/// <summary>The kinds of move the search tells apart, in the order it tries them on a cell.</summary>
public enum MoveCategory
{
    PowerupCombo,
    Rainbow,
    SinglePowerup,
    Explosive,
    Stripe,
    Firecracker,
    MatchOfThree,
}
