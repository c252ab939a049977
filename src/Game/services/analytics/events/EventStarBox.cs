/*
 * Reports an opened star box from an EventStarboxOpenedEventArgs; other arguments send nothing.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_starbox_opened": the coins, infinite lives and boosters of an opened star box.</summary>
public class EventStarBox : EventBase
{
    public EventStarBox() => eventType = eEvents.event_starbox_opened;

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventStarboxOpenedEventArgs args) return;
        // This is a list rather than a literal in the call because AddBoosters works on it before
        // the common parameters are joined on.
        var parameters = new List<Parameter> { new("coins_earned", args.CoinsEarned), new("infinite_lives", args.InifniteLives) };
        EventsManager.AddBoosters(parameters, args.BoosterRewards);
        EventsManager.SendEvent(EventName, [.. parameters, .. EventsManager.GetComonParameters()]);
    }
}
