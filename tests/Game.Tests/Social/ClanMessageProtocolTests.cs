/*
 * Pins the text protocol of clan chat, where a command is an ordinary text holding a marker built
 * around the character U+00A4. Classify looks for the markers, Payload and TombstoneIds read what
 * follows them, and JoinRequestText and DeleteText build such texts. The cases tie the two
 * directions together: what a builder writes must be readable by the reader, and typed text must
 * not pass for a command.
 */
using static Bistro.Game.Social.ClanMessageConstants;

namespace Bistro.Tests.Social;

/// <summary>How clan chat texts are classified, read and built.</summary>
public sealed class ClanMessageProtocolTests
{
    [Theory]
    [InlineData("hello", eClanMessageType.TextMsg)]
    [InlineData("#burger", eClanMessageType.TextMsg)]
    [InlineData("#ASK\u00A4LIVES#", eClanMessageType.AskLives)]
    [InlineData("x#SEND\u00A4LIFE#m1", eClanMessageType.SendLife)]
    [InlineData("#JOIN\u00A4REQUEST#5#Ann", eClanMessageType.JoinRequest)]
    [InlineData("#JOINED\u00A4CLAN#", eClanMessageType.JoinedClan)]
    [InlineData("#LEFT\u00A4CLAN#", eClanMessageType.LeftClan)]
    [InlineData("#KICKED\u00A4MEMBER#", eClanMessageType.LeftClan)]
    [InlineData("#ANNOUNCE\u00A4MENT#Bob", eClanMessageType.Announcement)]
    [InlineData("#DELETE\u00A4MSG#m1", eClanMessageType.DeleteMessage)]
    // Two markers: the earlier test of the list decides, not the earlier position in the text.
    [InlineData("#DELETE\u00A4MSG##ASK\u00A4LIVES#", eClanMessageType.AskLives)]
    [InlineData("#JOIN\u00A4REQUEST#5##SEND\u00A4LIFE#", eClanMessageType.SendLife)]
    // A marker's letters without the marker character are no marker.
    [InlineData("#ASK LIVES#", eClanMessageType.TextMsg)]
    public void ATextIsClassifiedByTheFirstMarkerOfTheList(string text, eClanMessageType kind) => Assert.Equal(kind, Classify(text));

    /// <summary>
    /// A text without a hash is its own payload, and one that ends in a hash has an empty payload,
    /// not a missing one.
    /// </summary>
    [Theory]
    [InlineData("a#b#c", "c")]
    [InlineData("no hash", "no hash")]
    [InlineData("ends#", "")]
    public void ThePayloadIsTheTextBehindTheLastHash(string text, string payload) => Assert.Equal(payload, Payload(text));

    /// <summary>
    /// Blank entries are dropped, so "m1,,m2," gives m1 and m2. The leading comma matters because
    /// the delete text for several life requests starts with one.
    /// </summary>
    [Theory]
    [InlineData("#DELETE\u00A4MSG#m1", new[] { "m1" })]
    [InlineData("#DELETE\u00A4MSG#,m1,m2", new[] { "m1", "m2" })]
    [InlineData("#DELETE\u00A4MSG#m1,,m2,", new[] { "m1", "m2" })]
    [InlineData("#DELETE\u00A4MSG#", new string[0])]
    public void ATombstoneNamesOneIdOrACommaList(string text, string[] ids) => Assert.Equal(ids, TombstoneIds(text));

    [Theory]
    [InlineData("Ann", "#JOIN\u00A4REQUEST#1001#Ann")]
    // A name that would add a field or a marker loses those characters.
    [InlineData("A#n\u00A4n", "#JOIN\u00A4REQUEST#1001#Ann")]
    public void AJoinRequestIsTheMarkerTheIdAndTheName(string name, string text)
    {
        Assert.Equal(text, JoinRequestText("1001", name));
        // Reading the name back relies on the hash being stripped: left in, "A#n" would put the
        // last hash inside the name and cut off its start.
        Assert.Equal("Ann", Payload(text));
    }

    [Theory]
    [InlineData("", "")]
    [InlineData("m1", "#DELETE\u00A4MSG#m1")]
    [InlineData(",m1,m2", "#DELETE\u00A4MSG#,m1,m2")]
    public void TheDeleteTextIsEmptyWithoutIds(string ids, string text) => Assert.Equal(text, DeleteText(ids));

    /// <summary>
    /// A lone hash is harmless, as "#burger" shows; it is U+00A4 that makes a marker.
    /// </summary>
    [Theory]
    [InlineData("hello", true)]
    [InlineData("#burger", true)]
    [InlineData("", false)]
    [InlineData("price 5\u00A4", false)]
    [InlineData("#SEND\u00A4LIFE#m1", false)]
    public void ATypedTextMayNotHoldTheMarkerCharacter(string text, bool sendable) => Assert.Equal(sendable, IsSendableTypedText(text));
}
