/*
 * Binds the parts of the Vip card and gives the base class its step row, continue button and title
 * image, whose texture the base clears on destruction.
 */
namespace MIRLAK.LoginBonus.UI;

/// <summary>The patrons' bonus, revealed behind a curtain under a light.</summary>
public class LoginBonusVipView : LoginBonusViewBase
{
    [Bound] public SceneObject? lightObj;
    [Bound] public RawImage? imageTitle;
    [Bound] public Transform? parentTrans;

    public override Transform? StepRow => parentTrans;
    [Bound] public PushButton? buttonTouch;
    [Bound] public VipCurtain? vipCurtain;

    public override PushButton? ContinueButton => buttonTouch;

    protected override IEnumerable<RawImage?> TitleImages => [imageTitle];
}
