using MIRLAK.Util.Sound;

namespace MIRLAK.SceneHome.UI;

/// <summary>The shortcut to the touch scene, with one look for a layered character and one for a moving still.</summary>
public sealed class SkinshipIconUI : UIBase
{
    public const int CharacterLook = 1;
    public const int MovieStillLook = 2;

    [Bound] private PushButton? button;
    [Bound] private PushButton? button2;

    public Action? OnPressAction { get; set; }

    public void SetButtonType(int type)
    {
        SetActive(button, type == CharacterLook);
        SetActive(button2, type == MovieStillLook);
    }

    public void OnPressButton()
    {
        SePlayer.PlaySE(SeId.DecideBig);
        OnPressAction?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(button, OnPressButton);
        SetButtonListener(button2, OnPressButton);
    }
}
