using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>The cells hit since a feature last took its round: whether a powerup hit each, and the colour of the match that did (-1 none).</summary>
public sealed class SquareHits
{
    public readonly HashSet<Square> squaresHit = new();
    public readonly Dictionary<Square, bool> mapSqToByPowerup = new();
    public readonly Dictionary<Square, int> mapSqToMatchClr = new();

    /// <summary>A cell's powerup flag is only ever set; its colour is replaced only by a real one.</summary>
    public void Record(Square sq, bool byPowerup, int matchClr)
    {
        squaresHit.Add(sq);
        mapSqToByPowerup[sq] = mapSqToByPowerup.GetValueOrDefault(sq) || byPowerup;
        if (matchClr >= 0 || !mapSqToMatchClr.ContainsKey(sq)) mapSqToMatchClr[sq] = matchClr;
    }

    Coroutine? round;

    /// <summary>Records a hit and (re)starts the round that takes the recorded hits, on <paramref name="host"/>.</summary>
    public void RecordAndRestartRound(Component host, Square sq, bool byPowerup, int matchClr, Func<IEnumerator> takeRound)
    {
        Record(sq, byPowerup, matchClr);
        if (round != null) host.StopCoroutine(round);
        round = host.StartCoroutine(takeRound());
    }

    public void Clear()
    {
        squaresHit.Clear();
        mapSqToByPowerup.Clear();
        mapSqToMatchClr.Clear();
    }

    /// <summary>Forgets the hits and the round of a level that was left; its routine ended with that level.</summary>
    public void Reset()
    {
        Clear();
        round = null;
    }
}
