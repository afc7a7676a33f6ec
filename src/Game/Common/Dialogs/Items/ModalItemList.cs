using MIRLAK.Localize;
using MIRLAK.Option.System;

namespace MIRLAK.Modal;

/// <summary>Everything that the player holds.</summary>
public sealed class ModalItemList : BackKeyModal
{
    [Bound] private Button m_Button = null!;
    [Bound] private ItemListViewController? m_ItemListViewController;

    /// <summary>Closes what opened the list. The close button does not call it; the back key and leaving through a row do.</summary>
    public Action? OnClose { get; set; }

    public void Init()
    {
        m_Button.Init(LocalizeManager.Get("ITEM_DETAIL_CLOSE"), Dismiss);
        m_ItemListViewController?.m_OnClose = () =>
        {
            OnClose?.Invoke();
            Destroy(SceneObject);
        };
        m_ItemListViewController?.Init();
    }

    public override IEnumerator Open()
    {
        SetActive(this, true);
        yield return base.Open();
    }

    public override IEnumerator Close() => CloseAndDestroy();

    public void OnBackButton()
    {
        OnClose?.Invoke();
        Dismiss();
    }

    protected override void OnBackKey() => OnBackButton();
}
