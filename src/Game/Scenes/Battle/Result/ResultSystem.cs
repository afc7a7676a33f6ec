using MIRLAK.Data;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneBattle.UI;

namespace MIRLAK.SceneBattle.Result;

/// <summary>
/// The battle's result: fills the result screen from the battle's end, plays its parts one after another, lets a tap or the back key
/// skip the rest, shows a rise of the player's rank, waits for OK and lets the screen go. It also hosts the result's routines and
/// ends with the battle scene.
/// </summary>
public sealed class ResultSystem : BehaviourSingleton<ResultSystem>
{
    private const float AfterStars = 0.5f;
    private const float AfterRecord = 0.5f;
    private const float AfterRank = 0.2f;
    private const float AfterCards = 0.2f;

    [Bound] public ResultUI? resultUI;

    public User.List?[] userInfo = new User.List?[2];

    private bool isStartNewRecord;
    private bool isOk;
    private Routine? coResultTapWait;
    private Routine? coResultProc;

    // The result's own routine: one stopped, thrown out of or never started has nothing more to show.
    private static Routine? running;
    private static bool directionFinished;
    private static bool finished;

    public static bool IsDirectionFinished => directionFinished || IsOver;

    public static bool IsFinished => finished || IsOver;

    private static bool IsOver => running is not { IsDone: false };

    private static ResultSystem? Live => IsExistInstance ? Instance : null;

    public static void Init(
        QuestEndBattle.ResponseData? response, User.List? prevUserData, TeamDataManager.TeamData? prevTeamData, List<CardStatusData> prevCharaStatus,
        List<CardStatusData> prevMemoryStatus)
    {
        if (response?.battle_result is not { } battleResult || prevUserData is null || Live is not { } self)
        {
            return;
        }

        self.userInfo[0] = prevUserData;
        self.userInfo[1] = response.user?.list is { Length: > 0 } users ? users[0] : null;
        if (self.resultUI is not { } screen)
        {
            return;
        }

        // The result's headline says how the battle went, which the words across the stage said: they would only show through between its panels.
        BattleUI.Instance?.ClearTexts();
        var first = battleResult.list is { Length: > 0 } entries ? entries[0] : null;
        var campaigns = battleResult.campaign ?? [];
        bool IsOpen(CampaignType type) => campaigns.Any(campaign => campaign is not null && campaign.campaign_type == (int)type && campaign.IsOpenCampaign());
        screen.Initialize(
            self.userInfo, prevTeamData, prevCharaStatus, prevMemoryStatus, rp: first?.reward_rp ?? 0, vipRp: first?.reward_rp_vip ?? 0,
            exp: first?.reward_exp ?? 0, huntBoostRate: first?.hunt_boost_rate ?? 0, missionCnt: first?.star ?? 0, rewards: first?.reward,
            isDropBoost: IsOpen(CampaignType.ItemDrop), isGoldBoost: IsOpen(CampaignType.Money), isExpBoost: IsOpen(CampaignType.Exp),
            onClick_OK: () => self.isOk = true);
    }

    public static void DoProcess()
    {
        (directionFinished, finished) = (false, false);
        Instance.isOk = false;
        running = Instance.StartRoutine(Instance.Proc());
    }

    public static void SetUIActive(bool active)
    {
        if (Live?.resultUI is { } screen)
        {
            screen.SceneObject.SetActive(active);
        }
    }

    /// <summary>The banner that says a meeting follows; none without a result screen.</summary>
    public static BattleTouchOccurredUI? MeetingOccured() => Live?.resultUI?.CreateMeetingOccured();

    /// <summary>Every part jumps to its end and the OK button shows.</summary>
    public static void ResultSkip()
    {
        if (Live is not { } self)
        {
            return;
        }

        if (self.coResultProc is not null)
        {
            self.StopRoutine(self.coResultProc);
            self.coResultProc = null;
        }

        self.resultUI?.Skip();
        if (BattleSystem.IsWin() && !self.isStartNewRecord && self.resultUI is { } screen)
        {
            self.isStartNewRecord = true;
            self.StartRoutine(screen.PlayNewRecordAnimation());
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        (directionFinished, finished, running) = (false, false, null);
    }

    private IEnumerator Proc()
    {
        if (resultUI is not { } screen)
        {
            yield break;
        }

        screen.SceneObject.SetActive(true);
        yield return screen.In(null);
        coResultProc = StartRoutine(ResultProcess());
        coResultTapWait = StartRoutine(TapWait(ResultSkip));
        while (coResultProc is { IsDone: false })
        {
            yield return null;
        }

        if (userInfo is [{ } before, { } after] && before.level < after.level
            && ModalPlayerLvUp.CreatePlayerLvUp(before) is { } dialog)
        {
            var shown = dialog;
            dialog.Init(before, after, () => shown = null);
            while (shown != null && dialog != null)
            {
                yield return null;
            }
        }

        directionFinished = true;
        yield return new WaitUntil(() => isOk, about: screen);
        yield return screen.Out(null);
        finished = true;
    }

    private IEnumerator ResultProcess()
    {
        try
        {
            if (resultUI is { } screen)
            {
                if (BattleSystem.IsWin())
                {
                    yield return screen.PlayMissionAnimation();
                    yield return new WaitForSeconds(AfterStars);
                    isStartNewRecord = true;
                    yield return screen.PlayNewRecordAnimation();
                    yield return new WaitForSeconds(AfterRecord);
                }

                yield return screen.PlayPlayerExpUp();
                yield return new WaitForSeconds(AfterRank);
                yield return screen.PlayCardExpUp();
                yield return new WaitForSeconds(AfterCards);
                yield return screen.PlayGetReward();
            }
        }
        finally
        {
            // Played out, skipped or thrown out of, the parts are over: the OK button shows and a tap skips nothing more.
            StopRoutine(coResultTapWait);
            coResultTapWait = null;
            resultUI?.SetOKObj(true);
            coResultProc = null;
        }
    }

    /// <summary>From the frame it starts: the first touch that has just begun skips, and the wait ends in the next frame.</summary>
    private static IEnumerator TapWait(Action onFinished)
    {
        while (true)
        {
            if (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
            {
                onFinished();
                yield return null;
                yield break;
            }

            yield return null;
        }
    }

    /// <summary>A card's level and experience before the battle, to compare with the card after it.</summary>
    public readonly record struct CardStatusData(int CardId, int Level, int MaxLevel, int Exp, int NextNeedExp);
}
