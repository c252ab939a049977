using System.Globalization;
using Bistro.Platform;

namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>Raises the next level to play, then tells the subscribers; save.</summary>
    public void OnLevelComplete()
    {
        currentMatchThreeLevel += 1;
        OnLevelCompletion?.Invoke();
        SaveData();
    }

    /// <summary>Stars of the won level (the level before the current one): a full box is stacked and the rest carries over.</summary>
    public void AddStars(int count)
    {
        AddToTotalStars(currentMatchThreeLevel - 1, count, false);
        starsCollected = CarryIntoBox(starsCollected + count, Configuration.StarBoxStarCount, AddStarBox);
        SaveData();
        RaiseMainUIUpdate();
    }

    /// <summary>Lifetime stars; a first total is back-filled with three stars for every earlier level.</summary>
    public void AddToTotalStars(int levelId, int stars, bool saveData)
    {
        if (levelId > 1 && totalStars == 0) totalStars = levelId * 3 - 3;
        totalStars += stars;
        if (saveData) SaveData();
        Services.UpdateUserProperty("total_stars", totalStars.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Lifetime score; a first total is back-filled with 1000 for every earlier level.</summary>
    public void AddLevelScore(long score)
    {
        int level = currentMatchThreeLevel;
        if (level > 1 && totalScore == 0) totalScore = level * 1000L - 1000;
        totalScore += score;
        SaveData();
    }

    public void AddStarBox() => Stack(ref stackedStarBoxes, +1);
    public void ConsumeStarBox() => Stack(ref stackedStarBoxes, -1);
    public void AddOrderReward() => Stack(ref stackedOrderRewards, +1);
    public void ConsumeOrderReward() => Stack(ref stackedOrderRewards, -1);
    public void AddOrderBox() => Stack(ref stackedOrderBoxes, +1);
    public void ConsumeOrderBox() => Stack(ref stackedOrderBoxes, -1);

    /// <summary>Counts one delivered order; a full count stacks an order box and the rest carries over.</summary>
    public void AddOrderCompleted()
    {
        ordersCompleted = CarryIntoBox(ordersCompleted + 1, Configuration.OrderQuestCount, AddOrderBox);
        SaveData();
        RaiseMainUIUpdate();
    }

    /// <summary>Adds experience; saves when the count is not 0. Raises nothing, whatever the flag.</summary>
    public void AddGameXp(int count, bool dontUpdateMainUI = false)
    {
        gameXp += count;
        if (count != 0) SaveData();
    }

    /// <summary>Stores the display name as the game server keeps it (see <see cref="DisplayNames.Clean"/>), saves, and sends it to the game server.</summary>
    public void SetFactoryName(string name)
    {
        factoryName = DisplayNames.Clean(name);
        SaveData();
        XPUpdateUICallback?.Invoke();
        Services.UpdatePlayerName(factoryName);
    }

    /// <summary>A higher level, or the same level with more coins, than <paramref name="other"/>.</summary>
    public bool HasMoreProgressThan(UserData other) =>
        currentMatchThreeLevel > other.currentMatchThreeLevel
        || (currentMatchThreeLevel == other.currentMatchThreeLevel && coinsCount > other.coinsCount);

    public bool IsFirstTimeUser() =>
        coinsCount == NewPlayerCoins && currentMatchThreeLevel == 1 && factoryXp == 0 && ftueStagesCompleted == 0;

    /// <summary>Stacks one box when the count reaches the box size and returns what carries over.</summary>
    static int CarryIntoBox(int count, int boxSize, Action stackBox)
    {
        if (boxSize <= 0 || count < boxSize) return count;
        stackBox();
        return count - boxSize;
    }

    /// <summary>One more or one fewer stacked box or reward; a removal at 0 does nothing.</summary>
    void Stack(ref int stacked, int change)
    {
        if (stacked + change < 0) return;
        stacked += change;
        SaveData();
        RaiseMainUIUpdate();
    }
}
