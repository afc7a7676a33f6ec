using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneBattle.UI;
using static MIRLAK.SceneBattle.PassiveSkillController;

namespace MIRLAK.SceneBattle;

/// <summary>The battle under way: its turns on the countdown, its ends, who won and the way a skill is asked for.</summary>
public partial class BattleSystem : BehaviourSingleton<BattleSystem>
{
    public const float battleTimeCon = 20.0f;
    public const float ReductionTime = 2.0f;
    public const float bossBattleTimeCon = 40.0f;

    // Where in each 2-second turn the two sides' scores are shown, counted back from the turn's end.
    private const float PlayerScoreLead = 0.7f;
    private const float EnemyScoreLead = 0.3f;
    private const float FeverCheckSeconds = 8;
    private const float StageChangeMusicFade = 1;
    private const float StageChangeSettle = 1.5f;
    private const int StageChangeVoice = 13;
    private const int DefaultRateStar3 = 75;
    private const int DefaultRateStar2 = 25;
    private const int DefaultRateStar1 = 25;
    private const int MeetingPerCyalume = 5;
    private const int CyalumeWithoutBonus = 37;
    private const int MaxPercent = 100;

    /// <summary>The stage being played; filled by the setting step.</summary>
    public static StageData stageData = new();

    /// <summary>The battle's clock, set in the scene.</summary>
    public BattleTimer? battleTimer;

    private Routine? battleProcess;
    private int turnNum;
    private bool isStageChangeNow;

    public enum ScoreGrade
    {
        NONE = -1,
        MISS = 0,
        BAD = 1,
        NICE = 2,
        GREAT = 3,
        EXCELLENT = 4,
        MAX = 5,
    }

    /// <summary>The attribute of a stage and of an enemy card.</summary>
    public enum sinsType
    {
        none = 0,
        pride = 1,
        greed = 2,
        envy = 3,
        wrath = 4,
        lust = 5,
        glutony = 6,
        sloth = 7,
    }

    public static bool isFever { get; set; }

    public static bool IsBattleFinish { get; set; }

    public static bool IsBattleRetire { get; set; }

    public static bool IsBattleTimeup { get; set; }

    public static bool IsBeginningTurn { get; set; }

    public static bool IsInBattle { get; set; }

    /// <summary>Whether the boss's stage is changing, while which no skill can start.</summary>
    public static bool IsStageChanging => IsExistInstance && Instance.isStageChangeNow;

    public static bool isErrorEnd { get; set; }

    /// <summary>The spotlight of this turn: 0, or a special one 1-3.</summary>
    public static int spotType { get; set; }

    /// <summary>False without a battle; otherwise whether the score gauge is still moving.</summary>
    public static bool IsWinWait => IsExistInstance && Instance.Hud?.ScoreGaugeMoveEnd() == false;

    /// <summary>The battle's turns are being played: its routine has started and has not ended, stopped or thrown out of.</summary>
    public static bool IsProcessRunning => IsExistInstance && Instance.battleProcess is { IsDone: false };

    /// <summary>The battle system, made on first use.</summary>
    public static BattleSystem instance => Instance;

    public static void Initialize()
    {
        // An error stop of an earlier request must not end this battle as soon as its clock runs.
        isErrorEnd = false;
        BattleRandom.SeedForBattle();
        (IsBattleFinish, IsBattleRetire, IsBattleTimeup, IsInBattle) = (false, false, false, false);
        var self = Instance;
        self.turnNum = 0;
        self.isStageChangeNow = false;
        var hud = self.Hud;
        hud?.Initialize();
        ScoreController.player.OnScoreMaxAction = self.OnBattleGaugeMax;
        ScoreController.enemy.OnScoreMaxAction = self.OnBattleGaugeMax;
        var timer = self.Timer;
        timer.Init(stageData.stage?.is_boss == 1 ? bossBattleTimeCon : battleTimeCon, hud is null ? [] : [hud.UpdateTimer], self.OnBattleTimeOver);
        ActiveSkillController.instance.SetTimeFunc(timer.GetTime);
        PassiveSkillController.instance.SetTimeFunc(timer.GetTime);
        hud?.SetTimeFunc(timer.GetTime, timer.IsMove);
        BattleTutorialController.instance.SetTimer(timer);
        PassiveSkillController.instance.SetTurnFunc(self.GetTurn);
        hud?.SetTurnFunc(self.GetTurn);
        isFever = false;
        var enemyAi = self.SceneObject.AddComponent<BattleEnemyAI>();
        enemyAi.Init();
        self.StartRoutine(enemyAi.Proc());
        ActiveSkillController.instance.Init();
    }

    public static void BootBattle()
    {
        var passive = PassiveSkillController.instance;
        passive.isTurnStarting = true;
        passive.StartTimingCheck();
        Instance.battleProcess = Instance.StartRoutine(Instance.BattleProcess());
    }

    public static void PauseBattle()
    {
        BattlePauser.IsPause = true;
        HudIfAny?.SetPlayerColliderEnable(false);
    }

    public static void ResumeBattle()
    {
        BattlePauser.IsPause = false;
        HudIfAny?.SetPlayerColliderEnable(true);
    }

    public static void RetireBattle()
    {
        var self = Instance;
        self.OnBattleRetire();
        self.ForceBattleEnd();
        BattleSoundSystem.StopCyalumesSE();
    }

