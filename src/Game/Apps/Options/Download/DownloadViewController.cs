namespace MIRLAK.Option;

/// <summary>The options' page that downloads the content ahead of play.</summary>
public sealed class DownloadViewController : ViewBase
{
    public override string ViewTitleLocalizeLabel => "OPTION_DOWNLOAD_TITLE";

    public override void Init(OptionRoot optionRoot) => NotBuilt.Yet("Content download");
}
