namespace MIRLAK.SceneBattle.UI;

/// <summary>The handle of the chain's arrow gauge; its clip tells the panel when to move the arrow.</summary>
public class BattleActiveSkillArrowHandleAnimation : UIBase
{
    public const string ArrowGaugeChain = "Arrow_Gauge_Chain";

    [Bound] private ClipPlayer? anim;

    private Action? action;

    public void Anim(Action? setAction)
    {
        action = setAction;
        anim?.Play(ArrowGaugeChain);
    }

    public void StartAction() => action?.Invoke();
}
