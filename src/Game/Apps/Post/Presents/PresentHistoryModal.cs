using MIRLAK;
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.ScenePost.UI;

/// <summary>The rewards that the player has received, in the order that the server keeps them. It only shows.</summary>
public sealed class PresentHistoryModal : UIBase
{
    [Bound] private Label? m_titleText;
    /// <summary>The close label, for a button that has none of its own.</summary>
    [Bound] private Label? m_closeButtonText;
    [Bound] private Transform? m_listRoot;
    [Bound] private SceneObject? m_listItemTemplate;
    [Bound] private AnimationInOut? m_animation;
    [Bound] private MIRLAK.Modal.Button? closeButton;
    /// <summary>Says that nothing has been received yet, where the list would be.</summary>
    [Bound] private SceneObject? m_emptyObj;

    private Action? m_onCloseEvent;
    private bool closing;

    public void Init(Action? onClose)
    {
        m_onCloseEvent = onClose;
        m_animation?.In();
        var entries = ResponseCache.InfoGetRewardHistory?.reward_history.list ?? [];
        SetActive(m_emptyObj, entries.Length == 0);
        if (m_listItemTemplate == null)
        {
            return;
        }

        foreach (var entry in entries)
        {
            var row = Instantiate<PresentHistoryListItem>(m_listItemTemplate, m_listRoot)!;
            SetActive(row, true);
            row.Init(entry, 0);
        }
    }

    protected override void OnCreate()
    {
        SetActive(m_listItemTemplate, false);
        var closeLabel = LocalizeManager.Get("POST_HISTORY_CLOSE_BUTTON");
        closeButton?.Init(closeLabel, Close, bOneShot: true);
        if (closeButton?.Text == null)
        {
            SetText(m_closeButtonText, closeLabel);
        }

        SetText(m_titleText, LocalizeManager.Get("POST_HISTORY_TITLE"));
    }

    // The back key closes the dialog as its button does, rather than leave the present box with the dialog still over it.
    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(Close);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(Close);
        base.OnDisable();
    }

    private void Close()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        BackButtonManager.DelItemBackAction(Close);
        if (m_animation == null)
        {
            Closed();
            return;
        }

        m_animation.Out(Closed);
    }

    private void Closed()
    {
        m_onCloseEvent?.Invoke();
        Destroy(SceneObject);
    }
}
