using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Sounds;

namespace Bistro.Game.Kit;

/// <summary>
/// Called by an effect's animations at chosen frames, through animation events named after its
/// operations (the event's text is the argument): plays a sound, spawns an effect template,
/// plays a named or a weighted random animation, changes sprite sorting layers, and destroys its
/// object or its parent.
/// </summary>
public class EffectsHelper : Component, IAnimationEventReceiver
{
    public eVFXTransformUse vfxPosUse;
    public eVFXTransformUse vfxRotUse;
    public Vector3 posSpecified;
    /// <summary>Euler angles in degrees.</summary>
    public Vector3 rotSpecified;
    public List<SpriteRenderer> spriteRenderers = new();
    AnimationPlayer? anim;
    readonly List<float> probs = new(4);

    protected override void Start() => anim = GetComponent<AnimationPlayer>();

    /// <summary>Plays the clip once, at most once within the repeat window.</summary>
    public void PlaySFX(AudioClip? clip) => SoundBase.PlayOneShot(clip, 1);

    /// <summary>Spawns the effect template at the scene's root, placed and turned as <see cref="vfxPosUse"/> and <see cref="vfxRotUse"/> say; the effect must end itself.</summary>
    public GameObject? PlayVFX(string? templatePath)
    {
        if (string.IsNullOrEmpty(templatePath) || !Templates.Exists(templatePath)) return null;
        var parent = transform.parent;
        var position = vfxPosUse switch
        {
            eVFXTransformUse.parent => (parent ?? transform).position,
            eVFXTransformUse.self => transform.position,
            eVFXTransformUse.specified => posSpecified,
            _ => Vector3.Zero,
        };
        var effect = Templates.Instantiate(templatePath, position, Quaternion.Identity);
        switch (vfxRotUse)
        {
            case eVFXTransformUse.specified: effect.transform.eulerAngles = rotSpecified; break;
            case eVFXTransformUse.self: effect.transform.rotation = transform.rotation; break;
            case eVFXTransformUse.parent: effect.transform.rotation = (parent ?? transform).rotation; break;
        }
        return effect;
    }

    public void PlayAnim(string animName) => anim?.Play(animName);

    /// <summary>Plays one of the list's animations, each chosen in proportion to its weight.</summary>
    public void PlayAnimProb(AnimProbList? anims)
    {
        if (anims == null || anim == null) return;
        int count = Math.Min(anims.names.Count, anims.probs.Count);
        if (count == 0) return;
        probs.Clear();
        float total = 0;
        for (int i = 0; i < count; i++) probs.Add(total += anims.probs[i]);
        float r = Bistro.Engine.Services.Random.Range(0f, total);
        int pick = probs.FindIndex(sum => sum >= r);
        anim.Stop();
        anim.Play(anims.names[pick < 0 ? count - 1 : pick]);
    }

    public void Destroy() => Destroy(gameObject);

    public void DestroyParent()
    {
        if (transform.parent != null) Destroy(transform.parent.gameObject);
    }

    public void SetSpriteLayer(int spriteIndx, string layer)
    {
        if (spriteIndx >= 0 && spriteIndx < spriteRenderers.Count && spriteRenderers[spriteIndx] != null)
            spriteRenderers[spriteIndx].sortingLayerName = layer;
    }

    public void SetSprite0Layer(string layer) => SetSpriteLayer(0, layer);
    public void SetSprite1Layer(string layer) => SetSpriteLayer(1, layer);
    public void SetSprite2Layer(string layer) => SetSpriteLayer(2, layer);
    public void SetSprite3Layer(string layer) => SetSpriteLayer(3, layer);

    /// <summary>Runs the operation an animation event names; a sound is named by its clip name, an effect by its template path.</summary>
    public virtual void OnAnimationEvent(AnimationEvent animationEvent)
    {
        string argument = animationEvent.stringParameter;
        switch (animationEvent.name)
        {
            case nameof(PlaySFX): PlaySFX(SoundLibrary.Clip(argument)); break;
            case nameof(PlayVFX): PlayVFX(argument); break;
            case nameof(PlayAnim): PlayAnim(argument); break;
            case nameof(PlayAnimProb): PlayAnimProb(AnimProbList.Parse(argument)); break;
            case nameof(Destroy): Destroy(); break;
            case nameof(DestroyParent): DestroyParent(); break;
            case nameof(SetSprite0Layer): SetSprite0Layer(argument); break;
            case nameof(SetSprite1Layer): SetSprite1Layer(argument); break;
            case nameof(SetSprite2Layer): SetSprite2Layer(argument); break;
            case nameof(SetSprite3Layer): SetSprite3Layer(argument); break;
        }
    }
}
