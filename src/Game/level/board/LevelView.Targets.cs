using System.Globalization;
using System.Text.Json.Nodes;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The HUD target panel and the targets text of the analytics events.</summary>
public partial class LevelView
{
    public const string TargetsKey = "Targets";

    /// <summary>The HUD target panel; one child slot per target.</summary>
    public GameObject? targetsRoot;
    /// <summary>The HUD look of each target kind, at most one entry per kind.</summary>
    public readonly List<TargetUIData> targetUIData = new();

    public static bool IsTargetTypeIngredient(TargetType type) => type is TargetType.INGREDIENT1 or TargetType.INGREDIENT2;

    /// <summary>The HUD look of a kind; an empty record when it has none.</summary>
    public TargetUIData GetTargetUIData(TargetType type)
    {
        foreach (var data in targetUIData)
            if (data.type == type) return data;
        return new TargetUIData(TargetType.NONE, null, "");
    }

    public Sprite? GetTargetSprite(TargetType type) => GetTargetUIData(type).icon;

    /// <summary>"Multiple Targets" unless the level has exactly one target; a score target's "%n" becomes its count.</summary>
    public string GetTargetsDescription()
    {
        if (LC.targets.Count != 1) return "Multiple Targets";
        return GetTargetDescription(LC.targets[0]);
    }

    /// <summary>The description of a target's kind; a score target's "%n" becomes its count.</summary>
    public string GetTargetDescription(TargetData target)
    {
        var text = GetTargetUIData(target.type).description;
        return target.type == TargetType.SCORE ? text.Replace("%n", target.count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal) : text;
    }

    /// <summary>Fills the panel slot by slot; every target's count left starts at its count.</summary>
    public void InitTargets()
    {
        targetsRoot?.SetActive(true);
        int slots = targetsRoot?.transform.childCount ?? 0;
        for (int i = 0; i < slots; i++) targetsRoot!.transform.GetChild(i).gameObject.SetActive(i < LC.targets.Count);
        for (int i = 0; i < LC.targets.Count; i++)
        {
            var target = LC.targets[i];
            if (i < slots) target.transIcon = FillSlot(targetsRoot!.transform.GetChild(i), target);
            target.left = target.count;
            LC.targets[i] = target;
        }
        Prefs.SetString(TargetsKey, TargetsText(LC.targets));
    }

    Transform FillSlot(Transform slot, TargetData target)
    {
        var icon = slot.Find("tgtAssets/icon");
        var sprite = GetTargetUIData(target.type).icon;
        if (icon != null)
        {
            icon.gameObject.SetActive(sprite != null);
            if (icon.gameObject.GetComponent<Image>() is { } image) image.sprite = sprite;
        }
        if (slot.Find("tgtAssets/count") is { } count)
        {
            count.gameObject.SetActive(target.count > 0);
            if (count.gameObject.GetComponent<Text>() is { } text) text.text = target.count.ToString(CultureInfo.InvariantCulture);
        }
        slot.Find("tgtAssets/tick")?.gameObject.SetActive(false);
        return icon ?? slot;
    }

    /// <summary>The targets as a JSON object of type name to count, written for any number of targets.</summary>
    public static string TargetsText(IEnumerable<TargetData> targets)
    {
        var json = new JsonObject();
        foreach (var target in targets) json[target.type.ToString()] = target.count;
        return json.ToJsonString();
    }
}
