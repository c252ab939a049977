using Bistro.Engine.Sounds;

namespace Bistro.Game.Level;

public partial class LevelManager
{
    public const float DefaultDoubleTapPeriod = 0.5f;

    /// <summary>Progress per second of the swap animation; a swap lasts 1 / speed seconds.</summary>
    public float itemSwapSpeed = 5f;
    /// <summary>Peak scale of the dragged piece, and lowest scale of the other piece, during a swap.</summary>
    public float itemSwapScale1 = 1.4f, itemSwapScale2 = 0.6f;
    /// <summary>Seconds between the hand booster's effect and its swap.</summary>
    public float boostHandSwapDelay = 0.5f;
    public string? prefabBoostHand;
    public AudioClip? sndBoostHand;
    /// <summary>A rainbow swapped with a plain piece of another colour is accepted.</summary>
    public bool alwaysDetonateRainbowOnSwitch = true;
    /// <summary>Real-time seconds within which a press and a release over one piece are a tap.</summary>
    public float DoubleTapPeriod = DefaultDoubleTapPeriod;
    /// <summary>Seconds between a tapped powerup's destruction and the cascade after it.</summary>
    public float doubleTabDestroyFallDelay = 0.5f;
    /// <summary>Board input is refused while set.</summary>
    public bool dragBlocked;
    public int nBoostHandUsed;

    /// <summary>Board input is refused: the block flag is set or collected pieces are still flying.</summary>
    public bool DragBlocked => dragBlocked || nCollectiblesFlying > 0;
}
