/*
 * Runs a narration step that asks for no board action, only a touch. The script entries are read
 * at init, the base class waits for a calm board and then calls the reveal, and from then on the
 * per-frame check can end the step. Each of the two targets may be a cell text or the name of a
 * scene object, told apart by a leading bracket.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Inputs;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Narrates while pointing at a cell or a named object; the first touch released after the reveal ends it.</summary>
public class APFtueNarrationWithPoint : APFtueNarrationBase
{
    public string goToPointName = "";
    public string pointerAnimName = "";
    public string goToHighlightName = "";
    public GameObject? goToHighlight;
    public Transform? goToHighlightPrevParent;

    protected override eAPStepType Kind => eAPStepType.NarrationWithPoint;

    public override void OnStepInit(object[] data)
    {
        goToPointName = ((string)data[3]).Trim();
        pointerAnimName = (string)data[4];
        uiDelay = Util.ParseFloat((string)data[5]);
        goToHighlightName = ((string)data[6]).Trim();
        base.OnStepInit(data);
    }

    protected override void Update()
    {
        // Revealed keeps a touch released during the wait from skipping the narration, and
        // OnStepOver clears it again, so one step ends once.
        if (Revealed && StepType == eAPStepType.NarrationWithPoint && Input.GetMouseButtonUp(0)) OnStepOver();
    }

    protected override void RevealTargets()
    {
        if (goToPointName.Length == 0) pointer?.Hide();
        else if (goToPointName.StartsWith('('))
        {
            // "(3,4)" gives column 3, row 4; a malformed text gives null, so nothing is pointed at
            // or raised.
            var cell = APFtueCells.Parse(goToPointName);
            if (CellWorld(cell) is { } at) pointer?.Show(at, pointerAnimName);
            if (cell is { } c) Raise([c]);
        }
        else if (GameObject.Find(goToPointName) is { } target) pointer?.Show(target.transform.position, pointerAnimName);

        if (goToHighlightName.StartsWith('(')) Raise(APFtueCells.ParseList(goToHighlightName));
        else if (goToHighlightName.Length > 0 && GameObject.Find(goToHighlightName) is { } lifted)
        {
            goToHighlight = lifted;
            goToHighlightPrevParent = lifted.transform.parent;
            // Keeps the world position while the object moves under the manager; the old parent
            // has to be stored first for LowerTargets.
            lifted.transform.SetParent(manager.transform, true);
        }
    }

    protected override void LowerTargets()
    {
        base.LowerTargets();
        if (goToHighlight != null) goToHighlight.transform.SetParent(goToHighlightPrevParent, true);
        goToHighlight = null;
    }
}
