/*
 * Checks that the sample news topics are served only when the server option asks for them, that
 * they go only into a backend holding no news, and that they parse as the game's own news records.
 * The first test goes through a running server and a signed-in device; the other two call the
 * backend and the topic list directly.
 */
using System.Text.Json;
using Bistro.Server;

namespace Bistro.Tests.Platform.Server;

/// <summary>The sample topics a fresh server may start with, and the server that has news of its own.</summary>
public sealed class SampleNewsTests
{
    static async Task<List<string>> NewsIds(LocalBackendContext device)
    {
        // The argument is itself JSON, hence the inner quotes around the platform name. Ids keep
        // the order of the answer, which the test compares too.
        var answer = await device.CallServiceAsync("GameServer", "GetNews", ["\"android\""]);
        return JsonDocument.Parse(answer).RootElement.EnumerateArray().Select(t => t.GetProperty("topicId").GetString()!).ToList();
    }

    [Theory]
    [InlineData(true, new[] { "sample-welcome", "sample-boosters" })]
    [InlineData(false, new string[0])]
    public async Task AFreshServerHasTheSampleTopicsOnlyWhenAskedTo(bool sample, string[] ids)
    {
        using var backend = new BackendFixture(kind: BackendKind.ServerOnSqlite, serverOptions: o => o with { SampleNews = sample });
        Assert.Equal(ids, await NewsIds(await backend.SignedInDevice("identity-1")));
    }

    [Fact]
    public void ABackendWithNewsGetsNoSamples()
    {
        var folder = Directory.CreateTempSubdirectory("bistro-news").FullName;
        try
        {
            var backend = new LocalBackend(folder);
            // The result counts the topics added: 2 into the empty folder, then 0 because news is
            // present, although "launch" is a new id.
            Assert.Equal(2, backend.AddNewsWhenNone(SampleNews.Topics(DateTime.UtcNow)));
            Assert.Equal(0, backend.AddNewsWhenNone([("launch", """{"topicId":"launch"}""")]));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheSampleTopicsAreWhatTheGamesNewsReads()
    {
        var topics = SampleNews.Topics(new DateTime(2026, 12, 24, 17, 30, 0));
        // System.Text.Json skips public fields unless IncludeFields is set.
        var records = topics.Select(t => JsonSerializer.Deserialize<NewsData>(t.Json, new JsonSerializerOptions { IncludeFields = true })!).ToList();
        Assert.All(records, r => Assert.StartsWith(SampleNews.IdPrefix, r.topicId, StringComparison.Ordinal));
        Assert.All(records, r => Assert.StartsWith("Sample", r.topicTitle, StringComparison.Ordinal));
        Assert.All(records, r => Assert.True(DateTime.TryParse(r.createdOn, System.Globalization.CultureInfo.GetCultureInfo("en-US"),
            System.Globalization.DateTimeStyles.None, out _), r.createdOn));
        // Given a string, IsDefined matches the enum's member names, case included.
        Assert.All(records.SelectMany(r => r.contents!), c => Assert.True(Enum.IsDefined(typeof(eNewsItemCategory), c.category), c.category));
    }
}
