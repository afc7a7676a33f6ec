namespace MIRLAK.LoginBonus.UI;

/// <summary>A normal bonus: a row of steps under one title.</summary>
public class LoginBonusNormalView : LoginBonusViewBase
{
    [Bound] public RawImage? imageTitle;
    [Bound] public Transform? parentTrans;

    public override Transform? StepRow => parentTrans;
    [Bound] public PushButton? buttonTouch;

    public override PushButton? ContinueButton => buttonTouch;

    protected override IEnumerable<RawImage?> TitleImages => [imageTitle];
}
