using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// Points at a named home control lifted above the dark layer (or covered by the tutorial's dummy
/// button) and ends when it is clicked. A control that is not on the screen is logged and the step
/// ends at once, so a script naming a control of a later feature cannot stall the tutorial. While a popup
/// covers the control, the step waits for it to close before it darkens the screen and points.
/// </summary>
public class FtueOnButtonClick : FtueStep
{
    public GameObject? objToSelect;
    public int siblingIdx;
    public Transform? actualParent;
    public float waitTime;
    public bool flipPointer;
    public bool createDummyObject;
    Button? liftedButton;

    protected override eStepType Kind => eStepType.ClickButton;

    public override void OnStepInit(object?[] data)
    {
        darkLayerOpacity = (float)data[0]!;
        var name = (string)data[1]!;
        waitTime = (float)data[2]!;
        flipPointer = (bool)data[3]!;
        createDummyObject = (bool)data[4]!;
        pointer = manager.pointerObj;
        objToSelect = GameObject.Find(name);
        if (objToSelect == null)
        {
            Log.Error("FtueOnButtonClick ---- no control \"" + name + "\" on the screen; the step is skipped.");
            manager.GotoNextStep();
            return;
        }
        if (FtueManager.CoveredByPopup(objToSelect.transform)) StartCoroutine(PointOnceUncovered());
        else Point();
    }

    IEnumerator PointOnceUncovered()
    {
        yield return new WaitUntil(() => objToSelect == null || !FtueManager.CoveredByPopup(objToSelect.transform));
        if (objToSelect != null) Point();
    }

    void Point()
    {
        manager.SetDarkLayerActiveOpacity(darkLayerOpacity);
        if (createDummyObject) CoverWithDummy();
        else Lift();
        var spot = objToSelect!.transform is RectTransform rect ? FtueOverlay.PointerSpot(rect, flipPointer) : objToSelect.transform.position;
        pointer?.Show(spot, "PointerTap");
        if (pointer != null) pointer.transform.localEulerAngles = new Vector3(0, 0, flipPointer ? 180 : 0);
    }

    void CoverWithDummy()
    {
        if (manager.dummyBtn is not { } dummy || objToSelect!.transform is not RectTransform target) return;
        FtueOverlay.Cover(dummy, target);
        dummy.onClick.AddListener(OnDummyClicked);
    }

    void OnDummyClicked()
    {
        if (objToSelect?.GetComponent<Button>() is { } button) button.onClick.Invoke();
        else if (objToSelect?.GetComponent<Toggle>() is { } toggle) toggle.isOn = true;
        End();
    }

    void Lift()
    {
        if (manager.objectLayer is not { } layer) return;
        var lifted = objToSelect!.transform;
        actualParent = lifted.parent;
        siblingIdx = lifted.GetSiblingIndex();
        if (actualParent != null) layer.localScale = actualParent.localScale;
        lifted.SetParent(layer, true);
        liftedButton = objToSelect.GetComponent<Button>();
        liftedButton?.onClick.AddListener(End);
    }

    void End()
    {
        UiSounds.Play(UiSounds.Click);
        liftedButton?.onClick.RemoveListener(End);
        if (manager.dummyBtn is { } dummy)
        {
            dummy.onClick.RemoveAllListeners();
            dummy.gameObject.SetActive(false);
        }
        manager.SetDarkLayerActiveOpacity(0);
        if (actualParent != null && objToSelect != null)
        {
            objToSelect.transform.SetParent(actualParent, true);
            objToSelect.transform.SetSiblingIndex(siblingIdx);
        }
        if (manager.objectLayer != null) manager.objectLayer.localScale = Vector3.One;
        pointer?.Hide();
        if (pointer != null) pointer.transform.localEulerAngles = Vector3.Zero;
        Advance(waitTime);
    }
}
