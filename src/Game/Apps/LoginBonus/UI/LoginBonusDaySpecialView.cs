using MIRLAK.SceneTouch.UI;

namespace MIRLAK.LoginBonus.UI;

/// <summary>A special day: up to seven rewards given at once, and a character who speaks.</summary>
public class LoginBonusDaySpecialView : LoginBonusViewBase
{
    [Bound] public RawImage? imageTitle;
    [Bound] public LoginBonusItemSet? item01Set;
    [Bound] public LoginBonusItemSet? item03Set;
    [Bound] public LoginBonusItemSet? item05Set;
    [Bound] public LoginBonusItemSet? item07Set;
    [Bound] public PushButton? buttonTouchScreen;
    [Bound] public TouchMessageBoxUI? messageBox;

    public override PushButton? ContinueButton => buttonTouchScreen;

    public override TouchMessageBoxUI? MessageBox => messageBox;

    protected override IEnumerable<RawImage?> TitleImages => [imageTitle];
}
