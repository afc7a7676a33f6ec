namespace MIRLAK.SceneBattle.UI;

/// <summary>The slide of a passive skill's bar; its event sends the effect on its way.</summary>
public class BattlePassiveSkillBarAnimation : UIBase
{
    [Bound] private ClipPlayer? anim;

    private Action? action;

    public bool isPlaying => anim?.IsPlaying == true;

    public void Init(Action? buffAction) => action = buffAction;

    public void SetBarAnim() => anim?.Play("PassiveSkill_Bar_In");

    public void BuffEffect() => action?.Invoke();
}
