using Bistro.Engine.Core;

namespace Bistro.Game.Services;

/// <summary>Where the account logic opens its popups; through the popup manager when one exists.</summary>
public static class AccountPopups
{
    public static IAccountPopups Current { get => currentSlot.Value; set => currentSlot.Value = value; }
    static readonly ContextLocal<IAccountPopups> currentSlot = new(() => new PopupAccountPopups());
}
