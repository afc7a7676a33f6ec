namespace MIRLAK.Option.User;

/// <summary>The options' page that changes the player's icon and frame.</summary>
public sealed class UserIconChangeViewController : ViewBase
{
    public override string ViewTitleLocalizeLabel => "OPTION_ICON_CHANGE_TITLE";

    public override void Init(OptionRoot optionRoot) => NotBuilt.Yet("Icon change");
}
