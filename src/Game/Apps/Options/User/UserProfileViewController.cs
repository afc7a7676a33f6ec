namespace MIRLAK.Option.User;

/// <summary>The options' profile page.</summary>
public sealed class UserProfileViewController : ViewBase
{
    public override string ViewTitleLocalizeLabel => "OPTION_PROFILE_TITLE";

    public override void Init(OptionRoot optionRoot) => NotBuilt.Yet("Profile");

    public void OpenIconChange(bool bPrepare, bool bNeedApi) => NotBuilt.Yet("Profile");
}
