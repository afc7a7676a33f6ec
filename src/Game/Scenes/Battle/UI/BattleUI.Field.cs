/*
 * Drives both teams' characters for the BattleUI hub by passing commands to two FieldControllers,
 * one for the player and one for the enemy. Initialize hands the score, skill and passive-skill
 * controllers the callbacks through which they later reach the screen, so control runs both ways.
 * PlaySkillIn and EnemySkillIn start a skill by position behind the shared MaySkill gate, while
 * PlayDance deals out one dance per position. Widgets may be null, and a command to an absent one
 * is skipped.
 */
using MIRLAK.SceneBattle.Character;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle.UI;

// The two teams on stage: set-up and wiring, poses and dances, the skill gate, status looks and buff icons.
public partial class BattleUI
{
    [Bound] private FieldController? playerField;
    [Bound] private FieldController? enemyField;

    /// <summary>Wires every widget to the battle, once, at its start.</summary>
    public void Initialize()
    {
        playerField?.Initialize(this);
        enemyField?.Initialize(this);
        playerSkillWordUI?.Initialize();
        enemySkillWordUI?.Initialize();
        var stage = BattleSystem.stageData.stage;
        // A missing stage gives 0 for all three levels. The first level also becomes both sides'
        // firstThreshold below.
        var (lv1, lv2, lv3) = (stage?.value_lv1 ?? 0, stage?.value_lv2 ?? 0, stage?.value_lv3 ?? 0);
        playerGaugeUI?.Initialize(lv1, lv2, lv3);
        enemyGaugeUI?.Initialize(lv1, lv2, lv3);
        ScoreController.player.maxScore = BattleSystem.stageData.scoreFullMax;
        ScoreController.enemy.maxScore = BattleSystem.stageData.scoreFullMax;
        ScoreController.player.firstThreshold = lv1;
        ScoreController.enemy.firstThreshold = lv1;
        // Looks up heartUI when it is called, not now, and turns a missing widget into false. The
        // same function serves both score controllers and the chain's panel.
        Func<int, int, bool> heart = (score, pattern) => heartUI?.SetHeart(score, pattern) == true;
        // Both controllers get the same handlers; the isPlayer they pass back is what picks the
        // side.
        ScoreController.player.SetUIUpdate((isPlayer, value, grade) => ScoreIn(isPlayer, value, grade), (isPlayer, total) => ScoreInGauge(isPlayer, total), heart);
        ScoreController.enemy.SetUIUpdate((isPlayer, value, grade) => ScoreIn(isPlayer, value, grade), (isPlayer, total) => ScoreInGauge(isPlayer, total), heart);
        // The lambdas read ScoreSkillUI afresh on each call. Without a panel the end of the
        // reflection counts as reached, so a caller waiting for it isn't held up.
        ActiveSkillController.instance.SetScoreCutInAnimAction(
            SkillCutin,
            (gaugeScore, newScore, isPlayer, chain, bonus) => ScoreSkillUI?.SetScore(gaugeScore, newScore, isPlayer, chain, bonus),
            (ratio, newScore, skillUseNum) => ScoreSkillUI?.ReflectScore(ratio, newScore, skillUseNum),
            () => ScoreSkillUI?.ReflectScoreEnd() ?? true,
            SkillCutinEnd);
        PassiveSkillController.instance.SetStateAction(StateAnim);
        PassiveSkillController.instance.SetIconCreateAct(SetBuffIcon, PassiveIconCreate);
        ScoreSkillUI?.SetFunc(heart);
        // Both passive-skill bars share this one effect's CreateEffect; without the effect neither
        // bar is initialised.
        if (posBuffEffect is { } effect)
        {
            passiveSkillPlayer?.Init(effect.CreateEffect);
            passiveSkillEnemy?.Init(effect.CreateEffect);
        }

        cyalumesUI?.Init();
        if (curtain is not null)
        {
            // Keeps the colour the curtain has at this moment, so Initialize must run before
            // anything tints it.
            curtainBaseColor = curtain.Color;
        }

        textDirectionUI?.Init();
        // Reading instance creates the controller if there is none yet, so this happens in
        // unguided battles too.
        var tutorial = BattleTutorialController.instance;
        tutorial.SetTimerRect(battleTimerRect);
        tutorial.SetScoreGaugeRect(
            playerScoreGaugeRect, playerScoreGaugeArrowRect, playerScoreGaugeLineRect, playerScoreGaugeLineTweenRect, playerScoreGaugeTweenRect,
            enemyScoreGaugeRect);
        // The first action halts both teams and the second sets them going again. Both take no
        // arguments, so a swap would still build.
        tutorial.SetCharaAnimAction(
            () =>
            {
                PlayerStop();
                EnemyStop();
            },
            Resume);
        heartUI?.Init();
    }

