using Bistro.Engine.Presentation;

namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>The tag every piece object carries; a board without it has no pieces.</summary>
    public const string Tag = "Item";

    /// <summary>The piece's state machine (<see cref="PieceAnimations"/>).</summary>
    public Animator? anim;
}
