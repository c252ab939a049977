using Bistro.Engine.Core;
using Bistro.Game.Base;
using static Bistro.Game.Level.LevelText;

namespace Bistro.Game.Level;

/// <summary>The level's hidden objects, reloaded from every level text before the board is built.</summary>
public sealed partial class HiddenObjectManager
{
    public static ref HiddenObjectManager? inst => ref instSlot.Ref;
    static readonly ContextLocal<HiddenObjectManager?> instSlot = new();

    public List<HiddenObject> hiddenObjects = new(4);

    public static void Initialize() => inst ??= new HiddenObjectManager();

    /// <summary>
    /// "[col,row,template] ..."; loading stops at an error, including a template index outside the list or an
    /// anchor off the board, and the objects before it stay.
    /// </summary>
    public void LoadHiddenObjects(string strHiddenObjects, BoardSize board, IReadOnlyList<HiddenObjectTemplate> templates)
    {
        hiddenObjects.Clear();
        var text = strHiddenObjects.Trim();
        if (text.Length == 0) return;
        try
        {
            foreach (var part in text.Split(' '))
            {
                var fields = BracketFields(part, 3);
                int col = Int(fields[0]), row = Int(fields[1]), template = Int(fields[2]);
                var picture = FeatureChecks.Template(templates, template, "hidden-object");
                FeatureChecks.OnBoard(board, col, row, 1, 1, "anchor");
                hiddenObjects.Add(new HiddenObject(col, row, template, picture));
            }
        }
        catch (Exception e)
        {
            FeatureLoadLog.Invalid($"Invalid HiddenObject format: {text}. Expected for e.g.: [0,0,0] [0,0,1]", e);
        }
    }
}
