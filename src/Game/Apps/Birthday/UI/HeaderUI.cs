/*
 * Wires the top bar of the birthday screen: Init hands the back button and the shared header their
 * callbacks, and shows the billing and virtual gem counters with working plus buttons.
 */
using MIRLAK.Common.Header;
using MIRLAK.Network;
using MIRLAK.SceneBirthday.EmoteChara;

namespace MIRLAK.SceneBirthday.UI;

/// <summary>Back, home and both gem counters; buying gems pauses the greetings until the purchase ends.</summary>
public sealed class HeaderUI : UIBase
{
    [Bound] private PushButton? backScreenButton;
    [Bound] private HeaderCommon? headerCommon;

    public void Init(Action onBack, Action onHome)
    {
        // Wired before the null check, so the back button works even when the shared header is not
        // bound.
        SetButtonListener(backScreenButton, onBack);
        if (headerCommon == null)
        {
            return;
        }

        headerCommon.SetHomeButton(onHome);
        foreach (var type in new[] { CurrencyType.Billing, CurrencyType.Virtual })
        {
            headerCommon.SetCurrencyVisible(type, true);
            headerCommon.SetCurrencyButtonVisible(type, true);
            headerCommon.SetCurrencyButtonEnable(type, true);
        }

        headerCommon.OnBillingPlusButton = CharacterManager.StopPlayCharaActionAndWords;
        headerCommon.OnVirtualPlusButton = CharacterManager.StopPlayCharaActionAndWords;
        headerCommon.OnVirtualSupplyFinished = CharacterManager.StartPlayCharaActionAndWords;
    }
}
