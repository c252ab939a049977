/*
 * Exercises the stage rules of a single generator without a board. `Generator` builds one from a
 * template and a start stage; a hit goes in through `ProcessHits`, and `OnStageAnimCompleted` must
 * follow to end the stage, otherwise the next match is refused. Templates vary the rules for
 * powerups, capacity, destruction and automatic changes, mostly as `with` copies of `ThreeStages`.
 */
using System.Globalization;
using Bistro.Tests.Board;

namespace Bistro.Tests.Features;

public class ItemGeneratorStageTests
{
    static readonly GeneratedItemSpec Treat = new(ItemsTypes.DIRECT_COLLECT, itemDCType: 0);

    /// <summary>
    /// The start stage counts back from the end. With three stages, 2 begins at stage 0, 1 begins
    /// at stage 1, and 0 begins one hit before stage 3.
    /// </summary>
    static ItemGenerator Generator(ItemGeneratorTemplate template, int startAtStage)
    {
        var generator = new ItemGenerator(0, 0, 0, template.type, template, startAtStage);
        generator.InitAtStage(startAtStage);
        return generator;
    }

    /// <summary>Hits one at a time ("h" a match, "p" a powerup), each stage played out; the stage after each, "x" when refused.</summary>
    static string Hits(ItemGenerator generator, string hits) => string.Join(" ", hits.Select(h =>
    {
        if (!generator.ProcessHits(1, h == 'p' ? 1 : 0)) return "x";
        // The stage is read before the animation is ended, because ending the last stage sets it
        // back to 0 and the 3 would never be seen.
        string stage = generator.currStage.ToString(CultureInfo.InvariantCulture);
        generator.OnStageAnimCompleted();
        return stage;
    }));

    static readonly ItemGeneratorTemplate ThreeStages = new(ItemGeneratorType.ItemGen_01, 2, 2, 3, [Treat]);

    /// <summary>
    /// Each row gives a template, a start stage, the hits and the stages expected. In the first, 3
    /// ends the cycle and the fourth hit counts from 0 again, hence 1. In the last,
    /// `stagesNoTrasitionOnHit` names stage 1, so the first hit gets there and the next two are
    /// refused.
    /// </summary>
    public static TheoryData<ItemGeneratorTemplate, int, string, string> Cycles => new()
    {
        // Start stage 2 of three: the first cycle takes three hits, then it restarts at 0.
        { ThreeStages, 2, "hhhh", "1 2 3 1" },
        // Start stage 0: one hit ends the first cycle.
        { ThreeStages, 0, "hh", "3 1" },
        // A dispensing powerup hit jumps to the end.
        { ThreeStages with { bDispenseOnPwup = true }, 2, "hp", "1 3" },
        { ThreeStages, 2, "p", "1" },
        // Powerup-only generators refuse matches (the round sees no hit).
        { ThreeStages with { stagesNoTrasitionOnHit = [1] }, 2, "hhh", "1 x x" },
    };

    [Theory, MemberData(nameof(Cycles))]
    public void HitsAdvanceOneStageEach(ItemGeneratorTemplate template, int start, string hits, string expected) =>
        Assert.Equal(expected, Hits(Generator(template, start), hits));

    [Fact]
    public void AHitWhileAStagePlaysIsRefusedUnlessAPowerupMayDispense()
    {
        var generator = Generator(ThreeStages with { bDispenseOnPwup = true }, 2);
        // `OnStageAnimCompleted` is left out on purpose, so the generator is still playing stage 1
        // for the next two hits.
        Assert.True(generator.ProcessHits(1, 0));

        Assert.False(generator.ProcessHits(1, 0));
        Assert.True(generator.ProcessHits(1, 1));
        // The dispensing powerup skips stage 2 and goes straight to the end.
        Assert.Equal(3, generator.currStage);
    }

    [Fact]
    public void ADestructibleGeneratorWhoseGoalsAreReachedStartsItsDestructionOnceAfterItsLastStage()
    {
        var generator = Generator(ThreeStages with { destructible = true }, 0);
        // The goal is marked as reached before the hit, yet destruction has to wait until the last
        // stage has played.
        generator.UpdateTargetReachedFlags(TargetType.DC_01, 0);
        Assert.True(generator.ProcessHits(1, 0));
        Assert.False(generator.MayDestructNow());

        // Ending the stage starts the destruction itself, which is why the explicit call below
        // returns false.
        Assert.True(generator.OnStageAnimCompleted());
        Assert.True(generator.MayDestructNow());
        Assert.False(generator.DestructIfTargetReached());
    }

    [Fact]
    public void AGeneratorThatDispensedItsCapacityTakesNoMoreHits()
    {
        var generator = Generator(ThreeStages with { Capacity = 2 }, 0);
        Assert.Equal(2, generator.nItemsRemainingCollection);
        // Nothing is left to dispense, so even a hit with a powerup is refused.
        generator.nItemsRemainingCollection = 0;

        Assert.False(generator.ProcessHits(1, 1));
    }

    [Theory]
    [InlineData(false, "1 2 1")]
    [InlineData(true, "1 1 1")]
    public void AutoTransitionsChangeStageWithoutAHit(bool onlyIfNotHit, string expected)
    {
        using var host = new HeadlessHost();
        var template = ThreeStages with { autoTransitions = [(1, 2), (2, 1)], autoTransiOnlyIfNotHit = onlyIfNotHit };
        var generator = Generator(template, 1);
        var seen = new List<int> { generator.currStage };
        // Operation 1 is recorded as the last one processed, so `WasHitInCurrentPlayerOp(1,
        // false)` reports a hit.
        generator.lastProcessedPlayerOpPersist = 1;
        for (int op = 1; op <= 2; op++)
        {
            // The guard belongs to the caller: `DoAutoTransition` is skipped for a generator that
            // was hit. The stage then stays at 1; without the rule it goes 1 to 2 and back to 1.
            if (!onlyIfNotHit || !generator.WasHitInCurrentPlayerOp(1, false)) generator.DoAutoTransition();
            seen.Add(generator.currStage);
        }

        Assert.Equal(expected, string.Join(" ", seen));
    }

    [Fact]
    public void ProgressOfOneGeneratorTwoStagesFromItsEndWithALayerZeroItemIsAnEighth()
    {
        var template = new ItemGeneratorTemplate(ItemGeneratorType.ItemGen_04, 2, 1, 3, [new(ItemsTypes.FIRECRACKER)]);
        var manager = new ItemGeneratorManager();
        var generator = Generator(template, 1);
        manager.ItemGenerators.Add(generator);

        Assert.Equal(2, generator.StagesLeftToCollect());
        // Two stages left and one more step for the item make three halvings: 1 / 2^3 = 0.125.
        Assert.Equal(0.125f, manager.GetPartialCompletion(TargetType.PWR_FIRECRACKER));
        // No generator here gives DC_01, so there is no progress to report for it.
        Assert.Equal(0f, manager.GetPartialCompletion(TargetType.DC_01));
    }
}
