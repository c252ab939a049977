/*
 * Marks a button with a pulsing ring. Build makes the ring hidden; Show gives it a target and
 * activates it, after which Update copies the target's position each frame until Hide drops the
 * target and deactivates the ring.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The tutorials' marker for a button: a ring over the tutorial canvas that follows its target and pulses.</summary>
public class TutorialButtonPointer : Component
{
    const float PulseSpeed = 5f, PulseAmount = 0.12f;

    public Transform? target;
    public string clip = "";
    float clock;

    public void Show(Transform at, string clipName)
    {
        target = at;
        clip = clipName;
        clock = 0;
        transform.position = at.position;
        gameObject.SetActive(true);
    }

    public void Hide()
    {
        target = null;
        gameObject.SetActive(false);
    }

    protected override void Update()
    {
        clock += Time.deltaTime;
        if (target != null) transform.position = target.position;
        // The scale swings between 0.88 and 1.12, one cycle taking 2π / 5, about 1.26 seconds;
        // Show zeroes the clock, so each showing starts at the same phase.
        float scale = 1 + PulseAmount * MathF.Sin(clock * PulseSpeed);
        transform.localScale = new Vector3(scale, scale, 1);
    }

    public static TutorialButtonPointer Build(Transform parent, float size, Color colour)
    {
        var ring = UI.Create<Image>("ButtonPointer", parent);
        ring.sprite = ArtKit.Selected;
        ring.color = colour;
        // The ring lies over the button, so it must let clicks through.
        ring.raycastTarget = false;
        ring.rectTransform.sizeDelta = new Vector2(size, size);
        var pointer = ring.gameObject.AddComponent<TutorialButtonPointer>();
        ring.gameObject.SetActive(false);
        return pointer;
    }
}
