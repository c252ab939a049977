/*
 * Paints a fixed picture on a raster canvas and packs its pixels into a PNG in memory, so the news
 * page needs no image file or download. Draw layers the shapes from back to front, Encode
 * compresses the rows, and Chunk frames each section with its length and a checksum from Crc32.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.App;

/// <summary>The inbox page's news picture: a winter table with a steaming cup, drawn here and written as PNG file bytes.</summary>
static class InboxPagePicture
{
    const int Width = 900, Height = 420;

    public static byte[] Png() => Encode(Draw().ToRgba(), Width, Height);

    static RasterCanvas Draw()
    {
        var canvas = new RasterCanvas(Width, Height);
        var frame = Sdf.Box(new Vector2(Width / 2f, Height / 2f), new Vector2(Width / 2f, Height / 2f), 36);
        canvas.Fill(frame, Paint.Linear(Vector2.Zero, new Vector2(0, Height), Palette.blueberryDark, Palette.blueberry));
        // The fixed seed gives the same snowfall on each run.
        var random = new System.Random(7);
        // Flakes have radii from 3 to 7 and centres above y = 300. The clip keeps those near an
        // edge from spilling past the frame's rounded corners.
        for (int flake = 0; flake < 60; flake++)
            canvas.Fill(Sdf.Circle(new Vector2(random.Next(Width), random.Next(Height - 120)), 3 + random.Next(5)), Palette.warmWhite.WithAlpha(0.8f), clip: frame);
        canvas.Fill(Sdf.Box(new Vector2(Width / 2f, Height - 50), new Vector2(Width / 2f, 50)), Paint.Linear(new Vector2(0, Height - 100), new Vector2(0, Height), Palette.caramel, Palette.wood), clip: frame);
        var cup = Sdf.Box(new Vector2(Width / 2f, Height - 150), new Vector2(90, 80), 26);
        // The handle is a disc with a smaller background-coloured disc as its hole. Both must come
        // before the cup, which then covers their left side.
        canvas.Fill(Sdf.Circle(new Vector2(Width / 2f + 100, Height - 150), 42), Palette.tomatoDark);
        canvas.Fill(Sdf.Circle(new Vector2(Width / 2f + 100, Height - 150), 24), Palette.blueberry);
        canvas.Fill(cup, Paint.Linear(new Vector2(0, Height - 230), new Vector2(0, Height - 70), Palette.tomato, Palette.tomatoDark));
        canvas.Fill(Sdf.Box(new Vector2(Width / 2f, Height - 222), new Vector2(84, 12), 10), Palette.chocolate);
        foreach (float x in new[] { -40f, 0f, 40f })
            canvas.Stroke(Sdf.Capsule(new Vector2(Width / 2f + x, Height - 250), new Vector2(Width / 2f + x + 12, Height - 330), 1), 10, Palette.warmWhite.WithAlpha(0.55f));
        return canvas;
    }

    /// <summary>RGBA rows as an 8-bit truecolour PNG, each row unfiltered.</summary>
    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // Eight bits per channel and colour type 6 mean four bytes per pixel, which the width * 4
        // row length below relies on. The last three header bytes stay zero.
        header[8] = 8;
        header[9] = 6;
        Chunk(png, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            // The compressor must be disposed before pixels is read, or the end of the data would
            // be missing, hence the inner using block.
            using (var zlib = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
                for (int y = 0; y < height; y++)
                {
                    // Each row starts with its filter type, 0 for none, so a 900 pixel row becomes
                    // 3601 bytes before compression.
                    zlib.WriteByte(0);
                    zlib.Write(rgba, y * width * 4, width * 4);
                }
            Chunk(png, "IDAT", pixels.ToArray());
        }
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        png.Write(length);
        // The length written above counts the data alone, while the checksum covers type and data
        // together: the 13-byte header has length 13 but 17 checksummed bytes.
        var typed = new byte[4 + data.Length];
        for (int i = 0; i < 4; i++) typed[i] = (byte)type[i];
        data.CopyTo(typed, 4);
        png.Write(typed);
        var crc = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crc, Crc32(typed));
        png.Write(crc);
    }

    static uint Crc32(byte[] bytes)
    {
        // The register starts as all ones and is inverted at the end, and bits are taken lowest
        // first, as PNG readers expect when they verify a chunk.
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int bit = 0; bit < 8; bit++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