    public void SetTurnFunc(Func<int> func)
    {
        // Bars and fields all get the same function, so they count by one turn.
        buffPlayer?.SetTurnFunc(func);
        buffEnemy?.SetTurnFunc(func);
        playerField?.SetTurnFunc(func);
        enemyField?.SetTurnFunc(func);
    }

    public void PlayWait()
    {
        playerField?.PlayWait();
        enemyField?.PlayWait();
    }

    public void SpotLightOut()
    {
        playerField?.SpotOut();
        enemyField?.SpotOut();
    }

    public void Resume()
    {
        playerField?.Resume();
        enemyField?.Resume();
    }

    public void DisableCharacterSkillEffect()
    {
        playerField?.SetActiveSkillFull(false);
        enemyField?.SetActiveSkillFull(false);
    }

    public void PlayWin()
    {
        // Win and lose are seen from the player's side, so the rivals take the opposite pose.
        playerField?.PlayWin();
        enemyField?.PlayLose();
    }

    public void PlayLose()
    {
        playerField?.PlayLose();
        enemyField?.PlayWin();
    }

    public void PlayerStop() => playerField?.Stop();

    public void EnemyStop() => enemyField?.Stop();

    public void PlayPlayerDance(CharacterControl.DanceType leftPos, CharacterControl.DanceType centerPos, CharacterControl.DanceType rightPos) =>
        PlayDance(playerField, true, leftPos, centerPos, rightPos);

    public void PlayEnemyDance(CharacterControl.DanceType leftPos, CharacterControl.DanceType centerPos, CharacterControl.DanceType rightPos) =>
        PlayDance(enemyField, false, leftPos, centerPos, rightPos);

    public void SendPlayerScoreGrade(bool isPlayer, BattleSystem.ScoreGrade grade) => Field(isPlayer)?.SendScoreGrade(grade);

    public void UpdateScore(bool isPlayer) => Field(isPlayer)?.UpdateScore();

    public void SetPlayerColliderEnable(bool enable) => playerField?.SetColliderEnable(enable);

    /// <summary>A gauge reached its end or the time ran out: the clock's glow goes, and the player's characters take no more taps.</summary>
    public void EndBattle()
    {
        battleTimerUI?.OffGlow();
        SetPlayerColliderEnable(false);
    }

    /// <summary>
    /// Either side's skill is enough, and an absent field counts as not playing.
    /// </summary>
    public bool IsPlayingSkill() => playerField?.IsPlayingSkill == true || enemyField?.IsPlayingSkill == true;

    public bool IsPlayingDances() => playerField?.IsAnimation() == true || enemyField?.IsAnimation() == true;

    /// <summary>
    /// Here an absent field gives false: both teams have to be present and ready.
    /// </summary>
    public bool SkillAvailableWithAnim() => playerField is not null && enemyField is not null && playerField.IsSkillEnabled() && enemyField.IsSkillEnabled();

    public void BattleStartBoostAnim() => playerField?.BattleStartBoostAnim();

    public void BossStageChangeSkillSkillIn(Action finishEvt) => enemyField?.BossStageChangeSkillSkillIn(finishEvt);

    /// <summary>The boss's stage-change clip still plays: until then its end may still call back.</summary>
    public bool IsBossStageChangePlaying() => enemyField != null && enemyField.IsLeadAnimating();

    /// <summary>Whether the player's character at <paramref name="pos"/> may start its skill now; if so, it does.</summary>
    public bool PlaySkillIn(int pos, Action finishedEvt)
    {
        // MaySkill is false for a null field, which is why the ! below holds. The player's skill
        // also needs an unfinished battle. When the answer is false, finishedEvt has not been
        // passed on and won't be called.
        if (!MaySkill(playerField, pos, true) || BattleSystem.IsBattleFinish)
        {
            return false;
        }

        playerField!.PlaySkill((FieldController.CharaPosition)pos, finishedEvt);
        return true;
    }

