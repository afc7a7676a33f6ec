using MIRLAK.Common;
using MIRLAK.Localize;
using UI;

namespace MIRLAK.Option.Inherit;

/// <summary>The transfer code, with a button that copies it.</summary>
public sealed class InheritCode : UIBase
{
    [Bound] private Label? textTitle;
    [Bound] private Label? textId;
    [Bound] private TextButton? buttonCopy;

    private string code = "";

    public void Init(Network.Response.Takeover? takeOver)
    {
        SetText(textTitle, LocalizeManager.Get("OPTION_INHERIT_CODE_TITLE"));
        if (takeOver != null)
        {
            code = takeOver.GetCodeByType(Network.TakeoverType.TakeoverCode);
        }

        SetText(textId, code);
        buttonCopy?.Init(LocalizeManager.Get("OPTION_INHERIT_CODE_COPY"), () => Copy(code));
    }

    /// <summary>Puts the code on the clipboard, and says so.</summary>
    public static void Copy(string code)
    {
        Clipboard.Text = code;
        ToastCommonManager.SetToastCommon(LocalizeManager.Get("OPTION_COPY_TOAST"));
    }
}
