/*
 * Shows one of three objects for the menu's current auto mode and hands presses to the callback
 * given to Init. It changes no mode itself, so a change made while it stays enabled shows only
 * after SetView is called.
 */
using MIRLAK.Localize;

namespace MIRLAK.Adv.Menu;

/// <summary>Steps through the auto modes, and shows the present one.</summary>
public sealed class AutoButton : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Label? text;
    [Bound] private SceneObject? goNormal;
    [Bound] private SceneObject? goAuto;
    [Bound] private SceneObject? goFastAuto;

    private Action? OnAuto;
    private MenuManager? menu;

    public void Init(MenuManager? owner, Action? onAuto)
    {
        (menu, OnAuto) = (owner, onAuto);
        SetView();
    }

    /// <summary>
    /// Without a menu the mode is null, which equals none of the three, so all are hidden.
    /// </summary>
    public void SetView()
    {
        SetActive(goNormal, menu?.CurrentAutoPlayType == AutoPlayType.Off);
        SetActive(goAuto, menu?.CurrentAutoPlayType == AutoPlayType.Normal);
        SetActive(goFastAuto, menu?.CurrentAutoPlayType == AutoPlayType.Fast);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // OnAuto is read at the press, so Init may come later.
        SetButtonListener(button, () => OnAuto?.Invoke());
        SetText(text, LocalizeManager.Get("ADV_AUTO_BUTTON"));
    }

    protected override void OnEnable() => SetView();
}
