using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Phone.CallList;
using SNS.PhoneBook;
using Call = MIRLAK.Network.Response.Phone.List.Phone;

namespace SNS.Top;

/// <summary>The Calls page of the top screen: the people by name, and the calls of the one chosen, from which a call is placed.</summary>
public sealed class CallsPage : UIBase
{
    [Bound] private PhoneBookChara? phoneBookChara;
    [Bound] private CallListViewController? callListVC;

    private Action? back;

    /// <summary>A character's calls came up: the name, how many are open and how many are listed, and the way back.</summary>
    public Action<string, int, int, Action>? OnOpenCallList { get; set; }

    /// <summary>The people came back in place of the calls.</summary>
    public Action? OnCloseCallList { get; set; }

    /// <summary>An open call was chosen to be placed.</summary>
    public Action<Call>? OnSelectCall { get; set; }

    public int CharaId { get; private set; }

    public bool IsViewCallList => callListVC != null && callListVC.SceneObject.ActiveSelf;

    public void Prepare()
    {
        SetActive(callListVC, false);
        if (phoneBookChara != null)
        {
            phoneBookChara.Prepare();
            phoneBookChara.OnSelect = roomId =>
            {
                if (ResponseCache.MetaGetData?.GetSnsRoom(roomId)?.character is [var first, ..])
                {
                    SceneManager.StartRoutineByInstance(ShowCalls(first.character_id));
                }
            };
        }

        if (callListVC != null)
        {
            callListVC.OnSelect = call =>
            {
                if (call.is_get != 0)
                {
                    OnSelectCall?.Invoke(call);
                }
            };
        }
    }

    /// <summary>Asks for the phone record afresh, then lists the character's calls in place of the people.</summary>
    public IEnumerator ShowCalls(int charaId)
    {
        if (callListVC == null)
        {
            yield break;
        }

        CharaId = charaId;
        yield return new CharacterGetPhone().Send(QueueType.Sync);
        callListVC.Init(charaId);
        SetActive(phoneBookChara, false);
        SetActive(callListVC, true);
        AnnounceCallList();
    }

    /// <summary>Tells the header again which character's calls are shown, as after a call placed from them.</summary>
    public void AnnounceCallList()
    {
        if (!IsViewCallList || callListVC == null)
        {
            return;
        }

        back ??= ShowPeople;
        OnOpenCallList?.Invoke(ResponseCache.GetMasterCharacterFromId(CharaId)?.title ?? "", callListVC.UnlockCount, callListVC.ItemCount, back);
    }

    public void ShowPeople()
    {
        if (!IsViewCallList)
        {
            return;
        }

        if (back != null)
        {
            BackButtonManager.DelBackAction(back);
        }

        SetActive(callListVC, false);
        SetActive(phoneBookChara, true);
        OnCloseCallList?.Invoke();
    }
}
