/*
 * Runs a popup that offers one toggle per picture quality and saves the index of the chosen one.
 * Init marks the stored choice, registers the back action and plays the opening. Picking a toggle,
 * tapping, swiping down or going back all lead to Out, which ends in Closed. The toggle index is
 * itself the stored value, so the order of m_toggles has to agree with QualityKeys and with the
 * saved enum.
 */
using EngineUtil.Animation;
using MIRLAK;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Util.Sound;

namespace Rediruv;

/// <summary>The choice of a video's picture quality: low, normal or high. It is kept on the device.</summary>
public sealed class QualityWindow : WindowBase
{
    [Bound] private Canvas? m_canvas;
    [Bound] private AnimationInOut? m_inoutAnim;
    [Bound] private Label? m_titleText;
    [Bound] private Toggle[] m_toggles = [];
    [Bound] private Label[] m_togglesText = [];
    [Bound] private SwipeEvent? m_swipe;
    [Bound] private Graphic? m_coverImage;
    [Bound] private CanvasGroup? m_listCover;

    private static readonly string[] QualityKeys = ["REDIRUV_QUALITY_LOW", "REDIRUV_QUALITY_NORMAL", "REDIRUV_QUALITY_HIGH"];

    private Action? m_onCloseEvent;

    public void Init(Action? onClose)
    {
        BackButtonManager.SetBackAction(OnClose);
        m_onCloseEvent = onClose;
        var stored = (int)SaveData.Instance.userData.RediruvMovieQuality;
        // A stored value outside the toggles, such as 3 with three of them, marks none here.
        if (stored >= 0 && stored < m_toggles.Length)
        {
            // Set silently, because the listener from OnCreate would call OnSelect and close the
            // window while it opens.
            m_toggles[stored].Set(true, withoutNotify: true);
        }

        (m_canvas ??= GetComponent<Canvas>())?.SortingOrder = RediruvManager.PopupOrder;
        Touchable(true);
        SetActive(SceneObject, true);
        In(true);
    }

    public override void In(bool front)
    {
        SePlayer.PlaySE(SeId.ShowPopup);
        m_inoutAnim?.In();
    }

    public override void Out(bool front)
    {
        // Back action and touches go first, so the window takes no more input while it animates
        // out.
        BackButtonManager.DelItemBackAction(OnClose);
        Touchable(false);
        if (m_inoutAnim == null)
        {
            // Without an animation nothing would call Closed, so the owner's callback is run from
            // here.
            Closed();
            return;
        }

        m_inoutAnim.Out(Closed);
    }

    public void OnSelect(int quality)
    {
        SePlayer.PlaySE(SeId.Select);
        SaveData.Instance.userData.RediruvMovieQuality = (UserData.VedudevorQuality)quality;
        SaveData.Instance.Save();
        Out(true);
    }

    public void OnClose() => Out(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(m_titleText, LocalizeManager.Get("REDIRUV_QUALITY_TITLE"));
        for (var i = 0; i < m_toggles.Length; i++)
        {
            // A copy per pass: a lambda capturing i itself would see its final value, 3 with three
            // toggles, whichever was pressed.
            var quality = i;
            SetText(m_togglesText.ElementAtOrDefault(i), LocalizeManager.Get(QualityKeys[Math.Min(i, QualityKeys.Length - 1)]));
            AddToggleListener(m_toggles[i], isOn =>
            {
                // The toggle being switched off reports too, and must not be saved.
                if (isOn)
                {
                    OnSelect(quality);
                }
            });
        }

        if (m_swipe != null)
        {
            m_swipe.OnClickEvent = _ => Out(true);
            m_swipe.OnMoveEvent = direction =>
            {
                if (direction == SwipeEvent.EMoveDirection.eDown)
                {
                    Out(true);
                }
            };
        }
    }

    private void Touchable(bool on)
    {
        SetRaycastTarget(m_coverImage, on);
        m_listCover?.BlocksRaycasts = on;
    }

    private void Closed()
    {
        m_onCloseEvent?.Invoke();
        SetActive(SceneObject, false);
    }
}