    /// <summary>A skipped battle: the player's gauge fills at once and the battle is won.</summary>
    public static void CutBattle()
    {
        IsBattleFinish = true;
        ScoreController.player.SetScoreForCut();
        Instance.OnBattleGaugeMax();
        Instance.Hud?.ScoreInGaugeForBattleCut(ScoreController.player.GetScore());
    }

    public static void PlayWait()
    {
        if (!IsInBattle && IsExistInstance && Instance.Hud is { } hud)
        {
            hud.PlayWait();
        }
    }

    public static void SetStageModel(int stageModelId) => HudIfAny?.SetStageModel(stageModelId);

    public static void SetStageCurtain(int stageSins, int boss) => HudIfAny?.SetStageCurtain(stageSins, boss);

    public static void SetStageTitle(int attribute) => HudIfAny?.SetStageTitle(attribute);

    /// <summary>A request the battle depends on failed: the player is told, and the battle ends with the dialog's button.</summary>
    public static void ErrorStop()
    {
        isErrorEnd = true;
        if (IsExistInstance && Instance.battleTimer is { } timer)
        {
            timer.StopTimer();
        }

        Modal.ModalManager.Open1ButtonM(
            LocalizeManager.Get("BATTLE_ERROR_TITLE"), LocalizeManager.Get("BATTLE_ERROR_INFO"), LocalizeManager.Get("BATTLE_ERROR_BTN"), () => IsBattleFinish = true);
    }

    /// <summary>Won: not retired, the first star reached and the enemy not ahead (a tie wins).</summary>
    public static bool IsWin()
    {
        var player = ScoreController.player;
        return !IsBattleRetire && player.IsWinThresholdOver && player.GetScore() >= ScoreController.enemy.GetScore();
    }

    /// <summary>The stars earned, 0 to 3.</summary>
    public static int GetMissionCnt()
    {
        if (IsBattleRetire || !IsWin() || stageData.stage is not { } stage)
        {
            return 0;
        }

        var total = ScoreController.player.GetScore();
        return total >= stage.value_lv1 + stage.value_lv2 + stage.value_lv3 ? 3
            : total >= stage.value_lv1 + stage.value_lv2 ? 2
            : total >= stage.value_lv1 ? 1
            : 0;
    }

    /// <summary>The chance in a hundred that a visit follows the battle.</summary>
    public static float GetToMeetingPercentage()
    {
        float chance = GetMissionCnt() switch
        {
            3 => RateOrDefault(ServerSettingType.SuggestionRateStar3, DefaultRateStar3),
            2 => RateOrDefault(ServerSettingType.SuggestionRateStar2, DefaultRateStar2),
            1 => RateOrDefault(ServerSettingType.SuggestionRateStar1, DefaultRateStar1),
            _ => 0,
        };
        var team = CharacterDataStorage.player.teamData;
        chance += (team?.setCyalumes ?? []).Count(id => id > 0 && id != CyalumeWithoutBonus) * MeetingPerCyalume;
        chance += PassiveSkillController.instance.GetSkillInfluence((int)SkillInfluence.eventProbabilityUp, true, -1, -1, false);
        return MathF.Min(chance, MaxPercent);
    }

    /// <summary>The number of a team member's battle picture; 0 for an empty position.</summary>
    public static int GetCharaBattleImage(bool isPlayer, int charaNo)
    {
        if (CharacterDataStorage.instance(isPlayer).teamData?.sortedChara.ElementAtOrDefault(charaNo) is not { } card)
        {
            return 0;
        }

        if (card.master_charaCard?.battle_image_no is { } image and not 0)
        {
            return image;
        }

        return isPlayer
            ? (card.master_charaCard?.chara_id ?? 0) * 10000 + (SceneBattle.Option.mode_type == 2 ? 2 : 1)
            : card.GoodSin() * 10000 + 9070001;
    }

    public int GetTurn() => turnNum;

    /// <summary>A score reached its maximum: the battle ends at once.</summary>
    public void OnBattleGaugeMax()
    {
        var hadFinished = IsBattleFinish;
        IsBattleFinish = true;
        if (!hadFinished)
        {
            BattleSoundSystem.PlaySE(TOLBAR.SE.SE.battle037, false);
        }

        Hud?.EndBattle();

        battleTimer?.StopTimer();
        ScoreController.player.ScoreEnd();
        ScoreController.enemy.ScoreEnd();
        ActiveSkillController.instance.gameEndFlg = true;
    }

    /// <summary>The timer's end: called with true when it reaches 0.</summary>
    public void OnBattleTimeOver(bool flag)
    {
        IsBattleFinish = flag;
        if (flag)
        {
            Hud?.EndBattle();
            IsBattleTimeup = true;
        }
    }

    public void OnBattleRetire()
    {
        IsBattleFinish = true;
        battleTimer?.StopTimer();
        ScoreController.player.ScoreEnd();
        ScoreController.enemy.ScoreEnd();
        ActiveSkillController.instance.gameEndFlg = true;
        CharacterDataStorage.player.ResetCyalume();
        IsBattleRetire = true;
    }

    public void ForceBattleEnd()
    {
        StopRoutine(battleProcess);
        battleProcess = null;
        IsInBattle = false;
    }

    private static BattleUI? HudIfAny => IsExistInstance ? Instance.Hud : BattleUI.Instance;

    private static int RateOrDefault(ServerSettingType type, int fallback) => ServerSettingManager.Get(type)?.value ?? fallback;

    private BattleTimer Timer => battleTimer ??= SceneObject.AddComponent<BattleTimer>();
}
