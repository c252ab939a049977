namespace Bistro.Tests.Fixtures;

public static class TestWaves
{
    /// <summary>A silent 16-bit mono WAVE file of the given length at 1000 frames a second.</summary>
    public static byte[] Silence(float seconds)
    {
        int dataBytes = (int)(seconds * 1000) * 2;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write("RIFF"u8); w.Write(36 + dataBytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(1000); w.Write(2000); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(dataBytes); w.Write(new byte[dataBytes]);
        w.Flush();
        return stream.ToArray();
    }
}
