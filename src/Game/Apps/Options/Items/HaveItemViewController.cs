namespace MIRLAK.Option.System;

/// <summary>The options' page of the items the player holds.</summary>
public sealed class HaveItemViewController : ViewBase
{
    public override string ViewTitleLocalizeLabel => "OPTION_HAVEITEM_TITLE";

    public override void Init(OptionRoot optionRoot) => NotBuilt.Yet("Owned items");

    public void InitTab(bool isDefaultTab) => NotBuilt.Yet("Owned items");
}
