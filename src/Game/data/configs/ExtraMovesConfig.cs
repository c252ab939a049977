namespace Bistro.Game.Data;

/// <summary>The out-of-moves continue offer.</summary>
public class ExtraMovesConfig
{
    /// <summary>Entry k serves the (k+1)-th offer of a level; the last entry all later ones.</summary>
    public List<ContinueConfigNew> ContinueConfigList = new();
    /// <summary>The chance that the offer has the ad route, for non-spenders.</summary>
    public ExtraMoveProbability ProbabilityConfig = new();
    /// <summary>The same chance for every other spending bracket.</summary>
    public ExtraMoveProbability ProbabilityConfigSpender = new();
}
