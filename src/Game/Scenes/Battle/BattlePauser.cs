namespace MIRLAK.SceneBattle;

/// <summary>Holds the battle's tweens, picture animations and time while the pause dialog is open.</summary>
public sealed class BattlePauser : BehaviourBase
{
    /// <summary>Objects whose tweens and picture animations go on during a pause; set in the scene.</summary>
    public SceneObject[] ignoreObjects = [];

    private readonly List<Behaviour> pausingImageAnimations = [];
    private readonly List<Behaviour> pausingTweeners = [];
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
        foreach (var tween in GetComponentsInChildren<Tweener>(includeInactive: true).Where(tween => !IsIgnored(tween)))
        {
            tween.Enabled = false;
            pausingTweeners.Add(tween);
        }

        foreach (var animation in GetComponentsInChildren<ClipPlayer>(includeInactive: true).Where(animation => animation.Enabled && !IsIgnored(animation)))
        {
            animation.Enabled = false;
            pausingImageAnimations.Add(animation);
        }

        Time.Scale = 0;
    }

    private void Resume()
    {
        foreach (var paused in pausingTweeners.Concat(pausingImageAnimations).Where(paused => paused != null))
        {
            paused.Enabled = true;
        }

        pausingTweeners.Clear();
        pausingImageAnimations.Clear();
        Time.Scale = 1;
    }

    private bool IsIgnored(Component component) => ignoreObjects.Any(ignored => ignored == component.SceneObject);
}
