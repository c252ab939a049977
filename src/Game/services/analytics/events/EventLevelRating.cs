/*
 * Reports a level's rating from an EventLevelRatingEventArgs, with the common parameters last;
 * other arguments send nothing.
 */
using Bistro.Game.Data;

namespace Bistro.Game.Services;

/// <summary>"event_level_rating": the level and its rating.</summary>
public class EventLevelRating : EventBase
{
    public EventLevelRating() => eventType = eEvents.event_level_rating;

    /// <summary>
    /// The empty override makes an in-game notification subscription do nothing for this event.
    /// </summary>
    public override void IngameNotificationHandler(object? sender, EventArgs e) { }

    public override void AnalyticsHandler(object? sender, EventArgs e)
    {
        base.AnalyticsHandler(sender, e);
        if (e is not EventLevelRatingEventArgs args) return;
        EventsManager.SendEvent(EventName, [new Parameter("levelId", args.LevelId), new Parameter("levelRating", args.LevelRating), .. EventsManager.GetComonParameters()]);
    }
}
