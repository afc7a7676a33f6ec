using MIRLAK.Localize;

namespace MIRLAK.Common;

/// <summary>The logo and copyright that lie over a picture while it is shared.</summary>
public sealed class ShareLogo : UIBase
{
    [Bound] private Label? textCopyRight;

    protected override void OnCreate() => SetText(textCopyRight, LocalizeManager.Get("COPYRIGHT"));
}
