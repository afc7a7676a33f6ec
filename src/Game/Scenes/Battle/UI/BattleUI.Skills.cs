/*
 * Plays skill words, cut-ins and score pop-ups for both sides, and runs the routine that dresses a
 * character in a passive skill's look. ScoreIn starts one routine per pop-up and keeps its handle
 * in scoreIns, which IsScoreInPlaying polls to tell whether a score has yet to be committed.
 * StateAnimProc puts a look on through Look, waits until PassiveSkillController reports another
 * kind for that character, then takes it off. A missing widget or template skips its visual part,
 * while the score is still committed.
 */
using MIRLAK.SceneBattle.Character;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle.UI;

// Skill words and cut-ins, the turn's score pop-ups, and the status looks that passive skills put on a character.
public partial class BattleUI
{
    /// <summary>
    /// Finished handles stay here until IsScoreInPlaying finds them all done and clears the list in
    /// one go.
    /// </summary>
    private readonly List<Routine> scoreIns = [];

    public void ActiveSkillWordIn(bool isPlayer, string serif_txt, int charaIconId) =>
        (isPlayer ? playerSkillWordUI : enemySkillWordUI)?.PlayActiveSkillWordIn(serif_txt, charaIconId);

    /// <summary>A counter shows in the balloons of the side it answers.</summary>
    public void CounterSkillWordIn(bool isPlayer, string serif_txt, int charaIconId) =>
        (isPlayer ? enemySkillWordUI : playerSkillWordUI)?.PlayCounterSkillWordIn(serif_txt, charaIconId);

    /// <summary>Both sides' balloons go out together; it ends when both have gone, or with a side whose balloons cannot play.</summary>
    public IEnumerator SkillWordOut(bool isPlayer)
    {
        // Both routines start before either is waited on, so the sides play together; waiting on
        // the first before starting the second would play them in turn.
        var player = playerSkillWordUI?.StartRoutine(playerSkillWordUI.SkillWordsOut(null));
        var enemy = enemySkillWordUI?.StartRoutine(enemySkillWordUI.SkillWordsOut(null));
        if (player is not null)
        {
            yield return player;
        }

        if (enemy is not null)
        {
            yield return enemy;
        }
    }

    public BattleCutInSkillUI? SkillCutin(BattleCutInSkillUI.CutInData cutInData)
    {
        // The root goes on before the template is checked and stays on even when null is returned;
        // SkillCutinEnd switches it off.
        SetActive(cutinSkillRoot, true);
        var template = cutInData.isPlayer ? cutinSkillPlayerTemplate : cutinSkillEnemyTemplate;
        if (template is null || Instantiate<BattleCutInSkillUI>(template, cutinSkillRoot?.Transform) is not { } cutIn)
        {
            return null;
        }

        cutIn.SceneObject.SetActive(true);
        cutIn.Init(cutInData);
        // Both callbacks look up ScoreSkillUI when the cut-in calls them, not now, and do nothing
        // if there is no panel.
        cutIn.SetInAnimAction(() => ScoreSkillUI?.ScoreChange());
        cutIn.SetSkillChainVisibleAct(visible => ScoreSkillUI?.SetScoreChainVisible(visible));
        return cutIn;
    }

    public void SkillCutinEnd()
    {
        SetActive(cutinSkillRoot, false);
        cyalumesUI?.SkillOut();
    }

    /// <summary>A turn's score pops up over its side, and is added to the side's total when the pop-up has played.</summary>
    public void ScoreIn(bool isPlayer, float value, BattleSystem.ScoreGrade grade)
    {
        // Only a routine that really started is recorded, so the list holds no null handle.
        if (StartRoutine(ScoreInProc(isPlayer, value, grade)) is { } popUp)
        {
            scoreIns.Add(popUp);
        }
    }

    /// <summary>A turn's score still pops up, and is added to its side's total when it has played.</summary>
    public bool IsScoreInPlaying()
    {
        // One unfinished pop-up is enough for true. An empty list gives false, so a caller that
        // waits on this before any score goes straight on.
        foreach (var popUp in scoreIns)
        {
            if (!popUp.IsDone)
            {
                return true;
            }
        }

        scoreIns.Clear();
        return false;
    }

    /// <summary>A lost turn never shows a better mark than BAD.</summary>
    public static BattleSystem.ScoreGrade ShownGrade(float value, BattleSystem.ScoreGrade grade) =>
        value < 0 && grade > BattleSystem.ScoreGrade.BAD ? BattleSystem.ScoreGrade.BAD : grade;

    /// <summary>
    /// The score is committed after the pop-up's own routine ends. Without a template or an
    /// instance there is nothing to wait for, and it is committed at once.
    /// </summary>
    private IEnumerator ScoreInProc(bool isPlayer, float value, BattleSystem.ScoreGrade grade)
    {
        var parent = (isPlayer ? playerScorePosObj : enemyScorePosObj)?.Transform;
        if (scoreNumberTemplate is not null && Instantiate<BattleScoreUI>(scoreNumberTemplate, parent) is { } popUp)
        {
            popUp.SceneObject.SetActive(true);
            // The grade is capped for display only: a value of -50 with a grade above BAD shows
            // BAD, while a value of 0 keeps its grade.
            popUp.Initialize(value, ShownGrade(value, grade), isPlayer);
            yield return isPlayer ? popUp.PlayerScoreIn() : popUp.EnemyScoreIn();
        }

        (isPlayer ? ScoreController.player : ScoreController.enemy).AddScoreProc(false, 0);
        PassiveSkillController.instance.ScoreChangeNumUp(isPlayer);
    }

