namespace MIRLAK.SceneBattle.UI;

/// <summary>The new record's clip, whose event starts the count of the total.</summary>
public class ResultNewRecordUIAnimation : BehaviourBase
{
    [Bound] private ClipPlayer? anim;

    private Action? startUpdateEvent;

    public bool IsPlaying => anim != null && anim.IsPlaying;

    public Action? StartUpdateEvent { set => startUpdateEvent = value; }

    public void Play()
    {
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play();
        }
    }

    // The clip's events.
    public void StartTotalCountUpdate() => startUpdateEvent?.Invoke();

    public void EndTotalCountUpdate()
    {
    }

    protected override void OnDestroy()
    {
        startUpdateEvent = null;
        base.OnDestroy();
    }
}
