namespace Bistro.Game.Kit;

/// <summary>
/// A music loop as written: its tempo, one bar of chords per "|"-separated group (two chords in a
/// group share the bar), the melody, and the groove the band plays it in. Bars have four beats.
/// </summary>
public sealed record MusicTheme(string Name, float Tempo, string Chords, string Melody, Groove Groove)
{
    public const int BeatsPerBar = 4;

    public float SecondsPerBeat => 60f / Tempo;

    /// <summary>The chords with the beat each starts on and its length in beats.</summary>
    public IEnumerable<(Chord chord, float beat, float beats)> ChordTimes()
    {
        var bars = Chords.Split('|', StringSplitOptions.TrimEntries);
        for (int bar = 0; bar < bars.Length; bar++)
        {
            var symbols = bars[bar].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            float beats = BeatsPerBar / (float)symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
                yield return (Chord.Parse(symbols[i]), bar * BeatsPerBar + i * beats, beats);
        }
    }

    public int Bars => Chords.Split('|').Length;
    public float Seconds => Bars * BeatsPerBar * SecondsPerBeat;
}
