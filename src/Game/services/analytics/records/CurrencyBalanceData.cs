namespace Bistro.Game.Services;

/// <summary>The player's coins, lives, infinite-lives seconds and supplies.</summary>
public class CurrencyBalanceData(int coins, int lives, int inflives, int supp)
{
    public int coins = coins;
    public int lives = lives;
    public int inflives = inflives;
    public int supp = supp;
}