    // The look is worn by a character of its side's field: each wait is about that field, and a field that goes takes the look with it.
    private IEnumerator StateAnimProc(bool isPlayer, int charaNo, int type)
    {
        if (Field(isPlayer) is not { } field)
        {
            yield break;
        }

        // Time may pass here, so most cases below ask Image again before putting a look on: the
        // skill may have ended or been replaced meanwhile.
        yield return new WaitUntil(SkillAvailableWithAnim, about: field);

        var passive = PassiveSkillController.instance;
        var active = ActiveSkillController.instance;
        // True while the controller names this kind as the character's image-changing skill. It
        // names one kind at a time: if sleep takes over from frog, the frog routine's test turns
        // false and that routine takes its own look off.
        bool Image(PassiveSkillType kind) => passive.GetImageChangeSkill(isPlayer, charaNo) == (int)kind;
        // Ends without waiting a frame when no active skill is in use.
        IEnumerator WhileChain()
        {
            while (active.isUseSkill)
            {
                yield return null;
            }
        }

        WaitWhile WhileImage(PassiveSkillType kind) => new(() => Image(kind), about: field);

        // A type with no case below ends the routine with no look put on.
        var kind = (PassiveSkillType)type;
        switch (kind)
        {
            // Paralysis does not go through Look or Image: it is started on the field, and the
            // routine ends once the animation flag is reset, without waiting for the skill to run
            // out.
            case PassiveSkillType.paralysis:
                field.CharaParalysis(charaNo);
                if (active.isUseSkill)
                {
                    field.ResetAnim(charaNo);
                    yield return WhileChain();
                }

                // At least one frame passes before the flag is reset, even when no chain was
                // running.
                yield return null;
                field.ResetSkillAnimationFlag(charaNo);
                break;
            // These looks wait for the chain to end before they show, so Image is asked after that
            // wait; a skill that ran out during the chain shows nothing.
            case PassiveSkillType.frog or PassiveSkillType.zombies:
                yield return WhileChain();
                if (!Image(kind))
                {
                    yield break;
                }

                Look(field, kind, charaNo, true);
                yield return WhileImage(kind);
                Look(field, kind, charaNo, false);
                break;
            // These go on at once, even in the middle of a chain, and leave the character's
            // animation and its flag alone.
            case PassiveSkillType.berserker or PassiveSkillType.poison or PassiveSkillType.Confusion:
                if (!Image(kind))
                {
                    yield break;
                }

                Look(field, kind, charaNo, true);
                yield return WhileImage(kind);
                Look(field, kind, charaNo, false);
                break;
            // The look goes on at once, but during a chain the character's animation is reset,
            // then held in its wait pose until the skill has finished playing.
            case PassiveSkillType.sleep or PassiveSkillType.blackout:
                if (!Image(kind))
                {
                    yield break;
                }

                Look(field, kind, charaNo, true);
                if (active.isUseSkill)
                {
                    field.ResetAnim(charaNo);
                    // CharaWait must come after the field stops reporting IsStop for this
                    // character, so the two follow each other and do not overlap.
                    yield return new WaitWhile(() => field.IsStop(charaNo), about: field);

                    field.CharaWait(charaNo);
                    while (IsPlayingSkill())
                    {
                        yield return null;
                    }
                }
                else
                {
                    yield return null;
                }

                // The flag is released before the look ends: the look may last for turns, and the
                // flag is not held that long.
                field.ResetSkillAnimationFlag(charaNo);
                yield return WhileImage(kind);
                Look(field, kind, charaNo, false);
                break;
            // Like frog, this waits out the chain and checks again; like sleep, it then releases
            // the animation flag before waiting for the look to end.
            case PassiveSkillType.scarecrow:
                yield return WhileChain();
                if (!Image(kind))
                {
                    yield break;
                }

                Look(field, kind, charaNo, true);
                if (active.isUseSkill)
                {
                    while (IsPlayingSkill())
                    {
                        yield return null;
                    }
                }
                else
                {
                    yield return null;
                }

                field.ResetSkillAnimationFlag(charaNo);
                yield return WhileImage(kind);
                Look(field, kind, charaNo, false);
                break;
        }
    }

    /// <summary>
    /// On and off share this one mapping, so a look is removed by the same field method that put it
    /// on. A kind without a case is silently ignored, so a new look needs a case both here and in
    /// StateAnimProc.
    /// </summary>
    private static void Look(FieldController field, PassiveSkillType kind, int charaNo, bool isOn)
    {
        switch (kind)
        {
            case PassiveSkillType.frog:
                field.CharaFlog(charaNo, isOn);
                break;
            case PassiveSkillType.berserker:
                field.CharaBerserker(charaNo, isOn);
                break;
            case PassiveSkillType.zombies:
                field.CharaZombies(charaNo, isOn);
                break;
            case PassiveSkillType.sleep:
                field.CharaSleep(charaNo, isOn);
                break;
            case PassiveSkillType.poison:
                field.CharaPoison(charaNo, isOn);
                break;
            case PassiveSkillType.blackout:
                field.CharaBlackout(charaNo, isOn);
                break;
            case PassiveSkillType.scarecrow:
                field.CharaScarecrow(charaNo, isOn);
                break;
            case PassiveSkillType.Confusion:
                field.CharaConfusion(charaNo, isOn);
                break;
        }
    }
}
