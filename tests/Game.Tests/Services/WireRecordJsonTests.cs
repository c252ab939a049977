/*
 * Pins the JSON that WireJson writes and reads for a set of data records. Freshly built records
 * are encoded and compared with literal text, so a renamed, reordered or added field, or a changed
 * default, shows up as a different string. Two decoding tests go the other way, from text to typed
 * fields. The copy tests lean on the encoder too: Filled sets a record's public fields through
 * reflection, a copy constructor duplicates the record, and the JSON of both must match.
 */
namespace Bistro.Tests.Services;

public class WireRecordJsonTests
{
    /// <summary>
    /// Each row pairs a record with the exact JSON it must give. Unset text is written as "" while
    /// unset arrays and nested objects are written as null, and a field at its default is still
    /// written. Some defaults are not zero: ClanData starts with clanType "open" and memberCount 1.
    /// An enum goes out as its number, so BoostType.Hand becomes 6. ClanMemberData takes the week
    /// before the weekly help but writes them the other way round, and the distinct arguments
    /// 202611 and 4 would expose a swap.
    /// </summary>
    public static TheoryData<object, string> NewRecords => new()
    {
        { new PlayerCollectionDataContainer(), """{"IsHacker":false,"Country":"","DisplayName":""}""" },
        { new LeaderboardDataResponse(), """{"worldLB":null,"selfWorld":null,"countryLB":null,"selfCountry":null,"socialLB":null,"clanLB":null}""" },
        { new BackendLeaderboardEntry(), """{"gt":0,"rank":0,"score":0,"stats":null,"columns":null}""" },
        { new BackendStat(), """{"name":"","value":""}""" },
        { new BackendLeaderboardColumns(), """{"score":0}""" },
        { new StarTournamentDataResponse(), """{"oldGroupId":"","oldTournamentId":"","oldGroup":null,"oldTournament":null,"currentTournamentId":"","currentGroup":null,"currentTournament":null}""" },
        { new RunningStarTournamentData(), """{"TournamentId":"","StartTime":0,"EndTime":0,"PoolRange":null,"Rewards":null,"PoolSize":0,"Pools":null,"MinLevel":0,"GroupData":null,"GroupId":"","Rank":0}""" },
        { new StarTournamentPool(), """{"CurrentGroupId":"","CurrentSize":0}""" },
        { new TournamentGroupData(), """{"GroupID":"","Players":null}""" },
        { new PlayerEntryData(), """{"PlayerId":"","PlayerName":"","LastLevel":0,"StarCount":0,"ClanId":"","ClanName":"","EntryNumber":0}""" },
        { new RewardData(), """{"CoinReward":0,"Boosters":null,"SuppliesReward":0,"GoldenCandiesReward":0,"InfiniteLivesDuration":0}""" },
        { new BoostersRewardData(BoostType.Hand, 2), """{"BoosterType":6,"Count":2}""" },
        { new ClanData(), """{"clanID":0,"clanName":"","country":"","clanDesc":"","clanType":"open","clanBadge":"","lastWeekHelp":0,"currentWeek":0,"requirementLevel":0,"score":0,"memberCount":1}""" },
        { new BackendGroupCreateResponse(), """{"group":null}""" },
        { new BackendGroup(), """{"id":0,"name":"","tag":"","slogan":"","motd":"","enrollmentType":"","requirement":"","maxSize":0,"members":null,"subGroups":null,"clientData":"","created":0,"freeSlots":0,"canDisband":false,"canUpdateEnrollment":false,"canUpdateMOTD":false,"canUpdateSlogan":false,"donations":""}""" },
        { new BackendGroupMember(), """{"gamerTag":0,"role":"","canKick":false,"canPromote":false,"canDemote":false}""" },
        { new ClanDetailsResponse(), """{"group":null,"clanData":null,"clanMembers":null,"playerLastAskTime":0}""" },
        { new ClanMemberData(5, "Ann", 12, 30, 202611, 4, 1700000000000), """{"PlayerId":5,"Rank":0,"Name":"Ann","Level":12,"TotalStars":30,"WeeklyHelp":4,"CurrentWeek":202611,"LastOnline":1700000000000}""" },
        { new SearchClanResponse(), """{"clans":null}""" },
        { new SearchClan(), """{"group":null,"clanData":null}""" },
        { new ClanChestEventData(), """{"GroupId":0,"WeekId":"","EventId":"","RunningStatus":false,"TargetStars":0,"EndDt":0,"CurrentStars":0,"Rewards":null}""" },
        { new ClanChestEventDataResponse(), """{"GroupId":0,"WeekId":"","EventId":"","RunningStatus":false,"TargetStars":0,"EndDt":0,"CurrentStars":0,"Rewards":null,"ClanName":"","Members":null,"ClanChestRewardCollectedWeekId":"","HideClanChest":false,"LBEntries":null}""" },
        { new ClanChestRewards(), """{"reward1_id":"","reward1_qty":0,"reward2_id":"","reward2_qty":0,"reward3_id":"","reward3_qty":0}""" },
        { new ClanChestEventDataLBEntry(), """{"PlayerId":0,"GroupId":0,"PlayerName":"","EventId":"","Stars":0}""" },
        { new NewsData(), """{"topicId":"","topicTitle":"","topicSubtitle":"","createdOn":"","expiredDate":"","platformType":"","targetType":"","targetIds":null,"contents":null,"reward1Id":"","reward1Quantity":0,"reward2Id":"","reward2Quantity":0,"reward3Id":"","reward3Quantity":0,"reward4Id":"","reward4Quantity":0}""" },
        { new NewsContent(), """{"textId":"","text":"","category":""}""" },
        { new LifeInventoryResponse(), """{"lives":null}""" },
        { new LifeInventoryEntry(), """{"senderName":"","playerId":0,"lifeId":""}""" },
        { new AuthUserDeleteResponse(), """{"Success":false,"ErrorMsg":""}""" },
        { new GetOffersResponse(), """{"playerSpecificOffer":null,"universalOffer":null}""" },
        { new OfferConfigData(), """{"Id":"","Title":null,"FooterText":null,"BgImageUrl":"","IconImageUrl":"","OfferType":"","StartTime":"","EndTime":"","Duration":0,"CooldownTime":0,"UserOfferSegment":null,"PlacementAutoSurfacing":null,"OfferPacks":null}""" },
        { new OfferConfigSegment(), """{"MinLevel":0,"MaxLevel":0,"SpenderBrackets":"","DailyPlayTime":"","SessionLength":"","ExcludeNations":false,"Countries":null,"UserSegment":""}""" },
        { new OfferPack(), """{"PackItems":null,"ProductIDAndroid":"","ProductIDIos":"","InternalProductId":"","DefaultPrice":"","BannerText":null}""" },
        { new LangKeyValue(), """{"Language":"","StringList":""}""" },
        { new UpdateAppData(), """{"AndroidAppVer":"","IOSAppVer":"","AndroidUpdateDesc":null,"IOSUpdateDesc":null,"AndoridForceUpdate":false,"IOSForceUpdate":false}""" },
        { new LangStringList(), """{"Language":"","StringList":""}""" },
        { new ApiUsageData(), """{"C":0,"ART":0}""" },
    };

