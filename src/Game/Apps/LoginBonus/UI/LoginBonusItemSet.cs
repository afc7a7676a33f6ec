namespace MIRLAK.LoginBonus.UI;

/// <summary>A layout of icons: icon k stands under anchor k.</summary>
public class LoginBonusItemSet : UIBase
{
    [Bound] public Transform[] itemTransforms = [];
}
