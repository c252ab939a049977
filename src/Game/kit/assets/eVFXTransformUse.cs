namespace Bistro.Game.Kit;

/// <summary>Where an effect spawned by <see cref="EffectsHelper"/> is placed, or how it is turned.</summary>
public enum eVFXTransformUse
{
    none = 0,
    specified = 1,
    self = 2,
    parent = 3,
}