    /// <summary>
    /// The record arrives typed as object, so Encode has to go by the runtime type to find the
    /// fields. The comparison is on the whole string, which makes spelling and order part of the
    /// contract: even AndoridForceUpdate must stay as it is spelled unless the expected text
    /// changes with it.
    /// </summary>
    [Theory]
    [MemberData(nameof(NewRecords))]
    public void EveryRecordWritesItsFieldsByNameInDeclarationOrder(object record, string json) =>
        Assert.Equal(json, WireJson.Encode(record));

    /// <summary>
    /// Mixes the shapes a list or nested record can take: filled (worldLB), empty (countryLB,
    /// clanLB) and null (selfCountry, socialLB). The id 9007199254740993 is 2^53 + 1, the first
    /// whole number a double cannot hold.
    /// </summary>
    const string Boards = """
        {"worldLB":[{"gt":9007199254740993,"rank":1,"score":120.5,"stats":[{"name":"alias","value":"Ann"},{"name":"TotalStars","value":"12"}],"columns":{"score":120.5}}],
         "selfWorld":{"gt":9007199254740993,"rank":1,"score":120.5,"stats":[],"columns":null},"countryLB":[],"selfCountry":null,"socialLB":null,"clanLB":[]}
        """;

    [Fact]
    public void AnAnswerDecodesByFieldNameWithExactIds()
    {
        var boards = WireJson.Decode<LeaderboardDataResponse>(Boards)!;

        var top = Assert.Single(boards.worldLB!);
        // Had the id passed through a double on its way in, it would have come out as
        // 9007199254740992.
        Assert.Equal(9007199254740993L, top.gt);
        Assert.Equal(120.5, top.columns!.score);
        Assert.Equal("12", top.stats![1].value);
        Assert.Equal(1, boards.selfWorld!.rank);
        // An empty array must stay an empty array and a null must stay null; the two are not
        // folded into one.
        Assert.Empty(boards.countryLB!);
        Assert.Null(boards.selfCountry);
    }

