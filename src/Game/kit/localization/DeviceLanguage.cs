using System.Globalization;
using Bistro.Engine.Core;

namespace Bistro.Game.Kit;

/// <summary>The language the operating system reports, as a <see cref="SystemLanguage"/>.</summary>
public static class DeviceLanguage
{
    /// <summary>Where the device language comes from; tests replace it.</summary>
    public static Func<SystemLanguage> Source { get => sourceSlot.Value; set => sourceSlot.Value = value; }
    static readonly ContextLocal<Func<SystemLanguage>> sourceSlot = new(() => FromCulture);

    public static SystemLanguage Current => Source();

    static SystemLanguage FromCulture()
    {
        var culture = CultureInfo.CurrentUICulture;
        while (!culture.IsNeutralCulture && culture.Parent != culture && !string.IsNullOrEmpty(culture.Parent.Name)) culture = culture.Parent;
        string name = culture.EnglishName.Split(' ')[0];
        return Enum.TryParse<SystemLanguage>(name, out var language) ? language : SystemLanguage.Unknown;
    }
}
