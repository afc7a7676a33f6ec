namespace MIRLAK.SceneBattle;

/// <summary>Holds the battle's tweens, picture animations and time while the pause dialog is open.</summary>
public sealed class BattlePauser : BehaviourBase
{
    /// <summary>Objects whose tweens and picture animations go on during a pause; set in the scene.</summary>
    public SceneObject[] ignoreObjects = [];

    private readonly List<ClipPlayer> pausingImageAnimations = [];
    private readonly List<Behaviour> pausingTweeners = [];

    // A clip player switched off stops and rewinds its clips, and their events would never come: the pause holds each clip at
    // speed 0 instead, and gives each its own speed back.
    private readonly List<(ClipState State, float Speed)> heldClips = [];
    private bool prevPauseState;

    public static bool IsPause { get; set; }

    protected override void OnFrame()
    {
        if (IsPause == prevPauseState)
        {
            return;
        }

        if (IsPause)
        {
            Pause();
        }
        else
        {
            Resume();
        }

        prevPauseState = IsPause;
    }

    private void Pause()
    {
        pausingTweeners.Clear();
        pausingImageAnimations.Clear();
        heldClips.Clear();
        foreach (var tween in GetComponentsInChildren<Tweener>(includeInactive: true).Where(tween => !IsIgnored(tween)))
        {
            tween.Enabled = false;
            pausingTweeners.Add(tween);
        }

        foreach (var animation in GetComponentsInChildren<ClipPlayer>(includeInactive: true).Where(animation => animation.Enabled && !IsIgnored(animation)))
        {
            pausingImageAnimations.Add(animation);
            foreach (var state in animation.States)
            {
                heldClips.Add((state, state.Speed));
                state.Speed = 0;
            }
        }

        Time.Scale = 0;
    }

    private void Resume()
    {
        foreach (var paused in pausingTweeners.Where(paused => paused != null))
        {
            paused.Enabled = true;
        }

        foreach (var (state, speed) in heldClips)
        {
            state.Speed = speed;
        }

        pausingTweeners.Clear();
        pausingImageAnimations.Clear();
        heldClips.Clear();
        Time.Scale = 1;
    }

    private bool IsIgnored(Component component) => ignoreObjects.Any(ignored => ignored == component.SceneObject);
}
