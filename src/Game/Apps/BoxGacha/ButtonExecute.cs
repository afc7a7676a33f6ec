/*
 * Shows a draw count with its total price and hands that count to OnExecute on a press; Init
 * stores the count and the enable flag that SetEventOpen later combines with the event's state, so
 * it has to run first.
 */
using MIRLAK.Localize;

namespace MIRLAK.SceneBoxGacha;

/// <summary>A draw button: how many draws, what they cost in the event's points, and whether they can be made now.</summary>
public class ButtonExecute : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Label? textNum;
    [Bound] private Label? textTimes;
    [Bound] private SceneObject? goEnable;
    [Bound] private SceneObject? goDisableFilter;
    [Bound] private Label? textCost;
    [Bound] private RawImage? imagePointIcon;

    private int times;
    private bool bEnable;

    public Action<int>? OnExecute { get; set; }

    public void Init(int cost, int times, bool enable)
    {
        (this.times, bEnable) = (times, enable);
        SetText(textNum, times.ToString());
        // The product is taken as long, so a high cost times the draws can't overflow int.
        SetText(textCost, ((long)cost * times).ToString("#,0"));
        Apply(enable);
    }

    /// <summary>
    /// Opening the event can't enable a button that Init disabled. bEnable itself isn't changed, so
    /// the call can be repeated as the event opens or closes.
    /// </summary>
    public void SetEventOpen(bool bOpen) => Apply(bOpen && bEnable);

    /// <summary>Whether Space and Enter press this button.</summary>
    public void HoldKeys(bool hold)
    {
        foreach (var finger in GetComponentsInChildren<KeyFinger>(includeInactive: true))
        {
            finger.SceneObject.SetActive(hold);
        }
    }

    public void SetIcon(Texture? texture)
    {
        SetActive(imagePointIcon, texture != null);
        if (texture != null)
        {
            SetTexture(imagePointIcon, texture);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The handler reads times at the press, so this one listener serves each later Init.
        SetButtonListener(button, () => OnExecute?.Invoke(times));
        SetText(textTimes, LocalizeManager.Get("BOXGACHA_EXECUTE_BUTTON_TIMES"));
    }

    private void Apply(bool enable)
    {
        SetActive(goEnable, enable);
        SetActive(goDisableFilter, !enable);
        SetButtonInteractable(button, enable);
    }
}
