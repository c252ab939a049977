using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;

namespace Bistro.App;

/// <summary>
/// The home page of a signed-in player at level 12 with the settings popup open over it, as the tray's settings
/// button opens it; "settings:share" opens the share popup, as the tray's share button does, and "settings:reward" the
/// invite reward for two friends who joined.
/// </summary>
public static class SettingsPage
{
    public static void Build(string form) => HomeDemo.Start<SettingsPageOpener>(form);
}

/// <summary>Opens the home scene for the sample player, then the asked popup from the home page's tray.</summary>
public class SettingsPageOpener : HomeDemoOpener
{
    protected override IEnumerator Open(UserData record)
    {
        var local = LocalDataManager.Instance!;
        record.CurrentMatchThreeLevel = 12;
        record.SetFactoryName("Marta");
        local.User = new SampleUser();
        LoadHomeScene();
        while (HomeScreen.Instance == null) yield return null;
        yield return new WaitForSecondsRealtime(0.5f);
        if (form == "share") HomeScreen.Instance.OnShareClicked();
        else if (form == "reward") PopupManager.Instance!.OpenPopup(eGamePopups.INVITE_REWARD_POPUP, [500, true, "strClaim", "strCongratulations", "strNumFriendsAccepted", 2]);
        else HomeScreen.Instance.OnSettingsClicked();
    }

    /// <summary>A signed-in player as the identity service gives one, so the popup shows the player id.</summary>
    sealed class SampleUser : IIdentityUser
    {
        public string UserId => "k3J9xQ2mTz7aWb1";
        public bool IsAnonymous => true;
        public IReadOnlyList<string> ProviderIds => [];
        public Task<string> GetIdTokenAsync() => Task.FromResult("");
    }
}
