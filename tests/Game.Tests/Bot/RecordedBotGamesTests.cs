using Bistro.App;
using Bistro.Tests.Fixtures;

namespace Bistro.Tests.Bot;

/// <summary>The bot's games of every shipped level give the moves, outcome, stars and goals left recorded from a known-good build.</summary>
public class RecordedBotGamesTests
{
    const string AnswersFile = "Answers/bot-games.txt";
    const int Seeds = 3;

    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (int level = 1; level <= LevelTexts.CountBuiltIn(); level++) data.Add(level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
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
