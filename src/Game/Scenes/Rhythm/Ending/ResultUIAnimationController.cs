namespace RhythmGame.UI;

/// <summary>The result's clips, and the events by which they start its performances.</summary>
public sealed class ResultUIAnimationController : Behaviour
{
    private const string AnimationRecords = "01_Record";
    private const string AnimationRewardItem = "02_Reward_Item";
    private const string AnimationRewardItemSkipGame = "02_Reward_Item2";
    private const string AnimationRewardExp = "02_Reward_Card";

    [Bound] private ClipPlayer animation = null!;

    private Action<AnimationEventType>? onCalledAnimationEvent;

    public enum AnimationEventType
    {
        StartScoreGaugePerformance = 0,
        StartResultToast = 1,
        StartTimingCountPerformance = 2,
        StartRewardItemPerformance = 3,
        StartRewardExpPerformance = 4,
        StartRewardItemSkipGamePerformance = 5,
    }

    public void InitializeAnimationEvents(Action<AnimationEventType> callback) => onCalledAnimationEvent = callback;

    public void PlayEnterAnimation() => animation.Play(AnimationRecords);

    public void PlayRewardAnimation(bool skipGame) => animation.Play(skipGame ? AnimationRewardItemSkipGame : AnimationRewardItem);

    public void PlayExpAnimation() => animation.Play(AnimationRewardExp);

    public void OnCalledAnimationEvent(AnimationEventType type) => onCalledAnimationEvent?.Invoke(type);

    /// <summary>Takes the last pose of a phase without passing its remaining events.</summary>
    public void SkipAnimation(bool isRewardPhase)
    {
        animation.Stop();
        animation.Sample(AnimationRecords, 1);
        if (isRewardPhase)
        {
            animation.Sample(AnimationRewardItem, 1);
            animation.Sample(AnimationRewardExp, 1);
        }
    }
}
