/*
 * Plays the clips of the result screen and passes the events they raise to one callback. A Play
 * method starts a phase; its clip then calls OnCalledAnimationEvent, which hands the event on
 * unless its phase was skipped. SkipAnimation jumps to the end of a phase and adds its events to
 * the muted list, from which nothing is taken out again. The callback has to be set through
 * InitializeAnimationEvents before a clip plays, since events without one are dropped.
 */
namespace RhythmGame.UI;

/// <summary>The result's clips, and the events by which they start its performances.</summary>
public sealed class ResultUIAnimationController : Behaviour
{
    private const string AnimationRecords = "01_Record";
    private const string AnimationRewardItem = "02_Reward_Item";
    private const string AnimationRewardItemSkipGame = "02_Reward_Item2";
    private const string AnimationRewardExp = "02_Reward_Card";

    [Bound] private ClipPlayer animation = null!;

    private readonly List<AnimationEventType> skipedEvents = [];
    private Action<AnimationEventType>? onCalledAnimationEvent;
    private string currentPlayingAnimation = "";
    /// <summary>
    /// The item clip that PlayRewardAnimation chose last, kept because a later skip must sample the
    /// one that ran.
    /// </summary>
    private string rewardItemAnimation = AnimationRewardItem;

    public enum AnimationEventType
    {
        StartScoreGaugePerformance = 0,
        StartResultToast = 1,
        StartTimingCountPerformance = 2,
        StartRewardItemPerformance = 3,
        StartRewardExpPerformance = 4,
        StartRewardItemSkipGamePerformance = 5,
    }

    /// <summary>
    /// Three events share the record clip, so a skip by any of them ends the whole record phase. An
    /// unknown value gives an empty name, which SkipAnimation takes as nothing to skip.
    /// </summary>
    public static string GetAnimationName(AnimationEventType type) => type switch
    {
        AnimationEventType.StartScoreGaugePerformance or AnimationEventType.StartResultToast
            or AnimationEventType.StartTimingCountPerformance => AnimationRecords,
        AnimationEventType.StartRewardItemPerformance => AnimationRewardItem,
        AnimationEventType.StartRewardExpPerformance => AnimationRewardExp,
        AnimationEventType.StartRewardItemSkipGamePerformance => AnimationRewardItemSkipGame,
        _ => "",
    };

    public void InitializeAnimationEvents(Action<AnimationEventType> callback) => onCalledAnimationEvent = callback;

    public void PlayAnimation(string name)
    {
        animation.Play(name);
        currentPlayingAnimation = name;
    }

    public void PlayEnterAnimation() => PlayAnimation(AnimationRecords);

    public void PlayRewardAnimation(bool skipGame)
    {
        rewardItemAnimation = skipGame ? AnimationRewardItemSkipGame : AnimationRewardItem;
        PlayAnimation(rewardItemAnimation);
    }

    public void PlayExpAnimation() => PlayAnimation(AnimationRewardExp);

    /// <summary>The clips' events call it; an event of a skipped phase no longer comes through.</summary>
    public void OnCalledAnimationEvent(AnimationEventType type)
    {
        if (!skipedEvents.Contains(type))
        {
            onCalledAnimationEvent?.Invoke(type);
        }
    }

    /// <summary>Takes the last pose of the phase that the event belongs to; the phase's events are not passed any more.</summary>
    public void SkipAnimation(AnimationEventType type)
    {
        var name = GetAnimationName(type);
        if (name.Length == 0)
        {
            return;
        }

        animation.Stop();

        // A reward phase also stands as its item clip left it.
        if (name != AnimationRecords)
        {
            // The item pose goes first, so that the phase's own clip, sampled next, decides
            // whatever both of them set.
            animation.Sample(rewardItemAnimation, 1);
        }

        animation.Sample(name, 1);
        currentPlayingAnimation = name;
        // Item and exp form one group: a skip at StartRewardExpPerformance, for example, also
        // mutes both item events.
        skipedEvents.AddRange(name == AnimationRecords
            ? [AnimationEventType.StartScoreGaugePerformance, AnimationEventType.StartResultToast, AnimationEventType.StartTimingCountPerformance]
            : [AnimationEventType.StartRewardItemPerformance, AnimationEventType.StartRewardItemSkipGamePerformance, AnimationEventType.StartRewardExpPerformance]);
    }
}
