using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneContacts;
using MIRLAK.Util.Sound;
using Access = MIRLAK.Network.Response.TargetAccess.Target.Access;

namespace MIRLAK.Modal;

/// <summary>Fills and runs the dialog of the ways to get a card: open routes, then its fragments, then closed routes.</summary>
public class HowToGetCardController(ModalHowToGetCard view, TargetAccess? targetAccess, bool bDestroyBySelect)
{
    private readonly List<ConfirmationAccessUI> accessUis = [];
    private TargetAccess? targetAccess = targetAccess;
    private bool bFinished;

    public Action? OnMoveScene { get; set; }

    public Action? OnMoveSceneBefore { get; set; }

    public int CardId { get; private set; }

    public virtual IEnumerator Open(int cardId)
    {
        if (view == null)
        {
            yield break;
        }

        (view.Controller, bFinished, CardId) = (this, false, cardId);
        view.textMessage.Text = LocalizeManager.Get("HOWTOGET_CARD_MESSAGE");
        view.buttonClose.Init(LocalizeManager.Get("HOWTOGET_CARD_CLOSE"), () => bFinished = true);
        view.buttonBg.SetButtonListener(() => bFinished = true);
        view.buttonBg.SeId = SeId.Cancel;
        view.SceneObject.SetActive(true);
        SetCard(cardId);
        UpdateView(targetAccess);
        view.textNone.Text = LocalizeManager.Get("HOWTOGET_NONE");

        yield return view.Open();
        yield return new WaitUntil(() => bFinished || view == null);
        if (view != null)
        {
            yield return view.Close();
            view.Controller = null;
            EngineObject.Destroy(view.SceneObject);
        }
    }

    public void UpdateView(TargetAccess? targetAccess)
    {
        this.targetAccess = targetAccess;
        List<Access> available = [], unavailable = [];
        GetAccess(available, unavailable);
        RemoveAll();
        SetAccess(CardId, available);
        SetRoute(CardId);
        SetAccess(CardId, unavailable);
        BehaviourBase.SetActive(view.textNone, accessUis.Count == 0);
    }

    public void GetAccess(List<Access> available, List<Access> unavailable)
    {
        var target = targetAccess?.GetTypeAndId(TaTargetType.Card, CardId);
        foreach (var route in (target?.access).Rows().Where(route => Routes.IsListed(target!, route)))
        {
            (route.is_able != 0 ? available : unavailable).Add(route);
        }
    }

    public void RemoveAll()
    {
        accessUis.ForEach(row => EngineObject.Destroy(row.SceneObject));
        accessUis.Clear();
    }

    public void SetAccess(int cardId, List<Access> routes) =>
        routes.ForEach(route => AddRow()?.Init(route, Leave, -1, -1, false, OnMoveSceneBefore, false, cardId));

    public void SetRoute(int cardId)
    {
        if (Routes.ToFragments(targetAccess, cardId).Any())
        {
            AddRow()?.InitForHowToGetRute(ConfirmationAccessUI.HowToGetRouteType.Fragment, () => ModalManager.OpenHowToGetCardFragment(
                cardId, targetAccess, view.Transform.Parent, view.SortingOrder + 1, bDestroyBySelect, Leave, OnMoveSceneBefore));
        }
    }

    public void SetCard(int cardId)
    {
        var character = ResponseCache.MetaGetData?.GetCharaCard(cardId);
        var memory = character is null ? ResponseCache.MetaGetData?.GetMemoryCard(cardId) : null;
        LayoutSystem.Rebuild((RectTransform)view.transCardRoot.Parent!.Parent!);
        view.textCardName.Text = DialogText.OneLine(character?.card_name ?? memory?.card_name ?? "", view.textCardName);
        if (view.cardLSPrefab != null)
        {
            BehaviourBase.Instantiate<CardLUI>(view.cardLSPrefab, view.transCardRoot)?
                .Init(memory is null ? CardLUI.Type.CharacterNoUser : CardLUI.Type.MemoryNoUser, cardId, -1, null, -1, false, true);
        }
    }

    private void Leave() => OnMoveScene?.Invoke();

    private ConfirmationAccessUI? AddRow() => ConfirmationAccessUI.Create(view.buttonHowToGetPrefab, view.transButtonRoot, accessUis);
}
