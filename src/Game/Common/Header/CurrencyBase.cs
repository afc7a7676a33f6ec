using System.Globalization;
using MIRLAK.Util.Sound;

namespace MIRLAK.Common.Header;

/// <summary>An amount of a currency, with a button to buy more.</summary>
public class CurrencyBase : UIBase
{
    [Bound] protected Label? textNumHave;
    [Bound] protected PushButton? buttonBuy;

    public virtual void SetBuyListener(Action? action, bool isOneShot) => SetButtonListener(
        buttonBuy,
        () =>
        {
            SePlayer.PlaySE(SeId.Select);
            action?.Invoke();
        },
        isOneShot);

    public virtual void SetButtonVisible(bool flag) => SetActive(buttonBuy, flag);

    public virtual void SetButtonEnable(bool flag) => SetButtonInteractable(buttonBuy, flag);

    public virtual void SetHaveNum(int haveCount) => SetText(textNumHave, haveCount.ToString("#,0", CultureInfo.InvariantCulture));
}
