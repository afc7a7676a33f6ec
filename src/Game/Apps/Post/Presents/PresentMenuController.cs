using MIRLAK.App;
using MIRLAK.CardCutin;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.ScenePost.UI;

/// <summary>
/// The present box: the presents that can still be received, newest first, received one at a time or all at once. Receiving does not
/// wait for the server: the box is updated and the result shown from what the client knows, while the request goes on its way.
/// </summary>
public sealed partial class PresentMenuController : UIBase
{
    [Bound] private SceneObject? presentBarTemplate;
    [Bound] private SceneObject? historyTemplate;
    [Bound] private Modal.Button? buttonReceiveAllPresent;
    [Bound] private Modal.Button? buttonReceiveExceptApPresent;
    [Bound] private SceneObject? objectReceiveExceptApPresentCheck;
    [Bound] private Modal.Button? historyButton;
    [Bound] private Image? baseDisable;
    [Bound] private Image? filterDisable;
    [Bound] private PushButton? skipButton;
    [Bound] private ScrollView? scrollRect;
    [Bound] private Label? textNone;

    private readonly List<PresentBar> list = [];
    private ToggleMenu? presentToggle;

    /// <summary>Called when receive-all is pressed, before receiving starts.</summary>
    public Action? OnReceiveAll { get; set; }

    /// <summary>Set while receive-all runs.</summary>
    public bool IsReceiving { get; set; }

    /// <summary>How many receive-alls have run to their end, so that a waiter can tell one that ended before it looked.</summary>
    public int ReceiveAllEnded { get; private set; }

    public Routine? CutInRoutine { get; private set; }

    public SceneObject? CutInObj { get; private set; }

    public ScrollView? ScrollRect => scrollRect;

    public RectTransform? TransButtonReceiveAll => buttonReceiveAllPresent?.Transform.Find("Base") as RectTransform;

    public bool IsEmpty => list.Count == 0;

    private bool IsExceptAp => objectReceiveExceptApPresentCheck != null && objectReceiveExceptApPresentCheck.ActiveSelf;

