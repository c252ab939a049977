using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The no-moves reshuffle: the plain pieces are replaced until the board has a move, a stripe as the last resort.</summary>
public partial class LevelManager
{
    /// <summary>Rounds of re-colouring a regenerated board's matches before the cascade is left to clear them.</summary>
    public const int RegenMatchesMaxRounds = 50;
    /// <summary>The banner's name; it is a child of the first child of the scene's "Canvas".</summary>
    public const string NoMoreMatchesBanner = "NoMoreMatches";

    /// <summary>Reshuffles in this attempt.</summary>
    public int nNoMoreMatchesCount;
    /// <summary>Board regenerations per reshuffle before the stripe.</summary>
    public int maxNoMoreMatchesRegenAttempts = 5;
    /// <summary>A reshuffle is running.</summary>
    public bool bHandlingNoMatches;

    public int GetNoMoreMatchesCount() => nNoMoreMatchesCount;

    /// <summary>Starts the reshuffle unless one is running.</summary>
    public void NoMatches()
    {
        if (!bHandlingNoMatches) StartCoroutine(NoMatchesCor());
    }

    /// <summary>Shows the banner, then regenerates the board until it has a move, at most <see cref="maxNoMoreMatchesRegenAttempts"/> times, then places a vertical stripe.</summary>
    public IEnumerator NoMatchesCor()
    {
        bHandlingNoMatches = true;
        if (gameStatus != GameState.Playing)
        {
            bHandlingNoMatches = false;
            yield break;
        }
        nNoMoreMatchesCount++;
        SoundBase.PlayOneShot(SoundBase.Instance?.noMatch);
        ShowNoMoreMatchesBanner(true);
        gameStatus = GameState.RegenLevel;
        yield return new WaitForSeconds(1f);
        ShowNoMoreMatchesBanner(false);
        int regenerations = 1;
        gameStatus = GameState.RegenLevel;
        yield return new WaitForFrames(10);
        ReGenLevel();
        while (true)
        {
            yield return new WaitForFrames(10);
            if (gameStatus == GameState.RegenLevel || !IsAllDestoyFinished() || !IsAllItemsFallDown()) continue;
            if (MovePossible()) break;
            if (regenerations < maxNoMoreMatchesRegenAttempts)
            {
                regenerations++;
                gameStatus = GameState.RegenLevel;
                yield return new WaitForFrames(10);
                ReGenLevel();
                continue;
            }
            yield return new WaitForSeconds(0.5f);
            SetBoost(BoostType.Stripes, 1, 1, false);
            yield return new WaitForSeconds(1f);
            break;
        }
        bHandlingNoMatches = false;
    }

    /// <summary>One regeneration: the replaceable plain pieces go and new ones fly in.</summary>
    public void ReGenLevel()
    {
        itemsHided = false;
        dragBlocked = true;
        var sqList = new List<Square>(32);
        var colours = new List<int>(32);
        DestroyItems(sqList, colours);
        RaiseLevelLoaded();
        StartCoroutine(RegenMatches(sqList, colours));
        RaiseLevelLoaded();
    }

    /// <summary>
    /// Removes at once, in board order, every plain piece outside wire blocks whose colour the player's skill level
    /// generates, recording its square and colour.
    /// </summary>
    public void DestroyItems(List<Square> sqList, List<int> sqListItmClrs)
    {
        foreach (var square in LC.squaresArray)
        {
            if (square is not { type: not SquareTypes.WIREBLOCK, item: { currentType: ItemsTypes.NONE } piece }) continue;
            if (GetColProbBasedOnItemGenConfig(piece.COLOR) <= 0) continue;
            sqList.Add(square);
            sqListItmClrs.Add(piece.COLOR);
            piece.DestroyImmediate();
        }
    }

    /// <summary>
    /// Refills the squares by the colour table, re-colours the refill's matches, and lets each old colour fly to
    /// a new place and blend into the new piece there; then the level plays again.
    /// </summary>
    public IEnumerator RegenMatches(List<Square> sqList, List<int> sqListItemClrInit)
    {
        GenerateNewItems(sqList);
        GenColorForNewItems();
        RecolourRegenMatches();
        int flying = sqList.Count;
        var taken = new HashSet<Square>();
        for (int i = 0; i < sqList.Count; i++)
        {
            var source = sqList[i];
            int colour = sqListItemClrInit[i];
            var destination = GetNotTakenNeighbourSquare(source.col, source.row, sqList, taken, colour) ?? NearestNotTaken(source, sqList, taken);
            taken.Add(destination);
            HideUntilItsFlightLands(source.item);
            StartCoroutine(ColourFlight(source, destination, colour, () => flying--));
        }
        while (flying > 0) yield return new WaitForSeconds(0.1f);
        yield return null;
        dragBlocked = false;
        onlyFalling = false;
        if (gameStatus == GameState.RegenLevel) gameStatus = GameState.Playing;
    }

    void RecolourRegenMatches()
    {
        for (int round = 0; round < RegenMatchesMaxRounds; round++)
        {
            var matches = GetMatches(FindSeparating.NONE, 3);
            if (matches.Count == 0) return;
            RecolourMatchGroups(matches, _ => true, false);
        }
        if (GetMatches(FindSeparating.NONE, 3).Count == 0) return;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to generate level: {0} in {1} iterations without automatch. Possibly a match is forced by Level Saved Items.",
            LC.levelNumber, RegenMatchesMaxRounds));
    }

    static void HideUntilItsFlightLands(Item? piece)
    {
        if (piece == null) return;
        piece.bHideOnStart = true;
        piece.RendererEnable(false);
    }

    /// <summary>The first of the squares not taken that lies nearest to <paramref name="from"/>.</summary>
    Square NearestNotTaken(Square from, List<Square> sqList, HashSet<Square> taken) =>
        sqList.Where(s => !taken.Contains(s)).MinBy(s => new Vector2((s.col - from.col) * squareWidth, (s.row - from.row) * squareHeight).Length())!;

    void ShowNoMoreMatchesBanner(bool show)
    {
        var holder = GameObject.Find("Canvas")?.transform is { childCount: > 0 } canvas ? canvas.GetChild(0) : null;
        holder?.Find(NoMoreMatchesBanner)?.gameObject.SetActive(show);
    }
}
