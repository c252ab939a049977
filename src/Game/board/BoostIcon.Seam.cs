namespace Bistro.Game;

// Replaced by the in-level booster buttons.
public class BoostIcon
{
    public BoostType type;
}
