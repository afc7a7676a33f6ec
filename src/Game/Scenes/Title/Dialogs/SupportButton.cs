using MIRLAK.Localize;
using MIRLAK.Network;
using UI;

namespace MIRLAK.SceneTitle;

/// <summary>A row of the title's menus, which can show a social network's mark and that its account is linked.</summary>
public sealed class SupportButton : TextButton
{
    [Bound] private SceneObject? goTwitter;
    [Bound] private SceneObject? goFacebook;
    [Bound] private SceneObject? goCooperation;
    [Bound] private Label? textCooperation;

    public void Init(string buttonText, Action? action, TakeoverType takeoverType, bool bSet)
    {
        Init(buttonText, action);
        SetActive(goFacebook, takeoverType == TakeoverType.Facebook);
        SetActive(goCooperation, bSet);
    }

    protected override void OnCreate()
    {
        SetActive(goTwitter, false);
        SetActive(goFacebook, false);
        SetActive(goCooperation, false);
        SetText(textCooperation, LocalizeManager.Get("OPTION_INHERIT_DONE"));
    }
}
