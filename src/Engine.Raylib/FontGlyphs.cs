namespace Bistro.Engine.Raylib;

/// <summary>The characters baked into a font's atlas: Latin-1, Latin Extended-A, common punctuation and the infinity sign.</summary>
internal static class FontGlyphs
{
    /// <summary>Pixel size the glyphs are rasterised at; drawing scales them with mipmaps.</summary>
    public const int BaseSize = 64;

    public static readonly int[] Codepoints = Build();

    static int[] Build()
    {
        var list = new List<int>();
        AddRange(list, 0x20, 0x7E);   // ASCII
        AddRange(list, 0xA0, 0xFF);   // Latin-1 supplement
        AddRange(list, 0x100, 0x17F); // Latin Extended-A
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122, 0x221E]);
        return list.ToArray();
    }

    static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++) list.Add(c);
    }
}
