using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>A grid layout whose last line, when shorter, is aligned by itself (centred under the full lines with a centred alignment).</summary>
public class BKGridLayoutGroup : GridLayoutGroup
{
    public override void SetLayoutVertical()
    {
        base.SetLayoutVertical();
        int count = rectChildren.Count;
        if (count == 0) return;
        var (columns, rows) = CellCounts();
        int main = startAxis == Axis.Horizontal ? 0 : 1;
        int perLine = Math.Clamp(main == 0 ? columns : rows, 1, count);
        int inLast = count % perLine == 0 ? perLine : count % perLine;
        bool mirrored = main == 0 ? (int)startCorner % 2 == 1 : (int)startCorner / 2 == 1;
        float cell = cellSize[main], step = cell + spacing[main];
        float start = GetStartOffset(main, inLast * cell + (inLast - 1) * spacing[main]);
        for (int k = 0; k < inLast; k++)
        {
            int place = mirrored ? inLast - 1 - k : k;
            SetChildAlongAxis(rectChildren[count - inLast + k], main, start + step * place, cell);
        }
    }
}
