using Bistro.Engine.Core;
using Bistro.Engine.Scenes;
using Bistro.Game.Level;
using Bistro.Game.Transitions;

namespace Bistro.App;

/// <summary>
/// With BISTRO_AUTOPLAY set, the bot plays every level the game opens, through the board's own input, while the
/// player still goes through the popups by hand: a way to watch a level from the home screen to its reward popup
/// and back without playing it.
/// </summary>
public sealed class AutoPlay : Component
{
    public const string Variable = "BISTRO_AUTOPLAY";
    const int Seed = 1;

    BotGame? game;

    /// <summary>When the environment asks for it, every level scene that loads gets an autoplayer.</summary>
    public static void AttachIfAsked()
    {
        if (Environment.GetEnvironmentVariable(Variable) == null) return;
        SceneManager.sceneLoaded += (scene, _) =>
        {
            if (scene.name == LoadingScreen.GameSceneName) new GameObject(nameof(AutoPlay)).AddComponent<AutoPlay>();
        };
    }

    protected override void Update()
    {
        var level = LevelManager.THIS;
        if (level == null)
        {
            game = null;
            return;
        }
        if (game == null || !ReferenceEquals(game.Level, level)) game = new BotGame(level, Seed);
        game.Step();
    }
}
