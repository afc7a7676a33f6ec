using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Util.Sound;
using static MIRLAK.SceneMission.MissionDataController;

namespace MIRLAK.SceneMission;

// The gauge rising to what was achieved, the claims of its marks and of the whole list, the day's turn, and the list's drags.
public sealed partial class MissionScreenToDailyUI
{
    private const float GaugeSpeed = 0.5f;
    private IEnumerator GaugeMove()
    {
        var datas = missionDataList?.missionDatas ?? [];
        var rewards = datas.Where(IsGaugeReward).ToList();
        List<long> needs = [0, .. rewards.Select(data => data.master_mission!.need_value)];
        var maxNeed = needs.Max();
        var achieved = datas.Count(data => !IsGaugeReward(data) && data.mission?.mission_status > 0);
        var target = achieved >= maxNeed ? 1f : GaugeValue(needs, achieved) ?? 0f;
        var watched = rewards.Where(data => achieveData.TryGetValue(data.mission!.order_id, out var record) && record[1] != 2).ToList();
        var value = gauge?.Value ?? 0f;
        while (gauge != null && value < target)
        {
            value += Time.Delta * GaugeSpeed;
            SetSliderValue(gauge, Math.Min(value, target));
            foreach (var data in watched.ToList())
            {
                var mark = achieveData[data.mission!.order_id][0];
                if (value >= rateValueList[Math.Min(mark + 1, rateValueList.Length - 1)] && Switch(data, mark) == 2)
                {
                    watched.Remove(data);
                }
            }

            yield return null;
        }

        SetSliderValue(gauge, target);
        var cheered = false;
        foreach (var data in watched)
        {
            var record = achieveData[data.mission!.order_id];
            var status = Switch(data, record[0]);
            cheered |= status == 2;
            record[1] = status;
        }

        if (cheered && character != null)
        {
            character.PlayReceive();
        }

        bGaugeAnim = false;
    }

    // Lights a mark that the rising gauge has reached by its current status; answers that status.
    private int Switch(MissionData data, int mark)
    {
        var status = data.mission?.mission_status ?? 0;
        var orderId = data.mission?.order_id ?? 0;
        var record = achieveData[orderId];
        var button = At(achieveNumRewardBtn, mark);
        var clip = At(achieveNumRewardAnim, mark);
        switch (status)
        {
            // A mark that a claim lit, and that the claim's refusal leaves short again, goes out.
            case 0 when record[1] != 0:
                SetMark(mark, data);
                record[1] = 0;
                break;
            case 1:
                var block = At(achieveNumRewardTabBlock, mark);
                SetActive(button, true);
                SetButtonListener(button, () => GetMissionReward(orderId, block), true);
                SetActive(At(achieveNumRewardOffObj, mark), false);
                if (record[1] != 1 && clip != null)
                {
                    clip.Enabled = true;
                    clip.Play(RewardOn);
                }

                record[1] = 1;
                ColourNeed(mark, 1, data.master_mission?.need_value ?? 0);
                break;
            case 2:
                SetActive(button, true);
                SetButtonListener(button, null, true);
                SetActive(At(achieveNumRewardOffObj, mark), false);
                if (clip != null)
                {
                    StartRoutine(GetAnim(clip, At(achieveNeedNumText, mark)));
                }

                record[1] = 2;
                break;
        }

        return status;
    }

    private IEnumerator GetAnim(ClipPlayer clip, Label? text)
    {
        clip.Enabled = true;
        clip.Play(RewardOn);
        SetColor(text, needColors[1]);
        yield return null;
        clip.Play(RewardTap);
        while (clip != null && clip.IsPlaying)
        {
            yield return null;
        }

        if (clip == null)
        {
            yield break;
        }

        SetColor(text, needColors[2]);
        clip.Play(RewardComplete);
        compAnim.Add(clip);
    }

    private static IEnumerator AnimWaitActive(ClipPlayer clip, string name)
    {
        while (clip != null && !clip.SceneObject.ActiveInHierarchy)
        {
            yield return null;
        }

        if (clip != null)
        {
            clip.Play(name);
        }
    }

    private IEnumerator GetProc(int orderId, SceneObject? tabBlock)
    {
        if (OverLoginBaseTimeProc())
        {
            yield break;
        }

        SetActive(tabBlock, true);
        yield return MissionUI.GetMissionReward(orderId, null, GetAfterReload, null, rewardGetModalTemplate, false, null);
        SetActive(tabBlock, false);
    }

    // One claim takes every order that can be received, the gauge's open gifts among them. A gift that this claim opens lights up
    // when the rising gauge reaches it, and is received by a tap on its mark.
    private IEnumerator AllRewardGetDailyProc()
    {
        StopBtn(true);
        int[] ids = [.. missionDataList?.missionDatas?.Where(data => data.mission?.mission_status == 1).Select(data => data.mission!.order_id) ?? []];
        yield return MissionUI.GetMissionReward(ids, StopBtn, GetAfterReload, null, null, false, null, true);
    }

    // The day has turned: the list is fetched again and the screen shows the new day. Yesterday's marks are rebuilt from it rather
    // than left lit, so that none of them can claim an order of the new day that is not achieved.
    private IEnumerator TimeOver()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        var notice = ModalManager.Open1Button(
            Size.S, "", LocalizeManager.Get("MISSION_TIMEOVER_MODAL_MESSAGE"), LocalizeManager.Get("MISSION_TIMEOVER_MODAL_OK_BUTTON"), null);
        while (notice != null)
        {
            yield return null;
        }

        yield return MissionApiManager.ListGet();
        if (this == null)
        {
            yield break;
        }

        base.GetAfterReload();
        achieveData.Clear();
        compAnim.Clear();
        bGaugeAnim = false;
        CreateView();
    }

    private void OnBeginDrag(PointerEvent pointer)
    {
        bChecked = false;
        scroll?.OnBeginDrag(pointer);
    }

    private void OnDrag(PointerEvent pointer)
    {
        if (!bChecked)
        {
            bChecked = MissionSwipe.OnListDrag(pointer, scroll, swipe);
        }
    }

    private void OnEndDrag(PointerEvent pointer)
    {
        if (!bChecked)
        {
            scroll?.OnEndDrag(pointer);
        }

        bChecked = true;
    }
}
