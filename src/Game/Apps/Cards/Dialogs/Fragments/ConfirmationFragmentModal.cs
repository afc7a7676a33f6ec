/*
 * Shows where a card's fragments can be obtained, one row per route. Init sets the texts, the
 * close button and the callback, and Set then draws the fragment and rebuilds the rows from the
 * routes that Listed lets through, or shows a message when it is given none. UpdateView repeats
 * Set for the same card with newer routes. Close plays the dialog out, calls closeAction and, if
 * Init asked for it, destroys the dialog.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>The ways to get a card's fragments: the fragment with the held and needed counts, and a row for each open or closed route.</summary>
public sealed class ConfirmationFragmentModal : UIBase
{
    [Bound] private Canvas? canvas;
    [Bound] private CardPartsLUI? cardPartsL;
    [Bound] private Image? imageDefault;
    [Bound] private Label? titleText;
    [Bound] private Label? cardNameText;
    [Bound] private Label? haveNumText;
    [Bound] private Label? closeBtnText;
    [Bound] private Label? noneText;
    [Bound] private Label? messageText;
    [Bound] private PushButton? closeBtn;
    [Bound] private AnimationInOut? anim;
    [Bound] private Transform? accessRootObj;
    [Bound] private SceneObject? accessPrefab;
    [Bound] private ModalBlur? blur;

    private CardDataManager.CardFragmentData? card;
    private Action? closeAction;
    private bool autoDelete;

    /// <summary>
    /// Read when a row invokes it, so it can still be assigned after Set; OnMoveSceneBefore is
    /// handed to the rows as it stands and has to be assigned before Set.
    /// </summary>
    public Action? OnMoveScene { get; set; }

    public Action? OnMoveSceneBefore { get; set; }

    public void Init(Action? endAction, int canvasOrder, bool isAutoDelete)
    {
        closeAction = endAction;
        SetText(titleText, LocalizeManager.Get("CONTACTS_CONFIRMATION_TITLE"));
        SetText(closeBtnText, LocalizeManager.Get("CONTACTS_CLOSE_BTN"));
        SetText(noneText, LocalizeManager.Get("HOWTOGET_NONE"));
        SetText(messageText, LocalizeManager.Get("HOWTOGET_CARDPARTS_TEXT"));
        SetButtonListener(closeBtn, Close);
        if (canvasOrder > 0 && canvas != null)
        {
            canvas.SortingOrder = canvasOrder;
        }

        autoDelete = isAutoDelete;
    }

    /// <summary>
    /// A null access, or one without a target for the fragment's item, comes through as null and
    /// ends in the message that there is no route.
    /// </summary>
    public void Set(CardDataManager.CardFragmentData cardData, TargetAccess? access) =>
        Set(cardData, access?.GetTypeAndId(TaTargetType.Item, cardData.fragment.item_id)?.access);

    public void Set(CardDataManager.CardFragmentData cardData, TargetAccess.Target.Access[]? access)
    {
        card = cardData;
        SetText(haveNumText, string.Format(LocalizeManager.Get("CONTACTS_FRAGMENT_HAVE"), cardData.fragment.have_num, cardData.master_fragment?.need_num ?? 0));
        cardPartsL?.Init(cardData, imageDefault, true);
        SetText(cardNameText, cardData.fragment_name);
        // Rows from an earlier Set go first, or they would pile up. ToList fixes the list before
        // anything is destroyed, and OfType leaves out children that hold no ConfirmationAccessUI.
        foreach (var row in accessRootObj?.Children.Select(child => child.GetComponent<ConfirmationAccessUI>()).OfType<ConfirmationAccessUI>().ToList() ?? [])
        {
            Destroy(row.SceneObject);
        }

        if (access is not { Length: > 0 })
        {
            SetActive(noneText, true);
            return;
        }

        // The given order is kept within each group: with A closed, B open, C closed and D open,
        // the rows come out as B, D, A, C.
        foreach (var route in Listed(access))
        {
            if (accessPrefab != null && Instantiate<ConfirmationAccessUI>(accessPrefab, accessRootObj) is { } row)
            {
                SetActive(row, true);
                row.Init(route, () => OnMoveScene?.Invoke(), -1, -1, true, OnMoveSceneBefore, false, 0);
            }
        }

        SetActive(noneText, false);
    }

    /// <summary>The open routes first, then the closed ones; a ranking that is also a hunt once, and a weekly quest only once it is open.</summary>
    public static IEnumerable<TargetAccess.Target.Access> Listed(TargetAccess.Target.Access[] access) =>
        access.Where(route => route.is_able != 0).Concat(access.Where(route => route.is_able == 0)).Where(route => (TaAccessType)route.access_type switch
        {
            TaAccessType.Ranking => !access.Any(hunt => hunt.access_type == (int)TaAccessType.Hunt && hunt.id == route.id),
            TaAccessType.WeekQuest => ServerSettingManager.GetDateTime(ServerSettingType.WeekQuestRelease, out var release) && GameTimer.Now >= release,
            _ => true,
        });

    public void UpdateView(TargetAccess? targetAccess)
    {
        // With no card set yet, or no target for its item, the present rows stay as they are.
        if (card?.fragment is { } fragment && targetAccess?.GetTypeAndId(TaTargetType.Item, fragment.item_id) is { } target)
        {
            Set(card, target.access);
        }
    }

    public void Close()
    {
        // The block lasts until the end of CloseProc, which runs on SceneManager's instance
        // because it may destroy this dialog before it unblocks touches.
        LoadingManager.BlockTouch();
        SePlayer.PlaySE(SeId.Cancel);
        SceneManager.StartRoutineByInstance(CloseProc());
    }

    private IEnumerator CloseProc()
    {
        yield return ModalBlur.Dismiss(blur, anim);

        closeAction?.Invoke();
        // closeAction may already have destroyed the dialog, hence the second check.
        if (autoDelete && this != null)
        {
            Destroy(SceneObject);
        }

        LoadingManager.UnblockTouch();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(Close);
    }

    protected override void OnDisable()
    {
        // The cast makes a new delegate, which equals the registered one because both have the
        // same target and method.
        if (BackButtonManager.backActions.TryPeek(out var top) && top == (Action)Close)
        {
            BackButtonManager.DelItemBackAction(Close);
        }

        base.OnDisable();
    }
}
