/*
 * Turns the level's character states into clips on a CharacterTrack and moves the picture to
 * match. SetState is the way in: it picks the clip, and one-shot clips other than the exit queue
 * the idle loop behind them. Update then advances the track and lets CharacterPose place the
 * graphic. Combined pieces reach SetState through a static event hook that looks up the current
 * instance.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>The character beside the board: idles, reacts to what happens in the level, leaves and comes back.</summary>
public class InGameCharacterController : Component
{
    public static ref InGameCharacterController? m_instance => ref m_instanceSlot.Ref;
    static readonly ContextLocal<InGameCharacterController?> m_instanceSlot = new();
    public static InGameCharacterController? Instance => m_instance;

    /// <summary>
    /// CharacterPose gives these four names the same quick shake, so the random pick changes the
    /// clip's name but not the movement.
    /// </summary>
    static readonly string[] LessMoveTimeClips = ["worry", "hide", "worry_loop", "hide_loop"];

    public bool isCharacterOutOfScreen;
    public CharacterStates m_myState;
    public readonly CharacterTrack track = new();
    /// <summary>The picture the clips move; optional.</summary>
    public Transform? graphic;

    public CharacterStates MyState => m_myState;

    static readonly ContextLocal<bool> combosHooked = new();

    protected override void Awake()
    {
        // The handler reads m_instance when the event fires, so one subscription serves later
        // controllers too; a second one would run SetState twice for each combination.
        if (!combosHooked.Value)
        {
            combosHooked.Value = true;
            PieceEvents.Combined += () => m_instance?.SetState(CharacterStates.ComboReaction);
        }
        m_instance = this;
        track.Set("idle", true);
    }

    protected override void OnDestroy()
    {
        // A newer controller may already have taken the slot in its Awake, and its entry must
        // survive this one's end.
        if (m_instance == this) m_instance = null;
    }

    public void SwitchOffAllFlag() { }

    public void SetState(CharacterStates state)
    {
        // A reaction that arrives while the character is away brings it back instead: "entry"
        // starts here, then React finds no idle clip playing and drops the reaction's own clip.
        if (m_myState == CharacterStates.GetOut && state is not (CharacterStates.GetOut or CharacterStates.GetIn))
        {
            track.Set("entry", false);
            track.Add("idle", true);
        }
        switch (state)
        {
            case CharacterStates.Idle: track.Set("idle", true); break;
            // Nothing is queued, so the track stays on "disappear"; the pose clamps its progress
            // to 1 and holds the character 420 units aside.
            case CharacterStates.GetOut: track.Set("disappear", false); break;
            case CharacterStates.GetIn: PlayThenIdle("entry"); break;
            default: React(ReactionClip(state)); break;
        }
        isCharacterOutOfScreen = state == CharacterStates.GetOut;
        // The state is stored even when React dropped the clip, and it does not return to Idle
        // when the track does.
        m_myState = state;
    }

    /// <summary>The clip of a reaction state.</summary>
    public static string ReactionClip(CharacterStates state) => state switch
    {
        CharacterStates.ComboReaction => "big_booster_match",
        CharacterStates.BonusReaction => "lough",
        CharacterStates.ItemCollectionReaction => "smile_eyeblink",
        CharacterStates.WinReaction => "cheer",
        CharacterStates.LoseReaction => "loss",
        CharacterStates.LessMoveTimeReaction => LessMoveTimeClips[Bistro.Engine.Services.Random.Range(0, LessMoveTimeClips.Length)],
        _ => throw new ArgumentOutOfRangeException(nameof(state), state, "Not a reaction."),
    };

    void React(string clip)
    {
        // A running clip is not interrupted: reactions start only from idle, and one that comes
        // earlier is lost, not queued.
        if (!track.Current.Contains("idle", StringComparison.Ordinal)) return;
        PlayThenIdle(clip);
    }

    void PlayThenIdle(string clip)
    {
        track.Set(clip, false);
        track.Add("idle", true);
    }

    protected override void Update()
    {
        // Advancing first lets a queued clip that starts in this frame be posed in the same frame.
        track.Advance(Time.deltaTime);
        if (graphic != null) CharacterPose.Apply(graphic, track);
    }
}
