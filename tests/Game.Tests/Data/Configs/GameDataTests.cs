/*
 * Cross-checks the built-in configuration texts against each other and against the level files, so
 * that a name, id or amount used in one place is backed by another. The tests read parsed records
 * through BuiltInTexts and level or country files from its content folder; they change nothing and
 * can run in any order. Listed, GrantedRewards and Draws gather boosters from several
 * configurations for the tests that compare them, and DifficultyOf reads a level's difficulty from
 * its file. A failing check usually means the data was edited on one side only.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Bistro.Tests.Data.Configs;

/// <summary>The built-in data holds together: what one configuration names, another provides.</summary>
public class GameDataTests
{
    /// <summary>
    /// Kinds accepted for boosters that go straight onto the board, as the continue offer and the
    /// free power-up reward do. A kind added to either of those must also be added here.
    /// </summary>
    static readonly BoostType[] PlaceableKinds = [BoostType.Stripes, BoostType.Explosive, BoostType.Rainbow, BoostType.Firecrackers, BoostType.TNTs];
    /// <summary>
    /// Kinds that place two items at once, and so need two numbers in SubItemCount instead of one.
    /// </summary>
    static readonly BoostType[] PairKinds =
    [
        BoostType.Firecracker_Stripe, BoostType.Firecracker_Explosive, BoostType.Firecracker_Rainbow, BoostType.Firecracker_TNT,
        BoostType.Stripes_Explosive, BoostType.Stripes_Rainbow, BoostType.Stripes_TNT, BoostType.Explosive_Rainbow, BoostType.Explosive_TNT,
    ];

    /// <summary>
    /// The set drops repeated kinds, so comparing its size with the length of the list reveals a
    /// booster that is listed twice.
    /// </summary>
    static HashSet<BoostType> Listed() => BuiltInTexts.Boosters.BoosterList.Select(b => b.BoostType).ToHashSet();

    /// <summary>
    /// Gathers fixed rewards from the reward, miscellaneous, store and offer configurations. A new
    /// source of rewards has to be appended here, or its boosters escape the check against the
    /// booster list.
    /// </summary>
    static IEnumerable<GenericRewardData> GrantedRewards()
    {
        var rewards = BuiltInTexts.Rewards;
        var misc = BuiltInTexts.Misc;
        return rewards.StarGiftBoxRewards.RewardSets
            .Concat(rewards.DailyLoginReward)
            .Concat(rewards.LevelEndRewards.Select(r => r.Reward))
            .Append(rewards.DealsRewardData.DealCoinReward)
            .Append(rewards.DealsRewardData.DealCoinAdReward)
            .Concat(misc.InfiniteLivesConfig.ReturningPlayerRewardList.Select(r => r.RewardData))
            .Concat(BuiltInTexts.Store.IAPItemsList.Select(i => i.ComboRewardData))
            .Concat(BuiltInTexts.Offers.OffersList.SelectMany(o => o.OfferPacks).Select(p => p.PackItems));
    }

    /// <summary>
    /// Gathers the weighted draws, whose entries use Count as a weight and not as a quantity. Like
    /// the fixed rewards, a new draw is checked only once it is added here.
    /// </summary>
    static IEnumerable<BoosterRewardConfig> Draws()
    {
        var rewards = BuiltInTexts.Rewards;
        return rewards.AdBoosterConfig.BoosterRewardsList
            .Append(rewards.AdBoosterConfig.FreePowerupData.PowerupReward)
            .Append(rewards.DealsRewardData.DealBoosterAdReward)
            .Append(rewards.FreePreBoosterConfig);
    }

    [Fact]
    public void EveryBoosterThatIsGrantedOrDrawnIsListedSoThePlayerRecordAcceptsIt()
    {
        // A reward may leave Boosters null, which counts as naming none. Draw entries are joined
        // in because a drawn kind ends up with the player just as a fixed one does.
        var listed = Listed();
        var named = GrantedRewards().SelectMany(r => r.Boosters ?? []).Select(b => b.BoosterType)
            .Concat(Draws().SelectMany(d => d.BoosterProbabilities).Select(b => b.BoosterType));

        Assert.All(named, type => Assert.Contains(type, listed));
    }

    [Fact]
    public void EveryWeightedDrawAddsUpToOneHundredPercent()
    {
        // Because the weights are percentages, a sum below 100 would leave some draws without an
        // entry, and a sum above 100 would cut into the share of the last entries.
        Assert.All(Draws(), draw => Assert.Equal(100, draw.BoosterProbabilities.Sum(b => b.Count)));
    }

    [Fact]
    public void DrawsAndContinueBoostersNameKindsTheirReadersCanUse()
    {
        var rewards = BuiltInTexts.Rewards;
        // Three groups have different rules. Continue boosters and the free power-up must be
        // placeable on the board, the ad booster draws must be in-level tools, and the free
        // pre-level draw must not contain any in-level tool.
        var onBoard = rewards.ExtraMovesConfig.ContinueConfigList.SelectMany(c => c.BoostersWithCoins.Concat(c.BoostersWithAds)).Select(b => b.BoosterType)
            .Concat(rewards.AdBoosterConfig.FreePowerupData.PowerupReward.BoosterProbabilities.Select(b => b.BoosterType));
        var tools = rewards.AdBoosterConfig.BoosterRewardsList.SelectMany(d => d.BoosterProbabilities).Select(b => b.BoosterType);
        var preLevel = rewards.FreePreBoosterConfig.BoosterProbabilities.Select(b => b.BoosterType);

        Assert.All(onBoard, type => Assert.Contains(type, PlaceableKinds));
        Assert.All(tools, type => Assert.True(BoosterData.IsInGameBooster(type), type.ToString()));
        Assert.All(preLevel, type => Assert.False(BoosterData.IsInGameBooster(type), type.ToString()));
    }

    [Fact]
    public void EveryListedPreLevelBoosterGivesOneSubItemCountPerKindItPlaces()
    {
        foreach (var booster in BuiltInTexts.Boosters.BoosterList)
        {
            // Removing empty entries makes an empty text give zero counts; otherwise int.Parse
            // would throw on it.
            var counts = booster.SubItemCount.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
            // An in-level tool expects no count, a pair kind two and any other kind one. So "3"
            // fits Stripes, "1,1" fits Stripes_Explosive, and an empty text fits Shovel.
            int expected = BoosterData.IsInGameBooster(booster.BoostType) ? 0 : PairKinds.Contains(booster.BoostType) ? 2 : 1;
            Assert.True(counts.Count == expected && counts.All(c => c > 0), booster.BoostType + ": " + booster.SubItemCount);
            Assert.True(booster.Cost > 0 && booster.InstancesOnPurchase > 0, booster.BoostType.ToString());
        }
        Assert.Equal(BuiltInTexts.Boosters.BoosterList.Count, Listed().Count);
    }

    [Fact]
    public void EveryBoosterThatAShippedLevelOffersHasARecordAndUnlocksByThatLevel()
    {
        // ToDictionary throws when a kind has two records, so a duplicate also fails here.
        var boosters = BuiltInTexts.Boosters.BoosterList.ToDictionary(b => b.BoostType);
        foreach (var file in Directory.GetFiles(Path.Combine(BuiltInTexts.ContentFolder, "Levels"), "*.txt"))
        {
            int level = int.Parse(Path.GetFileNameWithoutExtension(file), CultureInfo.InvariantCulture);
            // A level without this line offers no boosters and is skipped. The prefix ends in a
            // space, and what follows is a comma-separated list of names, translated by
            // Util.GetBoostTypeFromStr.
            var line = File.ReadLines(file).FirstOrDefault(l => l.StartsWith("Available Boosts ", StringComparison.Ordinal));
            if (line == null) continue;
            foreach (var name in line["Available Boosts ".Length..].Trim().Split(','))
            {
                var type = Util.GetBoostTypeFromStr(name);
                // Checking for the key first lets a missing record fail with the level and kind in
                // the message, before the indexer on the next line could throw.
                Assert.True(boosters.ContainsKey(type), $"level {level} offers {type} without a booster record");
                Assert.True(boosters[type].UnlockLevel <= level, $"level {level} offers {type} before its unlock level");
            }
        }
    }

    [Fact]
    public void EveryLevelUpToTheLastPlayableOneIsShippedAndEveryDifficultyHasAReward()
    {
        var levels = Path.Combine(BuiltInTexts.ContentFolder, "Levels");
        var rewards = BuiltInTexts.Rewards.LevelEndRewards.ToDictionary(r => r.Difficulty, r => r.Reward);
        // Levels count from 1 and MaxLevels itself is included. Raising MaxLevels therefore
        // requires a numbered file for each new level, with a difficulty that has a reward.
        for (int level = 1; level <= BuiltInTexts.Misc.MaxLevels; level++)
        {
            Assert.True(File.Exists(Path.Combine(levels, level + ".txt")), "level " + level);
            Assert.True(rewards.ContainsKey(DifficultyOf(level)), "level " + level);
        }
    }

    [Fact]
    public void HarderLevelsPayMoreAndTheHardPopupsShowAMultiplierOfAtLeastTwo()
    {
        var rewards = BuiltInTexts.Rewards.LevelEndRewards.OrderBy(r => r.Difficulty).Select(r => r.Reward).ToList();
        var byDifficulty = BuiltInTexts.Rewards.LevelEndRewards.ToDictionary(r => r.Difficulty, r => r.Reward);
        var easy = byDifficulty[LevelDifficulty.EASY];

        // Sorting the keys compares them by enum value, so this demands exactly these five
        // difficulties and also that the enum declares them from easiest to hardest. The ordering
        // of rewards above relies on the same thing.
        Assert.Equal([LevelDifficulty.VERYEASY, LevelDifficulty.EASY, LevelDifficulty.MEDIUM, LevelDifficulty.HARD, LevelDifficulty.VERYHARD],
                     byDifficulty.Keys.Order());
        // Zipping the list with itself shifted by one pairs each difficulty with the next harder
        // one. Both supplies and coins must rise strictly at every step.
        Assert.All(rewards.Zip(rewards.Skip(1)), pair =>
            Assert.True(pair.First.SuppliesReward < pair.Second.SuppliesReward && pair.First.CoinReward < pair.Second.CoinReward));
        foreach (var hard in new[] { LevelDifficulty.HARD, LevelDifficulty.VERYHARD })
        {
            // Supplies are whole numbers, so the division drops the fraction: 30 against 15 gives
            // 2 and passes, 29 against 15 gives 1 and fails.
            Assert.True(byDifficulty[hard].SuppliesReward / easy.SuppliesReward >= 2);
            Assert.True(byDifficulty[hard].CoinReward / easy.CoinReward >= 2);
        }
    }

    [Fact]
    public void TheRestaurantsCoverTheOlderTableWithThreeStagesOfGrowingThresholdsAndConsecutiveIds()
    {
        var worlds = BuiltInTexts.Restaurants.CandyWorldList;
        // Flattening the stages of all restaurants into one list makes the growth check run across
        // restaurant borders too: the first stage of a restaurant must need more than the last
        // stage of the one before.
        var thresholds = worlds.SelectMany(w => w.StagesXpRequired).ToList();

        Assert.True(worlds.Count >= LegacyCandyWorldTable.Load().CandyWorldList.Count);
        Assert.All(worlds, w => Assert.Equal(3, w.StagesXpRequired.Count));
        // Ids start at 301 and follow list order without gaps, so three restaurants would have to
        // be 301, 302 and 303. Inserting one in the middle means renumbering those after it.
        Assert.Equal(Enumerable.Range(301, worlds.Count), worlds.Select(w => w.CandyWorldId));
        Assert.All(thresholds.Zip(thresholds.Skip(1)), pair => Assert.True(pair.First < pair.Second));
        Assert.True(thresholds[0] > 0);
        Assert.Equal(worlds.Count, worlds.Select(w => w.CandyWorldName).Distinct().Count());
    }

    /// <summary>
    /// Takes the second word of the first line that starts with "DIFFICULTY ". The name must match
    /// the enum's spelling and case; a missing file, a missing line or an unknown name throws and
    /// fails the calling test.
    /// </summary>
    static LevelDifficulty DifficultyOf(int level) =>
        Enum.Parse<LevelDifficulty>(File.ReadLines(Path.Combine(BuiltInTexts.ContentFolder, "Levels", level + ".txt"))
            .First(l => l.StartsWith("DIFFICULTY ", StringComparison.Ordinal)).Split(' ')[1]);

    [Fact]
    public void TheFirstOrderIsReadyExactlyWhenTheForcedTutorialAsksToDeliverIt()
    {
        var supplies = BuiltInTexts.Rewards.LevelEndRewards.ToDictionary(r => r.Difficulty, r => r.Reward.SuppliesReward);
        // Counts the stages that contain a step waiting for a level win, not the steps themselves.
        // The result is used as the number of levels won during the forced tutorial.
        int tutorialLevels = BuiltInTexts.Ftue.StagesData.Count(s => s.StepsData.Any(step => step.StepType == eStepType.WaitForLevelWin));
        int Earned(int levels) => Enumerable.Range(1, levels).Sum(level => supplies[DifficultyOf(level)]);
        int firstStage = BuiltInTexts.Restaurants.CandyWorldList[0].StagesXpRequired[0];

        // The threshold must be out of reach one level earlier and reached by the last tutorial
        // level. If two tutorial levels paid 10 supplies each, the first stage would have to need
        // between 11 and 20.
        Assert.InRange(firstStage, Earned(tutorialLevels - 1) + 1, Earned(tutorialLevels));
        // The index is zero-based, so when the win stages lead the script this is the stage right
        // after the last of them. One of its steps must have "OrderBox" as an entry of its data.
        Assert.Contains(BuiltInTexts.Ftue.StagesData[tutorialLevels].StepsData, step => step.Data.Contains("OrderBox"));
    }

    [Fact]
    public void TheDailyBonusHasSevenGrowingDaysAndTheContinueOfferGrowsInPrice()
    {
        var rewards = BuiltInTexts.Rewards;
        var coins = rewards.DailyLoginReward.Select(r => r.CoinReward).ToList();
        var costs = rewards.ExtraMovesConfig.ContinueConfigList.Select(c => c.CoinsCost).ToList();

        Assert.Equal(7, coins.Count);
        // Comparing with a sorted copy rejects a drop but lets neighbouring days pay the same. The
        // prices of the continue offer below are held to the same rule.
        Assert.Equal(coins.Order(), coins);
        Assert.Equal(costs.Order(), costs);
        Assert.All(rewards.ExtraMovesConfig.ContinueConfigList, c => Assert.True(c.ExtraMovesWithCoins > 0 && c.ExtraSecWithCoins > 0));
        Assert.NotEmpty(rewards.ExtraMovesConfig.ProbabilityConfig.ProbabiltyPerRange);
        Assert.NotEmpty(rewards.ExtraMovesConfig.ProbabilityConfigSpender.ProbabiltyPerRange);
    }

    [Fact]
    public void StoreProductsAreUniqueWithDollarPricesAndBiggerCoinPacksAreBetterValue()
    {
        var items = BuiltInTexts.Store.IAPItemsList;
        // Cuts off the leading dollar sign and parses with the invariant culture, so "$4.99"
        // becomes 4.99 on any machine. Only the first content entry counts as the coin amount.
        var coinPacks = items.Where(i => i.PackType == eStoreIAPItemType.COIN_PACK)
            .Select(i => (Price: decimal.Parse(i.DefaultPrice[1..], CultureInfo.InvariantCulture), Coins: i.ItemContent[0].Quantity))
            .OrderBy(p => p.Price).ToList();

        Assert.Equal(items.Count, items.Select(i => i.ProductIDAndroid).Distinct().Count());
        Assert.All(items, i => Assert.Matches(@"^\$[0-9]+\.[0-9]{2}$", i.DefaultPrice));
        // With the packs sorted by price, coins per dollar must rise strictly. For instance 100
        // coins for $1.00 followed by 450 for $5.00 fails, since 90 per dollar is less than 100.
        Assert.All(coinPacks.Zip(coinPacks.Skip(1)), pair => Assert.True(pair.First.Coins / pair.First.Price < pair.Second.Coins / pair.Second.Price));
        Assert.Single(items, i => i.PackType == eStoreIAPItemType.STARTER_PACK);
    }

    [Fact]
    public void EveryOfferSellsAnOfferPackOfTheCatalogueAndNamesOnlyKnownOffersAndPlacements()
    {
        var offerProducts = BuiltInTexts.Store.IAPItemsList.Where(i => i.PackType == eStoreIAPItemType.OFFER_PACK)
            .Select(i => i.ProductIDAndroid).ToHashSet();
        var offers = BuiltInTexts.Offers.OffersList;
        var ids = offers.Select(o => o.Id).ToHashSet();

        Assert.Equal(offers.Count, ids.Count);
        foreach (var offer in offers)
        {
            Assert.Contains(offer.OfferType, new[] { "PLAYER_SPECIFIC", "UNIVERSAL" });
            // An offer is tied to the store through its first pack, whose product must be in the
            // catalogue as an OFFER_PACK.
            Assert.Contains(offer.OfferPacks[0].ProductIDAndroid, offerProducts);
            Assert.All(offer.PlacementAutoSurfacing, p => Assert.True(Enum.TryParse<ePlacementForOffer>(p, out _), p));
            // An empty follow-up means that no offer comes next; any other value must be the id of
            // an offer in this same list.
            Assert.All(new[] { offer.FollowUpOfferOnPurchase, offer.FollowUpOfferOnExpiry }.Where(f => f.Length > 0), f => Assert.Contains(f, ids));
            Assert.Contains(offer.Title, t => t.Language == "English");
            // Universal offers run between two fixed times, which are stored as text and compared
            // as numbers. Player-specific offers instead need a positive duration and a level
            // range that is not reversed.
            if (offer.OfferType == "UNIVERSAL") Assert.True(long.Parse(offer.StartTime, CultureInfo.InvariantCulture) < long.Parse(offer.EndTime, CultureInfo.InvariantCulture));
            else Assert.True(offer.Duration > 0 && offer.UserOfferSegment.MinLevel <= offer.UserOfferSegment.MaxLevel);
        }
    }

    [Fact]
    public void EveryTypedEventWithAnEventClassIsSentToAnalytics()
    {
        // Keep this list ascending, because the events read from the configuration are sorted
        // before the comparison. An event that is missing, added or listed twice for analytics
        // fails the test.
        int[] withClass = [9, 10, 11, 12, 13, 14, 15, 16, 18, 19, 20, 22, 23, 24, 25, 26];
        var analytics = BuiltInTexts.Events.EventSubscriptionData
            .Where(e => e.SubscriptionList.Contains(eNotificationSystem.ANALYTICS)).Select(e => (int)e.Event);

        Assert.Equal(withClass, analytics.Order());
    }

    [Fact]
    public void EveryQuestSlotCanDrawAQuestAndEveryQuestNamesAnItemItsCounterReads()
    {
        var config = BuiltInTexts.Quests;
        var powerupNames = Enum.GetNames<ItemsTypes>().Append("PACKAGE").Append("BOMB").ToHashSet();

        Assert.Equal(config.Quests.Count, config.Quests.Select(q => q.Id).Distinct().Count());
        // Looks for a quest that a player at the lowest quest level with an empty inventory could
        // get. Without one, the slot would have nothing to draw for that player.
        for (int slot = 0; slot < config.QuestSlots; slot++)
            Assert.Contains(config.Quests, q => q.SlotID == slot && q.MinLevel <= config.MinLevelReq && q.MinimumInventory == 0);
        foreach (var quest in config.Quests)
        {
            Assert.InRange(quest.SlotID, 0, config.QuestSlots - 1);
            Assert.True(quest.TargetCollection > 0 && quest.Reward.CoinReward > 0, quest.Id);
            if (quest.ItemToCollect == "ANY") continue;
            // What counts as a valid item depends on the quest type: a colour index from 0 to 5,
            // the exact name of a booster kind, or one of the power-up names collected above.
            // "ANY" has already been let through for every type.
            bool named = quest.ItemType switch
            {
                eQuestItemType.GAME_COLOR_ELEMENTS => int.TryParse(quest.ItemToCollect, out var colour) && colour is >= 0 and < 6,
                eQuestItemType.BOOSTERS => Enum.GetNames<BoostType>().Contains(quest.ItemToCollect),
                _ => powerupNames.Contains(quest.ItemToCollect),
            };
            Assert.True(named, quest.Id);
        }
    }

    [Fact]
    public void ThePowerRushDropsOnlyPowerupsAndGrowsWithTheTier()
    {
        var tiers = BuiltInTexts.PowerRush.TierRewards;
        ItemsTypes[] powerups = [ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.EXPLOSIVE, ItemsTypes.RAINBOW, ItemsTypes.FIRECRACKER, ItemsTypes.TNT];

        // Needed because the checks below pass trivially on an empty list.
        Assert.NotEmpty(tiers);
        Assert.All(tiers.SelectMany(t => t.BoosetersList), kind => Assert.Contains(kind, powerups));
        // Only the number of entries has to grow from tier to tier; which power-ups they are may
        // vary.
        Assert.All(tiers.Zip(tiers.Skip(1)), pair => Assert.True(pair.First.BoosetersList.Count < pair.Second.BoosetersList.Count));
    }

    [Fact]
    public void EveryStringIdTheConfigurationsShowHasAnEnglishText()
    {
        var english = BuiltInTexts.EnglishStrings();
        // Collects booster, store and tutorial text ids. Tutorial steps carry theirs in Data[1],
        // but only Narration steps count in the first-time script, while the board tutorial
        // excludes just the steps that wait for the level to end. Empty ids are dropped, since a
        // field such as PackTag may have nothing to show.
        var ids = BuiltInTexts.Boosters.BoosterList.SelectMany(b => new[] { b.Title, b.Description })
            .Concat(BuiltInTexts.Store.IAPItemsList.SelectMany(i => new[] { i.TitleStringId, i.PackTag }))
            .Concat(BuiltInTexts.Ftue.StagesData.Concat(BuiltInTexts.Ftue.UnforcedScript.Select(u => u.StageData))
                .SelectMany(s => s.StepsData).Where(s => s.StepType == eStepType.Narration).Select(s => s.Data[1]))
            .Concat(BuiltInTexts.BoardTutorial.StagesData.SelectMany(s => s.StepsData)
                .Where(s => s.StepType != eAPStepType.WaitForLevelComplete).Select(s => s.Data[1]))
            .Where(id => id.Length > 0);

        Assert.All(ids, id => Assert.True(english.ContainsKey(id), id));
    }

    [Fact]
    public void EveryHelpPageNamesTextsOfKnownCategoriesInEnglish()
    {
        var help = BuiltInTexts.Help;
        var english = help.Contents.Single(c => c.Langauge == "English").Keys;
        // A text id used twice makes ToDictionary throw, so the English ids must be unique.
        var texts = english.ToDictionary(k => k.TextId);

        Assert.NotEmpty(help.Topics);
        foreach (var topic in help.Topics)
        {
            Assert.True(texts.ContainsKey(topic.TopicId), topic.TopicId);
            Assert.NotEmpty(topic.Subtopics);
            foreach (var page in topic.Subtopics)
            {
                Assert.True(texts.ContainsKey(page.SubtopicId), page.SubtopicId);
                Assert.NotEmpty(page.Items);
                // The indexer throws for an unknown id, so this checks both that the text exists
                // and that its category is one of the three.
                Assert.All(page.Items, id => Assert.Contains(texts[id].Category, new[] { "heading", "paragraph", "imageURL" }));
            }
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Spanish")]
    [InlineData("German")]
    public void EachLanguagesHelpHasTheEnglishTextsAndEachPictureIsBuiltIn(string language)
    {
        var help = BuiltInTexts.Help;
        var english = help.Contents.Single(c => c.Langauge == "English").Keys;
        var texts = help.Contents.Single(c => c.Langauge == language).Keys;

        // Compares ids and categories in order, so a translation must keep the sequence of the
        // English texts as well as their number. For the English row this compares the list with
        // itself, and only the two checks below carry weight.
        Assert.Equal(english.Select(k => (k.TextId, k.Category)), texts.Select(k => (k.TextId, k.Category)));
        Assert.All(texts, k => Assert.False(string.IsNullOrWhiteSpace(k.Text), k.TextId));
        // For an imageURL entry the text is the name of a picture, which must exist under the help
        // popup's picture folder.
        Assert.All(texts.Where(k => k.Category == "imageURL"), k => Assert.True(ArtKit.Has(HelpPopup.PictureFolder + k.Text), k.Text));
    }

    [Fact]
    public void BoardTutorialStepsNameRealLevelsWellFormedCellsAndListedBoosters()
    {
        var levels = Path.Combine(BuiltInTexts.ContentFolder, "Levels");
        var cell = new Regex(@"^\([0-9]+,[0-9]+\)$");
        var script = BuiltInTexts.BoardTutorial;

        Assert.Equal(script.StagesData.Count, script.StagesData.Select(s => s.level).Distinct().Count());
        foreach (var stage in script.StagesData)
        {
            Assert.True(File.Exists(Path.Combine(levels, stage.level + ".txt")), "level " + stage.level);
            // Each stage has to end by waiting for the level to be completed.
            Assert.Equal(eAPStepType.WaitForLevelComplete, stage.StepsData[^1].StepType);
            foreach (var step in stage.StepsData)
            {
                // Picks the board cells out of the step's data by position: one for a tap or
                // double tap, two for a swap. A pointing step holds cells only if Data[2] opens
                // with a bracket, and then Data[5] adds a space-separated list. So "(3,4) (3,5)"
                // gives two cells, while a space inside the brackets would split one cell and fail
                // the pattern.
                var cells = step.StepType switch
                {
                    eAPStepType.NarrationWithTap or eAPStepType.NarrationWithDoubleTap => [step.Data[2]],
                    eAPStepType.NarrationWithSwap => new[] { step.Data[2], step.Data[3] },
                    eAPStepType.NarrationWithPoint => step.Data[2].StartsWith('(') ? [step.Data[2], .. step.Data[5].Split(' ')] : [],
                    _ => Array.Empty<string>(),
                };
                Assert.All(cells, c => Assert.Matches(cell, c));
                if (step.StepType == eAPStepType.NarrationWithPowerupSelect)
                    Assert.Contains(Util.GetBoostTypeFromStr(step.Data[2]), Listed());
            }
        }
    }

    [Fact]
    public void TheCountryTableHoldsOneCodeAndNamePerLineAndEveryConfiguredCountry()
    {
        var lines = File.ReadAllLines(Path.Combine(BuiltInTexts.ContentFolder, "CountryCSV.csv")).Where(l => l.Length > 0).ToList();
        var codes = lines.Select(l => l.Split(',')).ToList();

        Assert.True(lines.Count >= 249);
        // Splitting must give exactly two parts, so a country name that contains a comma fails
        // even when it is quoted.
        Assert.All(codes, parts => Assert.True(parts.Length == 2 && Regex.IsMatch(parts[0], "^[A-Z]{2}$") && parts[1].Trim().Length > 0, string.Join(",", parts)));
        Assert.Equal(codes.Count, codes.Select(c => c[0]).Distinct().Count());
        Assert.All(BuiltInTexts.Misc.AdsConfig!.TopTierCountries!, c => Assert.Contains(c, codes.Select(p => p[0])));
    }
}
