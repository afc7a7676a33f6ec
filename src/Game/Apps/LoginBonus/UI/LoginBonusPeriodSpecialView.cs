using MIRLAK.SceneTouch.UI;

namespace MIRLAK.LoginBonus.UI;

/// <summary>A bonus of a period: up to fifteen steps, its dates, and a character who speaks.</summary>
public class LoginBonusPeriodSpecialView : LoginBonusViewBase
{
    [Bound] public RawImage? imageTitle1_8;
    [Bound] public RawImage? imageTitle9_15;
    [Bound] public Label? textPeriod1_8;
    [Bound] public Label? textPeriod9_15;
    [Bound] public LoginBonusItemSet?[] itemSets = [];
    [Bound] public PushButton? buttonTouchScreen;
    [Bound] public TouchMessageBoxUI? messageBox;

    public override PushButton? ContinueButton => buttonTouchScreen;

    public override TouchMessageBoxUI? MessageBox => messageBox;

    protected override IEnumerable<RawImage?> TitleImages => [imageTitle1_8, imageTitle9_15];
}
