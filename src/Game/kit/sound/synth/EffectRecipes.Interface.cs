using static Bistro.Game.Kit.SoundParts;

namespace Bistro.Game.Kit;

public static partial class EffectRecipes
{
    /// <summary>Buttons, popups, alerts and the booster switches.</summary>
    static IEnumerable<(string name, Func<SoundSketch> sketch)> InterfaceSounds() =>
    [
        ("click", () => new SoundSketch()
            .Add(Thud(0, 1500, 950, 0.018f))
            .Add(new Tone(0, 0.05f, 760) { Timbre = Timbre.Triangle, Envelope = Envelope.Strike(0.012f), Gain = 0.4f })),
        ("popupOpen", () => new SoundSketch()
            .Add(Whoosh(0, 0.22f, 500, 2600, 0.5f))
            .Add(Sweep(0.02f, 0.2f, 420, 780, Timbre.Sine, 0.35f))
            .Add(Ping(0.17f, "E6", 0.12f, gain: 0.45f))),
        ("popupClose", () => new SoundSketch()
            .Add(Whoosh(0, 0.2f, 2400, 450, 0.5f, seed: 8))
            .Add(Sweep(0, 0.18f, 760, 430, Timbre.Sine, 0.35f))),
        ("rushClick", () => new SoundSketch()
            .Add(Thud(0, 1800, 1200, 0.02f))
            .Add(Arpeggio(0.02f, "G6 D7", 0.05f, 0.1f, gain: 0.5f))),
        ("candyClick", () => new SoundSketch()
            .Add(new Tone(0, 0.09f, 520) { EndFrequency = 1250, Envelope = new Envelope(0.002f, 0.03f, 0, 0.02f) })),
        ("orderPanelClick", () => new SoundSketch()
            .Add(Thud(0, 1100, 800, 0.015f))
            .Add(Thud(0.06f, 1450, 1050, 0.015f, 0.8f))),
        ("preLevelBoosterSelectSnd", () => new SoundSketch()
            .Add(new Tone(0, 0.08f, 660) { EndFrequency = 1320, Envelope = new Envelope(0.002f, 0.03f, 0, 0.02f), Gain = 0.7f })
            .Add(Ping(0.05f, "A6", 0.15f, gain: 0.6f))),
        ("loadingStrip", () => new SoundSketch()
            .Add(Sweep(0, 0.45f, 380, 820, Timbre.Triangle, 0.5f))
            .Add(Sparkle(0.15f, 0.3f, 3, 0.25f))),
        ("alert", () => new SoundSketch()
            .Add(new Tone(0, 0.13f, Pitch.Hz("A5")) { Timbre = Timbre.Square, Envelope = new Envelope(0.004f, 0, 1, 0.03f), Gain = 0.6f })
            .Add(new Tone(0.18f, 0.13f, Pitch.Hz("A5")) { Timbre = Timbre.Square, Envelope = new Envelope(0.004f, 0, 1, 0.03f), Gain = 0.6f })),
        ("timeOut", () => new SoundSketch()
            .Add(new[] { "B5", "A5", "E5" }.Select((note, i) =>
                new Tone(i * 0.2f, i == 2 ? 0.45f : 0.14f, Pitch.Hz(note)) { Timbre = Timbre.Square, Envelope = new Envelope(0.004f, i == 2 ? 0.2f : 0, i == 2 ? 0 : 1, 0.04f), Gain = 0.55f }))),
        ("boostActivate", () => new SoundSketch()
            .Add(Sweep(0, 0.32f, 300, 1250, Timbre.Saw, 0.35f))
            .Add(Arpeggio(0.2f, "C6 G6 C7", 0.05f, 0.15f, gain: 0.5f))),
        ("boostDeactivate", () => new SoundSketch()
            .Add(Sweep(0, 0.28f, 950, 300, Timbre.Triangle, 0.5f))),
    ];
}
