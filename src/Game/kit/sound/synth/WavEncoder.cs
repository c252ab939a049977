/*
 * Builds the whole file in one array, a 44-byte header followed by two little-endian bytes per
 * sample, which SoundLibrary keeps in memory and hands to SoundCache and the audio device.
 */
using System.Buffers.Binary;

namespace Bistro.Game.Kit;

/// <summary>Writes samples as a 16-bit mono PCM WAVE file.</summary>
public static class WavEncoder
{
    const int HeaderBytes = 44;

    public static byte[] Encode(SynthBuffer buffer)
    {
        var samples = buffer.Samples;
        int dataBytes = samples.Length * 2;
        var wav = new byte[HeaderBytes + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own 8 bytes of tag and size, so it is 36 plus the data
        // bytes.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SynthBuffer.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SynthBuffer.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Clamping first keeps samples beyond full scale from overflowing a short; -1 becomes
            // -32767, and an effect's 0.8 peak becomes 26214.
            short value = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], value);
        }
        return wav;
    }
}
