/*
 * Checks the clan record and its member rows without a server call: backend groups and clan data
 * are built by hand, turned into ClanInfo and ClanMemberInfo, and read back. Some values come from
 * the group and some from the record, so the samples make the two disagree to show which one wins.
 * The later tests cover what changes afterwards: helps, removal, online status and rank.
 */
namespace Bistro.Tests.Social;

/// <summary>The clan record and its member rows: how a server answer reads, online status, sorting and ranking.</summary>
public sealed class ClanModelTests : IDisposable
{
    readonly ClanFixture fx = new();

    public void Dispose() => fx.Dispose();

    /// <summary>
    /// The type is compared with its exact case, so "open" reads as Close.
    /// </summary>
    [Theory]
    [InlineData("Open", eClanType.Open)]
    [InlineData("open", eClanType.Close)]
    [InlineData("Close", eClanType.Close)]
    public void AClanReadsTheGroupForMembersAndOwnerAndTheRecordForTheRest(string type, eClanType expected)
    {
        var group = ClanFixture.Group(ClanFixture.Leader, ClanFixture.Me, ClanFixture.Mate);
        // A second row with the leader role: the owner must still be 2002 alone.
        group.members!.Add(new BackendGroupMember { gamerTag = 4004, role = ClanInfo.LEADER_ROLE });
        var clan = new ClanInfo(group, new ClanData { clanName = "Cooks", clanType = type, memberCount = 9, lastWeekHelp = 3, requirementLevel = 50 });

        Assert.Equal(expected, clan.ClanType);
        // The record claims 9 members but the group has 4 rows, so 4 wins; 3 helps and level 50
        // come from the record.
        Assert.Equal(("77", 77L, 4, 3, 50), (clan.ClanId, clan.ClanIdLong, clan.MemberCount, clan.WeeklyHelp, clan.RequiredLevel));
        Assert.Equal("2002", clan.OwnerId);
        Assert.Equal(["2002"], clan.Members.Where(m => m.IsOwner).Select(m => m.ID));
        Assert.Equal(["2002", "1001", "3003", "4004"], clan.Members.Select(m => m.ID));
    }

    [Fact]
    public void RemovingAMemberRecountsTheMembersAndTheWeeksHelps()
    {
        var clan = new ClanInfo(ClanFixture.Group(ClanFixture.Leader, ClanFixture.Mate), new ClanData { lastWeekHelp = 40 });
        clan.Members[0].WeeklyHelp = 2;
        clan.Members[1].WeeklyHelp = 5;

        clan.AddWeeklyHelp("3003");
        clan.AddWeeklyHelp("9999");
        // A help adds one to the row (5 to 6) and one to the clan (40 to 41); the unknown id 9999
        // adds to neither.
        Assert.Equal((6, 41), (clan.Members[1].WeeklyHelp, clan.WeeklyHelp));

        clan.RemoveMember("3003");
        // Removal sums the remaining rows afresh, so the total drops from 41 to the 2 of the row
        // that is left, not to 41 - 6 = 35.
        Assert.Equal((1, 2), (clan.MemberCount, clan.WeeklyHelp));
        clan.RemoveMember("9999");
        Assert.Equal(1, clan.MemberCount);
    }

    [Theory]
    [InlineData(3003, 349, true)]
    [InlineData(3003, 350, false)]
    [InlineData(3003, -299, true)]
    // Five minutes or more ahead of the device clock is no sign of life.
    [InlineData(3003, -300, false)]
    // The player himself is always online.
    [InlineData(1001, 100000, true)]
    [InlineData(1001, -300, true)]
    public void AMemberIsOnlineWithin350Seconds(long id, int secondsAgo, bool online)
    {
        var member = new ClanMemberInfo(new BackendGroupMember { gamerTag = id });
        // The last online time goes in as milliseconds, while the activity duration below reads
        // back in seconds.
        var lastOnline = ServerUtil.ToUnixTimeInMilieconds(fx.Now.AddSeconds(-secondsAgo));
        member.UpdateInfo(new ClanMemberData(id, "Ann", 12, 30, 1, 2, lastOnline));

        Assert.Equal(online, member.IsOnline);
        Assert.Equal(("Ann", 12, 30L), (member.Name, member.Level, member.TotalStars));
        if (secondsAgo >= 0) Assert.Equal(secondsAgo, member.LastActivityDuration, 3);
        else Assert.True(member.LastActivityDuration <= 0);
    }

    /// <summary>
    /// With equal stars the level decides: c (10 stars, level 9) comes before a (10 stars, level
    /// 5), while d stays last with 0 stars despite level 50.
    /// </summary>
    [Fact]
    public void MembersSortByStarsThenLevelHighestFirstAndAreRankedFromOne()
    {
        var clan = new ClanInfo();
        foreach (var (id, stars, level) in new[] { ("a", 10, 5), ("b", 30, 1), ("c", 10, 9), ("d", 0, 50) })
            clan.Members.Add(new ClanMemberInfo(id, id) { m_totalStars = stars, m_level = level });

        clan.SortAndRank();

        Assert.Equal([("b", 1), ("c", 2), ("a", 3), ("d", 4)], clan.Members.Select(m => (m.ID, m.Rank)));
    }
}
