using Bistro.Engine.Core;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

// Replaced by the inbox of the home and engagement subsystem.
/// <summary>The inbox as the main UI asks it for its quest count: without daily quests the count is 0.</summary>
public class InboxPopup : BaseScreen
{
    public static ref InboxPopup? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<InboxPopup?> instanceSlot = new();

    public override void OnScreenSelected() { }

    public int UpdateQuestIndicator() => 0;
}
