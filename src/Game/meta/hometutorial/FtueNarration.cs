using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The character narrates over the dark layer, with a named home object lifted above it; a click
/// anywhere ends the step. The engine cannot duplicate scene objects, so a highlight asked for as a
/// copy lifts the object itself, and the full-screen narration panel above it takes the click. A narration
/// leading to a click on a control that is not on the screen is skipped with that click. A narration
/// waits for reward flights still on their way, so it never covers them.
/// </summary>
public class FtueNarration : FtueStep
{
    public const string NameNarrationId = "strFTUEThatSoundsPerfect";

    public string narrationData = "";
    public string characterPosition = "";
    public GameObject? objToHighlight;
    public int siblingIdx;
    public Transform? actualParent;
    public Vector3 localPos;
    public GameObject? characterPanel;
    public float waitTime;

    protected override eStepType Kind => eStepType.Narration;

    public override void OnStepInit(object?[] data)
    {
        characterPosition = (string)data[0]!;
        narrationData = (string)data[1]!;
        darkLayerOpacity = (float)data[2]!;
        waitTime = (float)data[5]!;
        if (manager.NextStepClicksAMissingControl())
        {
            Log.Warning("FtueNarration ---- \"" + narrationData + "\" leads to a control that is not on the screen; it is skipped.");
            manager.GotoNextStep();
            return;
        }
        if (data[3] is string name)
        {
            objToHighlight = GameObject.Find(name);
            if (objToHighlight == null) Log.Warning("FtueNarration ---- no object \"" + name + "\" to highlight; the narration shows without it.");
        }
        characterPanel = FtueOverlay.CharacterPanel(manager.narrationPanel, characterPosition);
        if (narrationData.Length == 0 || characterPanel == null)
        {
            Log.Error("FtueNarration ---- a narration without a text id or a character position is skipped.");
            manager.GotoNextStep();
            return;
        }
        if (FtueManager.RewardFlightsRunning()) StartCoroutine(ShowOnceLanded());
        else Show();
    }

    IEnumerator ShowOnceLanded()
    {
        yield return new WaitWhile(FtueManager.RewardFlightsRunning);
        Show();
    }

    void Show()
    {
        characterPanel!.SetActive(true);
        manager.SetDarkLayerActiveOpacity(darkLayerOpacity);
        Lift();
        foreach (var text in characterPanel.GetComponentsInChildren<TextBrambleknot>(true))
        {
            text.StringId = narrationData;
            if (narrationData == NameNarrationId) text.LoadFormattedString(LocalDataManager.Instance?.UserData.FactoryName ?? "");
        }
        if (manager.narrationPanel is { } panel)
        {
            panel.onClick.AddListener(OnPanelClicked);
            panel.gameObject.SetActive(true);
        }
    }

    void OnPanelClicked()
    {
        UiSounds.Play(UiSounds.Click);
        if (characterPanel != null)
            foreach (var text in characterPanel.GetComponentsInChildren<TextBrambleknot>(true)) text.StringId = "strData";
        if (manager.narrationPanel is { } panel)
        {
            panel.onClick.RemoveAllListeners();
            panel.gameObject.SetActive(false);
        }
        manager.SetDarkLayerActiveOpacity(0);
        PutBack();
        characterPanel?.SetActive(false);
        Advance(waitTime);
    }

    void Lift()
    {
        if (objToHighlight == null || manager.objectLayer == null) return;
        var lifted = objToHighlight.transform;
        actualParent = lifted.parent;
        siblingIdx = lifted.GetSiblingIndex();
        localPos = lifted.localPosition;
        lifted.SetParent(manager.objectLayer, true);
    }

    void PutBack()
    {
        if (objToHighlight == null || actualParent == null) return;
        var lifted = objToHighlight.transform;
        lifted.SetParent(actualParent, false);
        lifted.SetSiblingIndex(siblingIdx);
        lifted.localPosition = localPos;
    }
}
