/*
 * Fills the history list from the cached gacha list without a request of its own; with nothing
 * cached, the view is given null. The button, the backdrop and the back key close it through
 * OnClick_Close.
 */
using MIRLAK.Localize;
using MIRLAK.Network;
using UI;

namespace MIRLAK.Gacha.Modal;

/// <summary>The player's past draws, as the last list of gachas gave them.</summary>
public sealed class ModalHistory : ModalBase
{
    [Bound] private Label? titleText;
    [Bound] private HistoryViewController? historyView;
    [Bound] private TextButton? closeButton;
    [Bound] private PointerRelay? eventTriggerBack;

    private Action? onCloseFinish;

    protected override Action? BackAction => OnClick_Close;

    public void Init(Action? onCloseFinish)
    {
        SetText(titleText, LocalizeManager.Get("GACHA_MODAL_HISTORY_TITLE"));
        historyView?.LayoutSetup(ResponseCache.GachaGetList?.gacha.history);
        BindClose(closeButton, eventTriggerBack, OnClick_Close);
        this.onCloseFinish = onCloseFinish;
    }

    public void OnClick_Close()
    {
        // The backdrop handler from BindClose plays the cancel sound even when Close ignores the
        // call, so it is removed before the out clip starts.
        SetEventTriggerOnClick(eventTriggerBack, null);
        var callback = onCloseFinish;
        Close(() => callback?.Invoke());
    }

    protected override void OnDestroy()
    {
        onCloseFinish = null;
        base.OnDestroy();
    }
}
