/*
 * These fields hold what the effects player can play and the state it keeps while playing.
 * SoundBaseScene fills the public clip fields by reflection, using each field's name as the
 * sound's name, so renaming a field changes which sound it asks for. The public lists are the
 * input, and the private dictionaries are the lookups that Awake builds from them.
 */
using Bistro.Engine.Sounds;
using Bistro.Game.Base;

namespace Bistro.Game.Kit;

// The player's clips and tables, set with the "SoundBase" scene, and its state, in declaration order.
public sealed partial class SoundBase
{
    public List<ClipVol> clipVols = new();
    /// <summary>
    /// Built from clipVols by UpdateClipToClipVol, which must run again after that list changes.
    /// The first entry of a clip wins, and a clip without one plays at scale 1.
    /// </summary>
    readonly Dictionary<AudioClip, ClipVol> clipToClipVol = new();

    public AudioClip? click;
    /// <summary>
    /// Arrays take numbered sounds from 1 up to the first missing number, so a gap after swish1
    /// would leave out swish3.
    /// </summary>
    public AudioClip[] swish = [];
    public AudioClip[] drop = [];
    public AudioClip? alert;
    public AudioClip? timeOut;
    public AudioClip[] star = [];
    public AudioClip[] starBoxCollect = [];
    public AudioClip[] gameOver = [];
    public AudioClip? cash;
    public AudioClip? coinVFXRay;
    public AudioClip? coinCollected;
    public AudioClip? xpCollected;
    public AudioClip? cardsCollected;
    public AudioClip? loadingStrip;
    public AudioClip? giftBoxShake;
    public AudioClip? giftBoxFall;
    public AudioClip? giftBoxOpen;
    public AudioClip? truckAppear;
    public AudioClip? truckDisappear;
    public AudioClip? truckHonk;
    public AudioClip? truckBoxLanded;
    public AudioClip? craftingInit;
    public AudioClip? craftCollection;
    public AudioClip? boostRainbow;
    public AudioClip? boostColorReplace;
    public AudioClip? explosion;
    public AudioClip? getStarIngr;
    public AudioClip? strippedExplosion;
    public AudioClip[] complete = [];
    public AudioClip? block_destroy;
    public AudioClip? wrongMatch;
    public AudioClip? noMatch;
    public AudioClip? appearStipedColorRainbow;
    public AudioClip? appearExplosive;
    public AudioClip? destroyExplosive;
    public AudioClip? destroyFirecracker;
    public AudioClip? destroyTNT;
    public AudioClip? conveyorStep;
    public AudioClip? hitPartition;
    public AudioClip? partitionBreak;
    /// <summary>
    /// Indexed by the combo count modulo the length: with three clips, combo 4 plays the second.
    /// </summary>
    public AudioClip[] comboSnds = [];
    public AudioClip? preLevelBoosterSelectSnd;
    public AudioClip? FactoryLevelUpBg;
    public AudioClip? StarBoxRewardBg;
    public AudioClip? LevelRewardBg;
    public AudioClip? popupClose;
    public AudioClip? popupOpen;
    public AudioClip? rushClick;
    public AudioClip? candyClick;
    public AudioClip? orderPanelClick;
    public AudioClip? goldenCandyAchieved;
    public AudioClip? fireWorks;
    public AudioClip? pathUnlock;
    public AudioClip? lockOpen;
    public AudioClip? construction;
    public AudioClip? boostActivate;
    public AudioClip? boostDeactivate;

    public List<TargetCollectSnd> targetCollectSounds = new();
    readonly Dictionary<TargetType, TargetCollectSnd> mapTypeToTargetSnd = new(16);
    public List<SquareDestroySnd> sqDestroySounds = new();
    /// <summary>
    /// The entry's clips are indexed by block layer from 0, and a layer outside the array is
    /// silent.
    /// </summary>
    readonly Dictionary<SquareTypes, SquareDestroySnd> mapTypeToSquareSnd = new(8);

    public AudioClip? collectCoin;
    public AudioClip? targetCompleted;
    public AudioClip? levelCompleted;

    /// <summary>The window of the repeat limit, in seconds.</summary>
    public float concurrentPlayDelay = 0.1f;
    /// <summary>
    /// Counts recent starts per clip name, not clips still sounding, and only for plays with a
    /// limit. With limit 1 and a 0.1 s window, a repeat after 0.05 s is dropped.
    /// </summary>
    readonly Dictionary<string, int> currentlyPlaying = new();

    public AudioClip? CmbFirecrackerFirecracker;
    public AudioClip? CmbFirecrackerStriped;
    public AudioClip? CmbExplosiveFirecracker;
    public AudioClip? CmbExplosiveStriped;
    public AudioClip? CmbExplosiveExplosive;
    public AudioClip? CmbRainbowRainbow;
    public AudioClip? move;
    public AudioClip? consume;
    public AudioClip? thrive;

    AudioSource? aSrc;
    /// <summary>
    /// Holds one clip at a time, so starting another loop replaces it.
    /// </summary>
    AudioSource? aSrcLooping;

    public AudioClip? thunderSFX;
}
