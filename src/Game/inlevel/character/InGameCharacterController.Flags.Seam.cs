namespace Bistro.Game;

// Replaced by the in-level character.
public partial class InGameCharacterController
{
    public void SwitchOffAllFlag() { }
}
