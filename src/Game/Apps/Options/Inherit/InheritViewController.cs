namespace MIRLAK.Option.Inherit;

/// <summary>The options' account transfer page.</summary>
public sealed class InheritViewController : ViewBase
{
    public override string ViewTitleLocalizeLabel => "OPTION_INHERIT_TITLE";

    public override void Init(OptionRoot optionRoot) => NotBuilt.Yet("Account transfer");
}
