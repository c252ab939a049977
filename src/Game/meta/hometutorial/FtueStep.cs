using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Level;

namespace Bistro.Game.Meta;

/// <summary>
/// One running step of the home tutorial, on the object "FTUECurrentStep". A kind takes its
/// <see cref="StepType"/> when it starts.
/// </summary>
public abstract class FtueStep : Component
{
    public eStepType StepType;
    public bool showPointer = true;
    public float darkLayerOpacity;
    public TutorialPointer? pointer;
    public FtueManager manager = null!;

    protected abstract eStepType Kind { get; }

    protected override void Start() => StepType = Kind;

    public virtual void OnStepInit(object?[] data) { }

    public virtual void OnStepOver() => manager.GotoNextStep();

    public virtual void HandleClick(object sender) { }

    /// <summary>Advances now, or after <paramref name="seconds"/> when that is above 0.</summary>
    protected void Advance(float seconds)
    {
        if (seconds > 0) manager.StartCoroutine(AdvanceLater(manager, seconds));
        else manager.GotoNextStep();
    }

    static IEnumerator AdvanceLater(FtueManager manager, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        manager.GotoNextStep();
    }

    /// <summary>The popup id of a name in the script; a name that is not one is logged and gives none.</summary>
    protected static eGamePopups? PopupNamed(string name)
    {
        if (Enum.TryParse<eGamePopups>(name, false, out var popup) && !int.TryParse(name, out _)) return popup;
        Log.Error("FtueStep ---- \"" + name + "\" is not a popup name.");
        return null;
    }
}
