using Bistro.Engine.Rendering;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>An obstacle's layers (bottom first) with their colours, and how hits peel them off.</summary>
public sealed partial class LargeObstacle
{
    /// <summary>The colour of each remaining layer, bottom first; 0 for kinds without colours.</summary>
    public readonly List<int> layerColors = new();
    /// <summary>The layers taken by the last accepted round, in order.</summary>
    public readonly List<PeeledLayer> peeled = new();

    /// <summary>The obstacle's picture on the board, showing its layers left; none once cleared.</summary>
    public SpriteRenderer? look;

    public int LayersLeft => layerColors.Count;

    /// <summary>
    /// The start layers: up to <see cref="startAtLayer"/> (fewer when a coloured kind has fewer level colours), coloured
    /// with the level's colours bottom up; a colour-changing obstacle then takes its first colour in play.
    /// </summary>
    public void InitLayers(IReadOnlyList<int> levelClrs)
    {
        layerColors.Clear();
        int top = template.IsColored && levelClrs.Count > 0 ? Math.Min(startAtLayer, levelClrs.Count - 1) : startAtLayer;
        for (int i = 0; i <= top; i++) layerColors.Add(template.IsColored && levelClrs.Count > 0 ? levelClrs[i] : 0);
        if (type == LargeObstacleType.ColorChanging) UpdateColorChangerLayers(!levelClrs.Contains(currColorChangerClr), levelClrs);
    }

    /// <summary>Moves on to the next colour in play when asked (wrapping at <paramref name="levelClrs"/>' limit); every layer takes the colour.</summary>
    public void UpdateColorChangerLayers(bool bUpdateClr, IReadOnlyList<int> levelClrs)
    {
        if (bUpdateClr && levelClrs.Count > 0)
        {
            int limit = levelClrs.Max() + 1;
            do currColorChangerClr = (currColorChangerClr + 1) % limit;
            while (!levelClrs.Contains(currColorChangerClr));
        }
        for (int i = 0; i < layerColors.Count; i++) layerColors[i] = currColorChangerClr;
    }

    /// <summary>With ordered collection the top layer when it has the colour; otherwise the highest layer that has it; -1 for none.</summary>
    public int GetLayerIndxWithColor(int clr)
    {
        if (template.bOrderedCollection) return layerColors.Count > 0 && layerColors[^1] == clr ? layerColors.Count - 1 : -1;
        return layerColors.LastIndexOf(clr);
    }

    public int GetLayerColor(int iLayer) => iLayer < layerColors.Count ? layerColors[iLayer] : 0;

    /// <summary>
    /// Peels one layer per hit: the layer of the first listed colour that one has, or the top one without colours
    /// or with a powerup among the hits. Refused when the first pass finds no layer. Layered kinds send every
    /// layer to a pending goal; staged kinds take their last two stages together and send only the last.
    /// </summary>
    public bool ProcessHits(int nHits, IReadOnlyList<int>? matchColors, int nHitsPowerup, bool goalPending)
    {
        peeled.Clear();
        for (int pass = 0; pass < nHits && layerColors.Count > 0; pass++)
        {
            int chosen = ChooseLayer(matchColors, nHitsPowerup, out int chosenColor);
            if (chosen < 0) return pass > 0;
            if (template.IsStaged && layerColors.Count == 2)
            {
                peeled.Add(new PeeledLayer(chosen, chosenColor, false));
                layerColors.RemoveAt(chosen);
                chosen = 0;
            }
            int color = template.IsStaged ? (matchColors != null && chosenColor >= 0 ? chosenColor : layerColors[^1])
                : (template.IsColored ? layerColors[chosen] : Math.Max(0, chosenColor));
            bool empties = layerColors.Count == 1;
            peeled.Add(new PeeledLayer(chosen, color, goalPending && (!template.IsStaged || empties)));
            layerColors.RemoveAt(chosen);
            state = eState.PartiallyCollected;
        }
        return true;
    }

    int ChooseLayer(IReadOnlyList<int>? matchColors, int nHitsPowerup, out int chosenColor)
    {
        chosenColor = -1;
        if (matchColors == null) return layerColors.Count - 1;
        foreach (int clr in matchColors)
        {
            if (clr < 0) continue;
            int layer = GetLayerIndxWithColor(clr);
            if (layer < 0) continue;
            chosenColor = clr;
            return layer;
        }
        return nHitsPowerup > 0 ? layerColors.Count - 1 : -1;
    }

    /// <summary>Clears the obstacle once its last layer went.</summary>
    public bool CheckFullyCollected()
    {
        if (layerColors.Count > 0 || state == eState.FullyCollected) return false;
        state = eState.FullyCollected;
        return true;
    }
}
