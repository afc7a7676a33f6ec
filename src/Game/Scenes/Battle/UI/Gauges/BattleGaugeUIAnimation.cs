namespace MIRLAK.SceneBattle.UI;

/// <summary>The clip of a full score gauge; its event tells the gauge.</summary>
public class BattleGaugeUIAnimation : UIBase
{
    [Bound] private ClipPlayer? anim;

    private Action? action;

    public bool isPlaying => anim?.IsPlaying == true;

    public void Init(Action fullAction) => action = fullAction;

    public void PlayFullAnim()
    {
        if (anim is not null)
        {
            anim.Enabled = true;
            anim.Play("Gauge_Full");
        }
    }

    public void FullGauge() => action?.Invoke();
}
