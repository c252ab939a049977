using Bistro.App;
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Bot;

/// <summary>The bot's games of every shipped level give the moves, outcome, stars and goals left recorded from a known-good build.</summary>
public class RecordedBotGamesTests
{
    const string AnswersFile = "Answers/bot-games.txt";
    const int Seeds = 3;

    [Theory]
    [MemberData(nameof(BotLevels.All), MemberType = typeof(BotLevels))]
    public void A_seeded_game_makes_the_recorded_moves(int level)
    {
        var bot = new LevelBot();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var game = bot.Play(level, seed);
            RecordedAnswers.Check(AnswersFile, $"level {level:00} seed {seed}",
                $"{game.Outcome} in {game.MovesUsed} moves, {game.Stars} stars, left {game.GoalsLeft}: {string.Join(" ", game.Moves)}");
        }
    }
}
