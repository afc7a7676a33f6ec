/*
 * Shows a draw count with its total price and hands that count to OnExecute on a press; the
 * listener set in OnCreate reads times at that moment, so a later Init changes what it sends.
 */
using MIRLAK.Localize;

namespace MIRLAK.SceneBoxGacha.Modal.Result;

/// <summary>The result dialog's draw-again button: how many draws and what they cost.</summary>
public class ModalExecuteButton : UIBase
{
    [Bound] private PushButton? button;
    [Bound] private Label? textTimes;
    [Bound] private Label? textCost;
    [Bound] private RawImage? imagePointIcon;

    private int times;

    public Action<int>? OnExecute { get; set; }

    public void Init(int cost, int times, Texture? textureHuntIcon)
    {
        this.times = times;
        SetText(textTimes, string.Format(LocalizeManager.Get("BOXGACHA_RESULTMODAL_EXECUTE_TIMES"), times));
        // Multiplied as long, so a high cost can't overflow int.
        SetText(textCost, ((long)cost * times).ToString("#,0"));
        SetTexture(imagePointIcon, textureHuntIcon);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(button, () => OnExecute?.Invoke(times));
    }
}
