using System.Buffers.Binary;

namespace Bistro.Engine.Sounds;

/// <summary>Reads the length of a RIFF/WAVE file from its chunks.</summary>
public static class WavHeader
{
    /// <summary>Seconds of sound, or null when the bytes are not a WAVE file with a format and a data chunk.</summary>
    public static float? TryReadLength(ReadOnlySpan<byte> wav)
    {
        if (wav.Length < 12 || !wav[..4].SequenceEqual("RIFF"u8) || !wav.Slice(8, 4).SequenceEqual("WAVE"u8)) return null;
        uint byteRate = 0;
        int at = 12;
        while (at + 8 <= wav.Length)
        {
            var id = wav.Slice(at, 4);
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(at + 4, 4));
            if (id.SequenceEqual("fmt "u8) && size >= 16 && at + 20 <= wav.Length)
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(wav.Slice(at + 16, 4));
            else if (id.SequenceEqual("data"u8))
                return byteRate == 0 ? null : size / (float)byteRate;
            long next = at + 8L + size + (size & 1);
            if (next > int.MaxValue) return null;
            at = (int)next;
        }
        return null;
    }
}
