using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.SceneContacts;
using MIRLAK.Launcher;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;
using MIRLAK.SceneHome.UI.NoticeWid;

namespace SNS;

// What the messenger does as an app: comes on screen, lets another app over it and comes back, and lays lists over a chat.
public sealed partial class SceneSNS
{
    public override IEnumerator Intro()
    {
        yield return OpenModals(false, true);
        if (CurrentSequence == Sequence.Sequence.Talk)
        {
            Launcher.Enable = false;
        }

        yield return base.Intro();
        yield return ChatTutorial();
        yield return CallTutorial();
    }

    public override IEnumerator Release()
    {
        NoticeWidManager.SetEnableNoticeToastImmediate(true);
        yield return base.Release();
    }

    public override IEnumerator Interrput()
    {
        yield return base.Interrput();
        Array.ForEach(cameras, camera => SetActive(camera, false));
        var dialogs = ModalManager.ObjectList;
        for (var index = dialogs.Count - 1; index >= 0; index--)
        {
            dialogs[index].SetActive(false);
            openedModals.Insert(0, dialogs[index]);
        }

        SetActive(header, false);
        SetActive(goSnsRoot, false);
        tempCachedLine = LineDataManager.Cache;
    }

    public override IEnumerator Resume()
    {
        yield return base.Resume();
        var closed = CloseObtainedHowToGet();
        Array.ForEach(cameras, camera => SetActive(camera, true));
        SceneManager.SetCamera();
        SetActive(header, true);
        SetActive(goSnsRoot, true);
        if (IsPlayingAdv)
        {
            Launcher.Enable = false;
        }

        yield return OpenModals(true, true);
        if (closed || (tempCachedLine != null && tempCachedLine != LineDataManager.Cache))
        {
            topVC?.InitItem();
            memoryBoxVC?.UpdateView();
            if (roomObj is { IsOpen: true, HistoryVC: { } list })
            {
                list.UpdateList();
            }

            yield return null;
        }

        tempCachedLine = null;
    }

    public IEnumerator OpenModals(bool waitBlurAnim, bool clearOpenModalList)
    {
        openedModals.ForEach(dialog => dialog.SetActive(true));
        if (waitBlurAnim)
        {
            yield return null;
            yield return new WaitWhile(() => BlurCanvas.IsPlayingAnimation);
        }

        if (clearOpenModalList)
        {
            openedModals.Clear();
        }
    }

    /// <summary>Opens the room's memory-box list over the chat, and reports the collection chosen there.</summary>
    public IEnumerator OpenHistory(int roomId, Action<int> onSelect, MIRLAK.Chat.Room.MemoryBox.MemoryBoxList.Kind kind)
    {
        advMenu?.BeforeShare();
        if (roomObj is { HistoryVC: { } list } room)
        {
            room.TalkVC?.PauseVoiceMessage();
            list.ModalParent = goSnsRoot?.Transform;
            var open = true;
            Action close = () =>
            {
                // The header's back outlives the list: pressed once the list has gone, nothing would take the cover off again.
                if (!open)
                {
                    return;
                }

                list.IsCloseReq = true;

                // Under another app, the list closes once the messenger is shown again: a block now would cover that app for good.
                if (list.SceneObject.ActiveInHierarchy)
                {
                    LoadingManager.BlockTouch();
                }
            };
            header?.SetMemoryBox(roomId, close);
            int? chosen = null;
            list.OnClickHistoryItem = collectionId =>
            {
                chosen = collectionId;
                list.IsCloseReq = true;
                LoadingManager.BlockTouch();
            };
            try
            {
                yield return list.Open(roomId, room.AnmInOutHistory, kind);
            }
            finally
            {
                // Closed by a chosen replay or by the header's button, the list leaves its back key behind, where a later press would
                // ask the closed list to close and block the screen for good.
                open = false;
                BackButtonManager.DelItemBackAction(close);
            }

            if (chosen is { } id)
            {
                onSelect(id);
            }
        }

        advMenu?.AfterShare();
    }

    public IEnumerator CloseHistory()
    {
        if (roomObj is { HistoryVC: { } list } room)
        {
            yield return list.Close(room.AnmInOutHistory);
        }

        LoadingManager.UnblockTouch();
    }

    /// <summary>Opens the bond of every character, or closes it when it is open.</summary>
    public IEnumerator ViewBondsList()
    {
        var button = header?.BondsListButton;
        if (topVC?.BondsList is not { } list)
        {
            yield break;
        }

        if (list.IsOpen)
        {
            list.Close();
            yield break;
        }

        button?.BondsListOn();
        list.Init();
        yield return list.Open();
        button?.BondsListOff();
    }

    private bool CloseObtainedHowToGet()
    {
        SceneObject? card = null, fragment = null, reward = null;
        foreach (var dialog in ModalManager.ObjectList)
        {
            if (dialog.GetComponent<ModalHowToGetCard>() is { Controller: not null })
            {
                card = dialog;
            }
            else if (dialog.GetComponent<ConfirmationFragmentModal>() != null)
            {
                fragment = dialog;
            }
            else if (dialog.GetComponent<ModalHowToGetReward>() != null)
            {
                reward = dialog;
            }
        }

        if (reward?.GetComponent<ModalHowToGetReward>() is not { } howToGet || !DressupCollectionManager.IsHaveCollection(howToGet.CollectionId, true))
        {
            return false;
        }

        Destroy(reward);
        Destroy(card);
        Destroy(fragment);
        return true;
    }
}
