using EngineUtil.Scene;
using MIRLAK;
using MIRLAK.Chat.Room.MemoryBox;
using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.Util.Sequence;
using SNS.MemoryBox;

namespace SNS.Sequence;

/// <summary>A room's memory box, opened from the phone book: the list slides in over the top screen, and a replay or the back button leads away.</summary>
public sealed class SequenceMemoryBoxList : SequenceBase<SceneSNS>
{
    public override IEnumerator Execute()
    {
        var listOption = option as OptionMemoryBoxList;
        var (roomId, phoneBack) = (listOption?.roomId ?? 0, listOption?.bPhoneBack ?? false);
        var kind = phoneBack ? MemoryBoxList.Kind.Phone : listOption?.initKind ?? MemoryBoxList.Kind.Chat;
        SetTouchEnable(true);
        var view = scene.MemoryBoxVC;
        UIBase.SetActive(view, true);
        if (!phoneBack)
        {
            scene.TopVC?.AnmInOut?.Out();
            view?.AnmInOut?.In();
            if (option?.prevSeq == (int)Sequence.MemoryBoxScript && scene.RoomObj is { } room)
            {
                yield return room.Close();
            }
        }

        // The header's back outlives the list: pressed once the list has gone, it must neither ask the closed list to close nor cover the
        // screen, as nothing would take the cover off again.
        var open = true;
        Action close = () =>
        {
            if (!open)
            {
                return;
            }

            view?.Close();

            // Pressed while the messenger lies under another app, the box closes once the messenger is shown again: a block taken
            // now would cover that app, with nothing to lift it.
            if (view != null && view.SceneObject.ActiveInHierarchy)
            {
                LoadingManager.BlockTouch();
            }
        };
        if (scene.Header is { } header)
        {
            header.SetMemoryBox(roomId, close);
            header.OnHome = scene.SetReturnHome;
        }

        int? chosen = null;
        if (view != null)
        {
            view.OnClickHistoryItem = id =>
            {
                chosen = id;
                view.SetAnimationToChat();
                view.Close();
            };
            try
            {
                yield return view.Open(roomId, scene.GoSnsRoot?.Transform, kind);
            }
            finally
            {
                // A replay chosen from the list leaves for good: the list's back key must not stay behind for a later press.
                open = false;
                BackButtonManager.DelItemBackAction(close);
            }
        }

        if (chosen is { } collectionId)
        {
            NextSeq((int)Sequence.MemoryBoxScript, new OptionMemoryBoxScript
            {
                scenarioCode = ScenarioOf(collectionId),
                roomId = roomId,
                collectionId = collectionId,
                returnSeq = (int)Sequence.MemoryBoxList,
            });
            yield break;
        }

        view?.SetAnimationToPhoneBook();
        scene.Header?.PlayReturnTop();
        scene.TopVC?.AnmInOut?.In();
        SlideAway(view);
        NextSeq((int)Sequence.Top);
    }

    /// <summary>
    /// Slides the page out and then puts it away: faded out, it would still lie over the top screen and take the taps meant for the phone
    /// book beneath. A page opened again before the slide ends stays, as its new slide takes the old one's place.
    /// </summary>
    public static void SlideAway(MemoryBoxViewContorller? view)
    {
        if (view?.AnmInOut is { } slide)
        {
            slide.Out(() => UIBase.SetActive(view, false));
        }
        else
        {
            UIBase.SetActive(view, false);
        }
    }

    public override void Exit() => LoadingManager.UnblockTouch();

    /// <summary>An invitation replays its call; a chat or a call its own scenario.</summary>
    public static string ScenarioOf(int collectionId)
    {
        if (ResponseCache.MetaGetData is not { } master)
        {
            return "";
        }

        var scenario = master.GetInviteDate(collectionId) is { } invitation
            ? master.GetScenario(invitation.phone_scenario_id)
            : master.GetScenarioByCollectionId(collectionId);
        return scenario?.scenario_code ?? "";
    }
}
