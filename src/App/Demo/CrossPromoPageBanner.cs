using System.Numerics;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;

namespace Bistro.App;

/// <summary>The banner of the cross-promotion page's other game: three of the kit's pieces on a plum card, as PNG file bytes.</summary>
static class CrossPromoPageBanner
{
    const int Width = 360, Height = 240;

    static readonly string[] Pieces = ["piece/RAINBOW", "piece/TNT", "piece/EXPLOSIVE/3"];

    public static byte[] Png()
    {
        var canvas = new RasterCanvas(Width, Height);
        var card = Sdf.Box(new Vector2(Width / 2f, Height / 2f), new Vector2(Width / 2f, Height / 2f), 30);
        canvas.Fill(card, Paint.Linear(Vector2.Zero, new Vector2(0, Height), Palette.plum, Palette.plumDark));
        for (int i = 0; i < Pieces.Length; i++)
            if (ArtCatalogue.TryGet(Pieces[i], out var entry))
                canvas.Draw(entry.draw(), 20 + i * 108, (Height - 128) / 2 + (i == 1 ? -14 : 8));
        return InboxPagePicture.Encode(canvas.ToRgba(), Width, Height);
    }
}
