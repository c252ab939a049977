namespace Bistro.Tests.Data;

/// <summary>
/// Saves while the disk is full (a small file system of the test's own, filled up): the game tries
/// again later and later instead of at every save, tells the player once, and writes the last
/// change as soon as there is room again.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    const string WriteFailure = "Couldn't write game data locally cos: ";

    readonly SmallDisk disk = new();
    readonly RecordFixture fx;
    readonly PopupManager popups;

    public FullDiskTests()
    {
        fx = new RecordFixture(disk.Folder);
        PopupTemplates.RegisterAll();
        popups = UI.Create<PopupManager>("Popups", UI.CreateCanvas("Canvas").transform);
        popups.popupParentObj = popups.transform;
    }

    public void Dispose()
    {
        fx.Dispose();
        disk.Dispose();
    }

    int Failures => fx.LogEntries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith(WriteFailure, StringComparison.Ordinal));

    IEnumerable<OneActionButtonPopup> Notices => EngineObject.FindObjectsOfType<OneActionButtonPopup>()
        .Where(p => p.messageText?.StringId == SaveFailureNotice.NoSpaceId);

    /// <summary>A coin and a save at every frame, as the busiest play would save, for the seconds of game time.</summary>
    void SaveEveryFrame(float seconds)
    {
        for (int frame = 0; frame < seconds * 60; frame++)
        {
            fx.Record.AddCoins(1);
            fx.Host.Tick();
        }
    }

    [SmallDiskFact]
    public void SavesOnAFullDiskAreRetriedLaterAndLaterTheyAreToldOnceAndTheLastChangeIsWrittenWhenThereIsRoom()
    {
        disk.Fill();

        SaveEveryFrame(30);

        // 1,800 saves asked for; tries at 0, 1, 3, 7 and 15 s.
        Assert.Equal(5, Failures);
        Assert.True(fx.Logged(LogLevel.Error, "No space left on device"));
        Assert.Single(Notices);

        disk.Release();
        var last = fx.Record.CoinsCount;
        fx.Host.TickSeconds(20);

        Assert.True(fx.Logged(LogLevel.Info, "the save was written again after 5 failed attempts"));
        Assert.Equal(5, Failures);
        fx.Restart();
        Assert.Equal(last, fx.Record.CoinsCount);
    }

    [SmallDiskFact]
    public void AMessageThatASceneChangeTookAwayUnreadIsShownInTheNextScene()
    {
        disk.Fill();
        SaveEveryFrame(1);
        EngineObject.DestroyImmediate(popups.transform.parent!.gameObject);
        Assert.Empty(Notices);

        var next = UI.Create<PopupManager>("Popups", UI.CreateCanvas("Canvas").transform);
        next.popupParentObj = next.transform;
        SaveEveryFrame(1);
        Notices.Single().button!.onClick.Invoke();
        SaveEveryFrame(10);

        Assert.Empty(Notices);
    }

    [SmallDiskFact]
    public void AfterTheSavesRecoveredALaterFullDiskIsToldAgain()
    {
        disk.Fill();
        SaveEveryFrame(2);
        Notices.Single().button!.onClick.Invoke();
        fx.Host.TickSeconds(1);
        disk.Release();
        SaveEveryFrame(2);
        Assert.Empty(Notices);

        disk.Fill();
        SaveEveryFrame(2);

        Assert.Single(Notices);
    }
}
