using MIRLAK.Util.Sound;

namespace MIRLAK.Common.Header;

/// <summary>A screen's title, with a way back to the app that opened it or to the screen before.</summary>
public class TitleBase : UIBase
{
    [Bound] protected SceneObject? goBackAppRoot;
    [Bound] protected PushButton? buttonBackApp;
    [Bound] protected Label? textBackApp;
    [Bound] protected SceneObject? goBackScreenRoot;
    [Bound] protected PushButton? buttonBackScreen;
    [Bound] protected SceneObject? goNozokiMark;
    [Bound] protected Label? textTitle;

    public Label? TextTitle => textTitle;

    public PushButton? ButtonBackApp => buttonBackApp;

    public PushButton? ButtonBackScreen => buttonBackScreen;

    public virtual void SetTitle(string? title) => SetText(textTitle, title);

    public virtual void SetBackAppMode(string? appName, Action? action, bool bOneShot = false)
    {
        SetActive(goBackScreenRoot, false);
        SetBackAppVisible(true);
        SetText(textBackApp, appName);
        SetButtonListener(buttonBackApp, WithCancelSound(action), bOneShot);
    }

    /// <summary>A tap also takes the action off the back key's stack, where the screen has put it.</summary>
    public virtual void SetScreenBackMode(Action? action, bool bOneShot = false)
    {
        SetActive(goBackScreenRoot, true);
        SetBackAppVisible(false);
        SetScreenBackAction(action + (() => BackButtonManager.DelBackAction(action)), bOneShot);
    }

    public virtual void SetScreenBackAction(Action? action, bool bOneShot = false) =>
        SetButtonListener(buttonBackScreen, WithCancelSound(action), bOneShot);

    public void SetBackAppVisible(bool flag) => SetActive(goBackAppRoot, flag);

    /// <summary>Shows or hides the mark that says the player is peeking at someone else's phone.</summary>
    public void SetNozoki(bool flag) => SetActive(goNozokiMark, flag);

    private static Action? WithCancelSound(Action? action) => action is null ? null : (() => SePlayer.PlaySE(SeId.Cancel)) + action;
}