    public bool EnemySkillIn(int pos, Action finishedEvt)
    {
        // The same gate as the player's, asked for the enemy side; IsBattleFinish is not consulted
        // here.
        if (!MaySkill(enemyField, pos, false))
        {
            return false;
        }

        enemyField!.PlaySkill((FieldController.CharaPosition)pos, finishedEvt);
        return true;
    }

    /// <summary>Hands a status look of a passive skill to the character's field, for as long as it lasts.</summary>
    public void StateAnim(bool isPlayer, int charaNo, int type) => StartRoutine(StateAnimProc(isPlayer, charaNo, type));

    /// <summary>
    /// Runs as a routine because the icon may have to wait for a chain, so it can appear after this
    /// call has returned.
    /// </summary>
    public void SetBuffIcon(PassiveSkillController.SkillBuffIconData iconData) => StartRoutine(SetBuffIconProc(iconData));

    private static void Dance(FieldController field, bool isPlayer, int position, CharacterControl.DanceType type)
    {
        // A type without a case starts nothing, and the character stays as it is.
        switch (type)
        {
            case CharacterControl.DanceType.Normal:
                field.PlayNormalDance(position);
                break;
            case CharacterControl.DanceType.Critical:
                field.PlayCriticalDance(position);
                break;
            case CharacterControl.DanceType.Paralysis:
                // A character whose image-changing skill is sleep, blackout or scarecrow stands
                // waiting; with any other, or none of these, it takes the paralysed pose.
                if ((PassiveSkillType)PassiveSkillController.instance.GetImageChangeSkill(isPlayer, position)
                    is PassiveSkillType.sleep or PassiveSkillType.blackout or PassiveSkillType.scarecrow)
                {
                    field.CharaWait(position);
                }
                else
                {
                    field.CharaParalysis(position);
                }

                break;
            case CharacterControl.DanceType.Bad:
                field.PlayBadDance(position);
                break;
        }
    }

    private FieldController? Field(bool isPlayer) => isPlayer ? playerField : enemyField;

    private void PlayDance(FieldController? field, bool isPlayer, CharacterControl.DanceType left, CharacterControl.DanceType center, CharacterControl.DanceType right)
    {
        if (field is null)
        {
            return;
        }

        // Runs once, ahead of the three dances; keep it first so that they start on a field
        // already refreshed for the turn.
        field.TurnRefresh();
        Dance(field, isPlayer, (int)FieldController.CharaPosition.LEFT, left);
        Dance(field, isPlayer, (int)FieldController.CharaPosition.CENTER, center);
        Dance(field, isPlayer, (int)FieldController.CharaPosition.RIGHT, right);
    }

    private bool MaySkill(FieldController? field, int pos, bool isPlayer)
    {
        // While a skill is in use, another may join only if canSkill is set, and running clips
        // don't matter. With none in use, a clip still playing on either side blocks it. In both
        // cases the gauge must be full, so a ratio of 0.99 is refused, and the character must not
        // be waiting already.
        var active = ActiveSkillController.instance;
        return field is not null
            && !(active.isUseSkill && !active.canSkill)
            && !(!active.isUseSkill && IsPlayingSkill())
            && active.RemainingRatio(pos, isPlayer) >= 1.0f
            && !active.IsAlreadyWait(pos, isPlayer);
    }

    private IEnumerator SetBuffIconProc(PassiveSkillController.SkillBuffIconData iconData)
    {
        // The chain's panel lets the icons show; a chain that ends without it holds them no longer.
        if (!iconData.isResist)
        {
            // A resisted icon never enters this wait. For the others both flags must stay true to
            // hold the icon back, so either one going false releases it.
            var active = ActiveSkillController.instance;
            while (active.isNotBuffIcon && active.isUseSkill)
            {
                yield return null;
            }
        }

        // The whole team's icon goes to the side's bar. A single character's goes to that side's
        // field, which gets all of iconData and so the target with it.
        if (iconData.target == PassiveSkillController.WholeTeam)
        {
            (iconData.isPlayer ? buffPlayer : buffEnemy)?.CreateBuff(iconData);
        }
        else
        {
            Field(iconData.isPlayer)?.SetBuffIcon(iconData);
        }
    }
}
