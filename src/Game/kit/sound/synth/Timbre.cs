namespace Bistro.Game.Kit;

/// <summary>The colour of a tone as a set of sine partials; partials above the highest frequency a sample rate holds are left out.</summary>
public sealed record Timbre(Partial[] Partials)
{
    public static readonly Timbre Sine = new([new Partial(1, 1)]);
    /// <summary>Odd harmonics rolled off: a soft, hollow square.</summary>
    public static readonly Timbre Square = new([new Partial(1, 1), new Partial(3, 0.3f), new Partial(5, 0.14f), new Partial(7, 0.07f)]);
    public static readonly Timbre Triangle = new([new Partial(1, 1), new Partial(3, 0.11f), new Partial(5, 0.04f)]);
    /// <summary>Bright, buzzy: all harmonics falling by 1/n.</summary>
    public static readonly Timbre Saw = new([new Partial(1, 1), new Partial(2, 0.5f), new Partial(3, 0.33f), new Partial(4, 0.25f), new Partial(5, 0.2f), new Partial(6, 0.16f)]);
    /// <summary>Inharmonic partials that fade faster than the fundamental: a small bell or a glass.</summary>
    public static readonly Timbre Bell = new([new Partial(1, 1), new Partial(2.76f, 0.45f, 1.8f), new Partial(5.4f, 0.22f, 3f), new Partial(8.93f, 0.1f, 4.5f)]);
    /// <summary>Wooden bar: a strong fundamental with a quickly fading fourth partial.</summary>
    public static readonly Timbre Marimba = new([new Partial(1, 1), new Partial(4, 0.35f, 4f), new Partial(9.2f, 0.08f, 7f)]);
    /// <summary>Electric piano: harmonics that fade faster the higher they are.</summary>
    public static readonly Timbre Piano = new([new Partial(1, 1), new Partial(2, 0.45f, 1.6f), new Partial(3, 0.2f, 2.2f), new Partial(4, 0.1f, 3f)]);
    /// <summary>Plucked string for basses.</summary>
    public static readonly Timbre Pluck = new([new Partial(1, 1), new Partial(2, 0.5f, 2f), new Partial(3, 0.25f, 3f)]);
}
