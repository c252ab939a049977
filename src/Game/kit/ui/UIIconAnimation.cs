using Bistro.Engine.Core;
using Bistro.Engine.Presentation;

namespace Bistro.Game.Kit;

/// <summary>
/// Loops an icon's idle animation and, after a completed idle run, plays its action animation
/// with the chance <see cref="provabilityPerc"/>; the action never plays twice in a row.
/// </summary>
public class UIIconAnimation : Component
{
    public SkeletonAnimation? skeletonAnim;
    public string idleAnimName = "idle";
    public string actionAnimName = "action";
    /// <summary>The chance, from 0 to 1, of the action after an idle run.</summary>
    public float provabilityPerc = 0.1f;
    public bool useActionState;
    public string defaultIdleAnim = "idle";
    public bool defaultActionState;

    public bool UseActionState { get => useActionState; set => useActionState = value; }

    protected override void Start()
    {
        skeletonAnim ??= GetComponent<SkeletonAnimation>();
        SetAnimation(idleAnimName);
    }

    /// <summary>Plays <paramref name="animName"/> once; an unknown name restores the defaults and plays the idle animation.</summary>
    public void SetAnimation(string animName)
    {
        if (skeletonAnim == null) return;
        if (!skeletonAnim.HasAnimation(animName))
        {
            idleAnimName = defaultIdleAnim;
            useActionState = defaultActionState;
            animName = idleAnimName;
        }
        skeletonAnim.SetAnimation(0, animName, false);
    }

    /// <summary>Makes <paramref name="animName"/> the idle animation without the action, keeping the current ones as the defaults; shows when the running animation completes.</summary>
    public void SetSpecificAnimation(string animName)
    {
        defaultIdleAnim = idleAnimName;
        defaultActionState = useActionState;
        idleAnimName = animName;
        useActionState = false;
    }

    protected override void Update()
    {
        var current = skeletonAnim?.GetCurrent(0);
        if (current == null || !current.isComplete) return;
        bool action = useActionState && Bistro.Engine.Services.Random.value <= provabilityPerc && current.animationName != actionAnimName;
        SetAnimation(action ? actionAnimName : idleAnimName);
    }
}