    /// <summary>
    /// Text fields hold "" rather than null even when the JSON says null outright, so readers of
    /// Country need no null check. The other two fields show that the null does not disturb its
    /// neighbours.
    /// </summary>
    [Fact]
    public void ANullTextReadsAsEmpty()
    {
        var record = WireJson.Decode<PlayerCollectionDataContainer>("""{"IsHacker":true,"Country":null,"DisplayName":"Ann"}""")!;

        Assert.Equal(("", "Ann", true), (record.Country, record.DisplayName, record.IsHacker));
    }

    /// <summary>
    /// Each row holds a filled record and a call to its copy constructor. The delegate takes and
    /// returns object so that records of different types fit in one table, hence the cast inside
    /// each lambda.
    /// </summary>
    public static TheoryData<object, Func<object, object>> Copies => new()
    {
        { Filled(new ClanData()), o => new ClanData((ClanData)o) },
        { Filled(new ClanChestEventDataLBEntry()), o => new ClanChestEventDataLBEntry((ClanChestEventDataLBEntry)o) },
        { Filled(new LifeInventoryEntry()), o => new LifeInventoryEntry((LifeInventoryEntry)o) },
        { Filled(new NewsData()), o => new NewsData((NewsData)o) },
        { Filled(new RunningStarTournamentData()), o => new RunningStarTournamentData((RunningStarTournamentData)o) },
        { Filled(new TournamentGroupData()), o => new TournamentGroupData((TournamentGroupData)o) },
    };

    /// <summary>
    /// Comparing the encoded text covers the written fields without listing them: one that the copy
    /// constructor forgets would appear with its default instead of the filled value. This compares
    /// content only and does not tell whether arrays and nested records are shared or cloned.
    /// </summary>
    [Theory]
    [MemberData(nameof(Copies))]
    public void ACopyCarriesEveryField(object original, Func<object, object> copy) =>
        Assert.Equal(WireJson.Encode(original), WireJson.Encode(copy(original)));

    /// <summary>Every field of the record set to a value unlike its default.</summary>
    static T Filled<T>(T record) where T : notnull
    {
        // Counts the fields visited, so that two strings or two numbers in one record differ and a
        // copy that mixes them up is noticed. A string met third becomes "text3", and a long met
        // second becomes 1000000000002.
        int n = 0;
        foreach (var field in typeof(T).GetFields())
        {
            n++;
            // The arms are tried from the top, so the specific types must come before the general
            // ones. Longs start above the int range, which would reveal a copy that narrows them.
            // An array gets one element left at its default, enough to differ from null. A
            // remaining type is built through its parameterless constructor.
            object? value = field.FieldType switch
            {
                var t when t == typeof(string) => "text" + n,
                var t when t == typeof(int) => n,
                var t when t == typeof(long) => 1_000_000_000_000L + n,
                var t when t == typeof(bool) => true,
                { IsArray: true } t => Array.CreateInstance(t.GetElementType()!, 1),
                var t => Activator.CreateInstance(t),
            };
            // T should be a class here: a struct would be boxed for this call and the value set on
            // the box would be lost.
            field.SetValue(record, value);
        }
        return record;
    }
}
