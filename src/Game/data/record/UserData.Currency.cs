using Bistro.Engine.Services;

namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>
    /// Adds coins; a negative count that would take the balance below 0 is refused (false, nothing
    /// changes). Coins granted are saved even while the forced tutorial runs, so they survive a crash.
    /// </summary>
    public bool AddCoins(int count, bool dontUpdateMainUI = false)
    {
        long balance = (long)coinsCount + count;
        if (balance < 0) return false;
        coinsCount = (int)Math.Min(balance, int.MaxValue);
        if (count != 0) SaveData(force: count > 0);
        if (!dontUpdateMainUI) RaiseMainUIUpdate();
        return true;
    }

    /// <summary>Stores the supplies count; no save, no event.</summary>
    public void SetSuppliesCount(int count) => suppliesCount = count;

    /// <summary>Stores the supplies total and marks the forced tutorial done; save.</summary>
    public void UpdateMigrationData(int totalsupplies)
    {
        suppliesCount = totalsupplies;
        forcedFtueCompleted = true;
        SaveData();
    }

    public void SaveGoldenCandies(int value, bool save)
    {
        goldenCandiesCount = value;
        if (save) SaveData();
    }

    /// <summary>
    /// Adds a purchase's price, as the store reports the number, rounded to cents (ties to even).
    /// Saved even while the forced tutorial runs. A negative price is refused.
    /// </summary>
    public void AddIAPDetails(decimal price)
    {
        if (price < 0)
        {
            Log.Warning("AddIAPDetails ---- refused a negative price.");
            return;
        }
        iapCompleted.TotalIAPAmount += (float)Math.Round(price, 2, MidpointRounding.ToEven);
        SaveData(force: true);
    }

    /// <summary>Adds ad revenue; a revenue that is not a finite number is ignored.</summary>
    public void AddRevenueFromAd(double revenue)
    {
        if (!double.IsFinite(revenue)) return;
        totalAdRevenue += revenue;
        SaveData();
    }

    /// <summary>"high_spender" above 100, "medium_spender" above 10, "low_spender" above 0, else "non_spender".</summary>
    public string GetSpenderBracket()
    {
        float total = iapCompleted.TotalIAPAmount;
        if (total > 100) return "high_spender";
        if (total > 10) return "medium_spender";
        if (total > 0) return "low_spender";
        return "non_spender";
    }
}
