using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Social;

/// <summary>
/// A clan's type and required level as the creation form and the edit popup set them: the type switches between open
/// and closed, the level moves in steps of 50 from 0 and never above the player's own level.
/// </summary>
public sealed class ClanSettings
{
    public const int LevelStep = 50;

    public eClanType Type { get; private set; } = eClanType.Open;
    public int RequiredLevel { get; private set; }
    public Text? typeText, requiredLevelText;

    public void Set(eClanType type, int requiredLevel)
    {
        Type = type;
        RequiredLevel = requiredLevel;
        Show();
    }

    public void Reset() => Set(eClanType.Open, 0);

    public void ChangeType()
    {
        UiSounds.Play(UiSounds.Click);
        Type = ClanLook.Other(Type);
        Show();
    }

    /// <summary>One step up; a step past the player's level is refused with a toast naming it.</summary>
    public void IncreaseRequiredLevel(int playerLevel)
    {
        UiSounds.Play(UiSounds.Click);
        int next = RequiredLevel + LevelStep;
        if (playerLevel < next) ClanLook.Toast("strReachAtToIncreaseRequiredLevel", next);
        else RequiredLevel = next;
        Show();
    }

    public void DecreaseRequiredLevel()
    {
        UiSounds.Play(UiSounds.Click);
        RequiredLevel = Math.Max(0, RequiredLevel - LevelStep);
        Show();
    }

    void Show()
    {
        ClanLook.SetText(typeText, ClanLook.TypeText(Type));
        ClanLook.SetText(requiredLevelText, ClanLook.Number(RequiredLevel));
    }
}
