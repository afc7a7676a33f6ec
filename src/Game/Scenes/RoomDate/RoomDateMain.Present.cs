using System.Globalization;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Relation;
using MIRLAK.SceneHome.UI.NoticeWid;
using MIRLAK.Tutorial;

namespace RoomDate;

public partial class RoomDateMain
{
    private const int ReactionTakes = 3;
    private const int TutorialPresentStep = 320;

    /// <summary>Gives the item to the character: the present screen calls this with what the player chose.</summary>
    public void Present(int itemId, int selectCharaId) => StartRoutine(PresentProc(itemId, selectCharaId));

    /// <summary>
    /// Sends the present, brings the character into the room alone, and leaves the reaction and the date that the present opens for
    /// the entry flow, which plays them at its next pass. A refused present changes nothing and the paused script goes on.
    /// </summary>
    public IEnumerator PresentProc(int itemId, int selectCharaId)
    {
        var isSecondPrologue = TutorialManager.prologueType == TutorialType.TolbarPrologue2;
        var isFirstLesson = !isSecondPrologue && TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.RoomDate);
        var isSecondLesson = isSecondPrologue && TutorialManager.IsTutorial(TutorialType.RoomDate2, TutorialStep.RoomDate);
        if (TutorialManager.IsTutorial(TutorialType.TolbarPrologue, TutorialStep.RoomDate) || isSecondLesson)
        {
            TutorialManager.RemoveAll();
        }

        var master = ResponseCache.MetaGetData;
        if (master?.master_room_date_item.list.FindRow(row => row.item_id == itemId) is not { } item
            || item.character.FindRow(entry => entry.character_id == selectCharaId) is not { } entry
            || entry.room_date?.FirstOrDefault() is not { } opens
            || master.master_room_date.list.FindRow(row => row.room_date_id == opens.room_date_id) is not { } room
            || ScenarioOf(room) is not { } scenario)
        {
            yield break;
        }

        NoticeWidManager.SetEnableNoticeToastImmediate(false, false);
        Pause(true);
        yield return null;

        uiController.SetPresentCommonActionUI(true);
        var before = MIRLAK.Data.CharacterManager.GetById(selectCharaId);
        var (relativeBefore, lpBefore, levelBefore) = (before?.RelativeLp ?? 0, before?.Lp ?? 0, before?.Ll ?? 0);

        var request = new CharacterPresentRoomDate { post_data = { character_id = selectCharaId, item_id = itemId } };
        TutorialType? lesson = isFirstLesson ? TutorialType.TolbarPrologue : isSecondLesson ? TutorialType.RoomDate2 : null;
        if (lesson is { } type)
        {
            (request.post_data.tutorial_type, request.post_data.tutorial_step) = ((int)type, TutorialPresentStep);
            TutorialManager.SetTutorialStep(type, TutorialStep.Video, false);
        }

        var sending = StartRoutine(request.Send(QueueType.SyncQueue));

        // What the entry flow plays is published only once the server has taken the present: a room that is idle would otherwise
        // start it before the request and the change of characters have ended.
        var reaction = string.Format(CultureInfo.InvariantCulture, presentPreCodeStr, selectCharaId, Randomness.Range(1, ReactionTakes + 1));
        if (item.is_script == 1)
        {
            var code = master.master_item.list.FindRow(row => row.item_id == itemId)?.item_code ?? "";
            reaction = string.Format(CultureInfo.InvariantCulture, presentPreCodeStr_item, code, selectCharaId);
        }

        while (uiController.isPresentView)
        {
            yield return null;
        }

        var castBefore = charaId;
        var stageBefore = chara.Shown();
        var isSwapped = charaId is not [var only] || only != selectCharaId;
        if (isSwapped)
        {
            yield return chara.ExitAll();
            charaId = [selectCharaId];
            yield return chara.ChangeOn(charaId[0]);
        }

        var covered = false;
        var fade = uiController.fade;
        var fading = fade?.FadeOut(RoomFade, () => covered = true) == true;
        yield return Await(sending);
        while (fading && !covered && fade!.IsFading)
        {
            yield return null;
        }

        if (request.Status != Status.Success)
        {
            // Nothing was given: the room gets back the characters it had, and the guided opening waits at the present again.
            if (isSwapped)
            {
                charaId = castBefore;
                yield return chara.Restore(selectCharaId.ToString(CultureInfo.InvariantCulture), stageBefore);
            }

            if (lesson is { } refused)
            {
                TutorialManager.SetTutorialStep(refused, TutorialStep.RoomDate, false);
            }

            uiController.SetPresentCommonActionUI(false);
            uiController.fade?.FadeIn(RoomFade);
            NoticeWidManager.SetEnableNoticeToastImmediate(true, false);
            Pause(false);
            if (lesson is not null && uiController.tutorialPresentRect is { } present)
            {
                ModalManager.StartRoutineByInstance(PointAtPresent(present));
            }

            yield break;
        }

        presentScript = scenario.scenario_code;
        presentScriptRoomDateId = room.room_date_id;
        presentPreCode = reaction;
        presentTitle = TitleOf(room);

        UpdateCaches(request.response_data, room.room_date_id);
        if (menu != null)
        {
            menu.IsSkip = true;
        }

        Pause(false);
        uiController.StartRoutine(uiController.MsgOff());
        uiController.MemoryNoticeActiveSet();

        var after = MIRLAK.Data.CharacterManager.GetById(selectCharaId);
        RelationInfoUI.Create(selectCharaId, (after?.Lp ?? lpBefore) - lpBefore, relativeBefore, levelBefore);
    }

    private void Pause(bool isPause)
    {
        if (menu?.settings is { } settings)
        {
            settings.IsPause = isPause;
        }
    }

    /// <summary>The kept record takes the answer's dailies and memory box; without a memory box the opened date is marked here.</summary>
    private void UpdateCaches(CharacterPresentRoomDate.ResponseData? response, int opened)
    {
        var cached = ResponseCache.CharacterGetRoomDate?.room_date;
        if (response?.room_date.daily is { } daily)
        {
            cached?.daily = daily;
            if (ResponseCache.MetaGetData?.master_room_date.list is not null)
            {
                roomMasterDaily = DailiesOf(LocationRows(), daily);
            }
        }

        var memories = response?.room_date.memory_box;
        if (memories is not null)
        {
            cached?.memory_box = memories;
        }

        roomData = cached ?? roomData;
        if (memories is null)
        {
            MarkMemorySeen(opened);
        }
    }

    /// <summary>The present button has news when the first character here can open a date not yet met with an item the player holds.</summary>
    public void PresentCheck() => uiController.PresentNoticeActiveSet(HasPresentToGive());

    private bool HasPresentToGive()
    {
        var record = ResponseCache.CharacterGetRoomDate;
        if (charaId.Length == 0 || record?.room_date.memory_box is not { } memories)
        {
            return false;
        }

        foreach (var row in ResponseCache.MetaGetData?.master_room_date_item.list.Rows() ?? [])
        {
            if (row.character.FindRow(entry => entry.character_id == charaId[0]) is not { } entry)
            {
                continue;
            }

            var unseen = entry.room_date.Rows().FirstOrDefault(date => !memories.AnyRow(memory => memory.room_date_id == date.room_date_id));
            if (unseen is not null && record.item.list.FindRow(held => held.id == row.item_id) is { TotalCount: >= 1 })
            {
                return true;
            }
        }

        return false;
    }
}
