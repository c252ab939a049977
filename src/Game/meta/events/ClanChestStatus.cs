namespace Bistro.Game.Meta;

/// <summary>The status part of the team chest popup: which of the countdown, the closed chest and the open button shows, and the status line.</summary>
public sealed record ClanChestStatus(bool Countdown, bool ClosedChest, bool OpenButton, string TextId)
{
    public const string CollectStars = "strCollectStarsToOpenClanChest", AlreadyOpened = "strAlreadyOpenedClanChest",
        TargetAchieved = "strClanChestTargetAchieved", Failed = "strClanChestFailed";

    /// <summary>
    /// A reached target wins over the clock: the chest opens until it is opened, during the event and after it.
    /// Below the target the countdown runs while the event does; once it has ended the chest failed.
    /// </summary>
    public static ClanChestStatus Of(bool running, bool reached, bool opened) => (running, reached, opened) switch
    {
        (_, true, false) => new(false, false, true, TargetAchieved),
        (_, true, true) => new(false, true, false, AlreadyOpened),
        (true, false, false) => new(true, false, false, CollectStars),
        (true, false, true) => new(true, false, false, AlreadyOpened),
        (false, false, _) => new(false, true, false, Failed),
    };
}
