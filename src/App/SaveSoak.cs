using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Shell;

namespace Bistro.App;

/// <summary>
/// With BISTRO_SAVE_SOAK set, the game plays on by itself and saves every frame, for the kill loop
/// (tools/kill-loop.sh): it presses play at the sign-in choice, and each frame adds a coin and saves
/// with force. It writes "loaded N" with the coins of the record it found, then "saved N" after each
/// save that the save file confirmed, to the standard output.
/// </summary>
public sealed class SaveSoak : Component
{
    public const string Variable = "BISTRO_SAVE_SOAK";

    bool reported;

    /// <summary>When the environment asks for it, an object that lives across scene loads soaks the saves.</summary>
    public static void AttachIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Variable) == null) return;
        var soak = new GameObject(nameof(SaveSoak));
        DontDestroyOnLoad(soak);
        soak.AddComponent<SaveSoak>();
    }

    protected override void Update()
    {
        if (LocalDataManager.Instance is not { } local || local.UserData is not { } record) return;
        if (!reported)
        {
            Console.Out.WriteLine($"loaded {record.CoinsCount}");
            reported = true;
        }
        if (GameInit.Instance is { buttonPanel.activeInHierarchy: true } splash) splash.OnPlayButton();
        record.AddCoins(1, dontUpdateMainUI: true);
        if (record.SaveData(force: true) == SaveOutcome.Written) Console.Out.WriteLine($"saved {record.CoinsCount}");
    }
}
