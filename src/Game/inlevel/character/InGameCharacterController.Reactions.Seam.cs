namespace Bistro.Game;

// Replaced by the in-level character.
public partial class InGameCharacterController
{
    public static InGameCharacterController? m_instance;

    public void SetState(CharacterStates state) { }
}
