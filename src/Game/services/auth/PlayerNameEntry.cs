using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Platform;

namespace Bistro.Game.Services;

/// <summary>
/// What the player-name popup does: continue is enabled while the text holds more than control
/// characters and spaces and no lone surrogate (which the save would store altered), and stores the
/// text as the server keeps names (see <see cref="DisplayNames.Clean"/>) as the restaurant name and
/// the analytics user property "player_name".
/// </summary>
public sealed class PlayerNameEntry
{
    public const string PlayerNameProperty = "player_name";

    public string Text { get; private set; } = "";
    public bool ContinueEnabled => DisplayNames.Clean(Text).Length > 0 && WellFormedText.IsWellFormed(Text);
    public bool IsOpen { get; private set; } = true;

    public void OnTextChanged(string text) => Text = text ?? "";

    public void OnContinue()
    {
        if (!IsOpen || !ContinueEnabled) return;
        if (LocalDataManager.Instance?.UserData is { } record)
        {
            record.SetFactoryName(Text);
            UserData.Services.UpdateUserProperty(PlayerNameProperty, record.FactoryName);
        }
        IsOpen = false;
    }
}