    public IEnumerator Initialize(ToggleMenu? toggle)
    {
        list.ForEach(bar => Destroy(bar.SceneObject));
        list.Clear();
        presentToggle = toggle;
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End)
            && !TutorialManager.IsTutorialLess(TutorialType.Home5, TutorialStep.Present - 1))
        {
            var japanese = SaveData.Instance.userData.LanguageId == LanguageId.Japanese;
            foreach (var present in PresentDataManager.GetsByUnGetPresent().OrderByDescending(present => present.SentTime).ThenByDescending(present => present.ID))
            {
                if (!present.IsReceive)
                {
                    continue;
                }

                if (japanese)
                {
                    present.Data.message = present.Data.message.Replace(' ', '\u00A0');
                }

                AddBar(present);
            }
        }

        UpdateView();
        yield break;
    }

    /// <summary>Fills the rows again, as the guide's end changes what they allow.</summary>
    public void RefreshRows() => list.ForEach(bar => bar.Initialize(bar.Present!));

    public void UpdateView()
    {
        if (SceneObject.ActiveInHierarchy)
        {
            SetActive(textNone, list.Count == 0);
            // Lit only while it would take something: with the stamina left out, a box of stamina alone has nothing for it.
            buttonReceiveAllPresent?.ButtonInteractable = ToReceiveAll().Count > 0;

            // The stamina switch only says what receive-all leaves; with nothing left to receive it goes dark beside it.
            buttonReceiveExceptApPresent?.SetEnableWithDisableObjects(list.Count > 0);
            SetActive(baseDisable, list.Count == 0);
            SetActive(filterDisable, list.Count == 0);
        }

        presentToggle?.BadgeNum = list.Count;
    }

    /// <summary>The presents that receive-all takes: those of the rows still to be received, the stamina aside while the switch says so.</summary>
    private List<PresentDataManager.PresentData> ToReceiveAll()
    {
        var chosen = list.Select(bar => bar.Present).OfType<PresentDataManager.PresentData>().Where(present => present.IsReceive).ToList();
        if (IsExceptAp && ItemDataManager.GetsByItemType(ItemType.Ap) is [var ap, ..])
        {
            chosen.RemoveAll(present => present.Data.reward_item is { } items && items.Any(item => item.item_id == ap.ItemId));
        }

        return chosen;
    }

    public void InitializeViewSetting()
    {
        SetText(textNone, LocalizeManager.Get("POST_NOT_PRESENT"));
        UpdateView();
    }

    public void ReceivePresent(PresentBar bar) => StartRoutine(ReceivePresentProc(bar));

    public void ReceiveAllPresent() => StartRoutine(ReceiveAllPresentProc());

    public void DispHistory() => StartRoutine(DispHistoryProc());

    /// <summary>
    /// Sends the receipt, and marks the presents received here at once. A receipt that the server turns down, or that gets no answer,
    /// gave nothing: the presents wait again, and nothing of them is shown as received. The operation ends with the answer.
    /// </summary>
    public static Base.Operation CallReceivePresentApi(PresentDataManager.PresentData[] presents)
    {
        var api = new InfoGetPresent { post_data = { present = [.. presents.Select(present => new InfoGetPresent.Present { present_id = present.ID })] } };
        if (TutorialManager.IsTutorial(TutorialType.Home5, TutorialStep.Present))
        {
            (api.post_data.tutorial_type, api.post_data.tutorial_step) = ((int)TutorialType.Home5, (int)TutorialStep.End);
            TutorialManager.SetTutorialStep(TutorialType.Home5, TutorialStep.End, false);
        }

        api.OnRequestFinish = _ =>
        {
            if (api.Status != Status.Success)
            {
                PresentDataManager.WaitAgain(presents);
                PresentResultManager.results.Clear();
            }
        };
        var sent = api.Send(false);
        PresentResultManager.CreateResponse(presents);
        PresentDataManager.ReceivedPresents(presents);
        return sent;
    }

    public static string ReceivedMessage(PresentResultManager.PresentResult result)
    {
        var data = result.Data;
        var name = data.card_result is { card_id: > 0 } card
            ? card.card_type switch
            {
                (int)CardType.Memory => CardDataManager.GetMemoryCardByCardID(card.card_id)?.master_memoryCard?.card_name,
                (int)CardType.Character => CardDataManager.GetCharaCardByCardID(card.card_id)?.master_charaCard?.card_name,
                _ => null,
            }
            : data.reward_item is [var item, ..] ? ItemDataManager.Get(item.item_id)?.MasterData?.title
            : data.reward_collection is [var collection, ..] ? ResponseCache.MetaGetData?.GetCollection(collection.collection_id)?.title
            : null;
        return string.Format(LocalizeManager.Get("POST_RECEIVE_ITEM"), name ?? "");
    }

    public void RemoveExpriedPresents()
    {
        foreach (var bar in list.FindAll(bar => bar.Present is { IsInDefinitely: false } present && present.LimitTime <= GameTimer.Now))
        {
            list.Remove(bar);
            Destroy(bar.SceneObject);
        }

        scrollRect?.Content?.LocalPosition = Vector3.Zero;
        UpdateView();
    }


    protected override void OnCreate()
    {
        buttonReceiveAllPresent?.Init(LocalizeManager.Get("POST_BUTTON_RECEIVE_ALL_ITEM"), () =>
        {
            OnReceiveAll?.Invoke();
            ReceiveAllPresent();
        });
        historyButton?.Init(LocalizeManager.Get("POST_HISTORY_BUTTON"), DispHistory);
        buttonReceiveExceptApPresent?.Init(LocalizeManager.Get("POST_SWITCH_BUTTON_EXCLUDE_AP_ITEM"), () =>
        {
            SetActive(objectReceiveExceptApPresentCheck, !IsExceptAp);
            UpdateView();
        });
        SetButtonListener(skipButton, SkipCutIn);
        SetActive(skipButton, false);
        InitializeViewSetting();
    }

    protected override void OnEnable() => InitializeViewSetting();

    private void AddBar(PresentDataManager.PresentData present)
    {
        if (presentBarTemplate == null || scrollRect?.Content is not { } content)
        {
            return;
        }

        var bar = Instantiate<PresentBar>(presentBarTemplate, content)!;
        SetActive(bar, true);
        bar.Initialize(present);
        bar.OnReceive = ReceivePresent;
        list.Add(bar);
    }

    private IEnumerator ReceivePresentProc(PresentBar bar)
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(false);
        if (bar.Present is { IsReceive: true } present)
        {
            LoadingManager.SetSimpleLoading(true);
            var receipt = CallReceivePresentApi([present]);
            if (list.Remove(bar))
            {
                Destroy(bar.SceneObject);
            }

            UpdateView();
            yield return receipt;
            yield return ShowReceived([present], receipt.Request.Response);
            LoadingManager.SetSimpleLoading(false);
        }
        else
        {
            yield return ExpiredDialog(bar.Present);
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(true);
    }

    private IEnumerator ReceiveAllPresentProc()
    {
        // The flag goes however the routine ends, so that nothing waits on it for ever.
        IsReceiving = true;
        try
        {
            NoticeWidManager.SetEnableNoticeToastImmediate(false);
            var chosen = ToReceiveAll();

            if (chosen.Find(present => !present.IsReceive) is { } expired)
            {
                yield return ExpiredDialog(expired);
            }
            else if (chosen.Count == 0)
            {
                ToastCommonManager.SetToastCommon(LocalizeManager.Get("POST_RECEIVE_ITEM_NOT_EXIST"));
            }
            else
            {
                LoadingManager.SetSimpleLoading(true);
                var receipt = CallReceivePresentApi([.. chosen]);
                foreach (var present in chosen)
                {
                    if (list.Find(bar => bar.Present?.ID == present.ID) is { } bar)
                    {
                        list.Remove(bar);
                        Destroy(bar.SceneObject);
                    }
                }

                UpdateView();
                LoadingManager.SetSimpleLoading(false);
                yield return receipt;
                yield return ShowReceived(chosen, receipt.Request.Response);
            }

            NoticeWidManager.SetEnableNoticeToastImmediate(true);
        }
        finally
        {
            IsReceiving = false;
        }
        ReceiveAllEnded++;
    }

    private IEnumerator ExpiredDialog(PresentDataManager.PresentData? present)
    {
        Analytics.CrashlyticsLogException(new InvalidOperationException($"The receiving period of present {present?.ID} is over."));
        var dialog = ModalManager.Open1ButtonM(
            LocalizeManager.Get("POST_MODAL_EXPRIED_PRESENT_TITLE"), LocalizeManager.Get("POST_MODAL_EXPRIED_PRESENT_TEXT"),
            LocalizeManager.Get("POST_MODAL_EXPRIED_PRESENT_BUTTON"), RemoveExpriedPresents);
        yield return new WaitWhile(() => dialog != null);
    }

    /// <summary>What the receipt gave; where it gave nothing, the rows come back and the player is told, rather than shown a receipt.</summary>
    private IEnumerator ShowReceived(IReadOnlyCollection<PresentDataManager.PresentData> presents, ApiResponseBase? refusal)
    {
        if (presents.All(present => present.IsReceive))
        {
            foreach (var present in presents.Where(present => !list.Exists(bar => bar.Present?.ID == present.ID)))
            {
                AddBar(present);
            }

            UpdateView();
            LoadingManager.SetSimpleLoading(false);
            var dialog = ClaimRefusal.Tell(refusal);
            yield return new WaitWhile(() => dialog != null);
            yield break;
        }

        yield return ReceivedPresentProc();
    }

    private IEnumerator ReceivedPresentProc()
    {
        if (PresentResultManager.results.Count == 0)
        {
            yield break;
        }

        var cards = PresentResultManager.GetResultCardOnly();
        if (cards.Count > 0)
        {
            cards.ForEach(result => Analytics.GetCard(result.Data.card_result!.card_id));
            yield return PlayCutInCardResult([.. cards.Select(result => result.Data.card_result!)]);
            if (cutInSkipped)
            {
                // The skip has shown the toast already.
                yield break;
            }
        }

        ShowResultToast();
    }

    private void ShowResultToast()
    {
        var results = PresentResultManager.results;
        var text = results.Count == 1 ? ReceivedMessage(results[0])
            : LocalizeManager.Get(IsExceptAp ? "POST_RECEIVE_EXCLUDE_AP_ALL_ITEM" : "POST_RECEIVE_ALL_ITEM");
        ToastCommonManager.SetToastCommon(text);
    }
}
