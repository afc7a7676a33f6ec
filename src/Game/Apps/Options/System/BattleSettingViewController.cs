namespace MIRLAK.Option.System;

/// <summary>How the rhythm battle looks: its display, the darkening of its stage and its effects.</summary>
public sealed class BattleSettingViewController : UIBase
{
    protected override void OnEnable()
    {
        base.OnEnable();
        StartRoutine(Init());
    }

    public IEnumerator Init() => NotBuilt.Routine("Battle settings");
}
