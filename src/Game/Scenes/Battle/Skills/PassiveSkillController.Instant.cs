/*
 * Applies the effects that act on arrival. InstantPass first sends reflected effects back, then
 * cancels, then walks a snapshot of ValidSkills to start ailments and apply gauge, score and
 * extension effects, and at the end drops the one-shots and cancels. What acted is noted in
 * activeRemoveDatas, which CheckUseSkillByActiveSkill searches and ActiveSkillEndCheak empties.
 * InstantlySkill is the way in and guards against passes that begin inside another.
 */
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle;

// What acts at once when it arrives: reflections, cancels, gauge, score and time effects, and the start of ailments.
public partial class PassiveSkillController
{
    // A score effect can fire further skills, and so a nested pass, while a pass walks its effects: each effect acts once.
    private readonly HashSet<(int SkillNo, bool IsTargetPlayer, int TargetCharaNo)> actedInstants = [];
    /// <summary>
    /// Counts the passes now running, so that only the outermost one clears actedInstants.
    /// </summary>
    private int instantDepth;

    /// <summary>One pass over the effects in force, in a fixed order of phases; the one-shot effects are gone afterwards.</summary>
    public void InstantlySkill()
    {
        instantDepth++;
        try
        {
            InstantPass();
        }
        finally
        {
            // Standing in finally, the count comes down even when a pass throws; otherwise
            // actedInstants would never be cleared again.
            if (--instantDepth == 0)
            {
                actedInstants.Clear();
            }
        }
    }

    private void InstantPass()
    {
        // Reflection comes before cancelling, so a cancel can also meet effects that have just
        // been sent back.
        Reflect();
        Cancel();
        overwriteDatas.Clear();
        var started = new List<int>();
        // The walk needs a copy of the list, because Extend replaces entries and a nested pass
        // removes them.
        foreach (var v in ValidSkills.ToList())
        {
            var type = Type(v);
            // If a score effect sets off a nested pass, that pass applies the remaining one-shots;
            // the outer walk still has them in its snapshot and skips them here. The target is
            // part of the key because one SkillNo can stand on several targets.
            if (IsOneShot(type) && !actedInstants.Add((v.SkillNo, v.isTargetPlayer, v.targetCharaNo)))
            {
                continue;
            }

            switch (type)
            {
                case var _ when IsAilment(type):
                    activeRemoveDatas.Add(v);
                    // An ailment whose turn is still ahead is left for StateSkillAfterTurn to
                    // start.
                    if (!v.isStart && !IsWaitingTurn(v, Turn))
                    {
                        started.Add(v.SkillNo);
                        AnnounceAilment(v);
                    }

                    break;
                case PassiveSkillType.skillGaugeUp or PassiveSkillType.skillGaugeDown:
                    activeRemoveDatas.Add(v);
                    var time = type == PassiveSkillType.skillGaugeUp ? v.value : -v.value;
                    // A whole-team effect is spread over the three positions, one call for each.
                    foreach (var pos in v.targetCharaNo == WholeTeam ? [0, 1, 2] : new[] { v.targetCharaNo })
                    {
                        ActiveSkillController.instance.AddSkillTime(v.isPlayer, pos, time);
                    }

                    break;
                case PassiveSkillType.scoreUp or PassiveSkillType.scoreDown:
                    activeRemoveDatas.Add(v);
                    ScoreController.Of(v.isPlayer).ScoreVariation(type == PassiveSkillType.scoreUp ? v.value : -v.value);
                    break;
                case PassiveSkillType.effectExtendedTime:
                    activeRemoveDatas.Add(v);
                    Extend(v);
                    break;
            }
        }

        for (var i = 0; i < ValidSkills.Count; i++)
        {
            // Found again by SkillNo, not by index, since the list may have changed during the
            // walk.
            if (started.Contains(ValidSkills[i].SkillNo))
            {
                var data = ValidSkills[i];
                data.SetStart();
                ValidSkills[i] = data;
            }
        }

        // Cancels leave the list here but stay in activeRemoveDatas, where ActiveSkillEndCheak
        // applies them once more to effects of the same chain.
        ValidSkills.RemoveAll(data => IsOneShot(Type(data)) || Type(data) == PassiveSkillType.effectCancel);
    }

    private static bool IsOneShot(PassiveSkillType type) => type is PassiveSkillType.skillGaugeUp or PassiveSkillType.skillGaugeDown
        or PassiveSkillType.scoreUp or PassiveSkillType.scoreDown or PassiveSkillType.effectExtendedTime;

    /// <summary>
    /// Positions are compared as they stand, so an effect held under WholeTeam does not match a
    /// cancel or reflector for a single character.
    /// </summary>
    private static bool SameTarget(SkillData one, SkillData other) => one.isTargetPlayer == other.isTargetPlayer && one.targetCharaNo == other.targetCharaNo;

    // Effects of the reflected type on a reflector's target go back to whoever cast them.
    private void Reflect()
    {
        var pending = new List<SkillData>();
        foreach (var reflector in ValidSkills.Where(data => Type(data) == PassiveSkillType.reflect).ToList())
        {
            // A reflector that was itself sent back does not reflect, which keeps effects from
            // bouncing to and fro.
            if (reflector.isReflect)
            {
                continue;
            }

            // The reflector's value is the number of the effect type it sends back.
            var hit = ValidSkills.Where(a => a.Row?.effect_type == reflector.value && SameTarget(a, reflector)).ToList();
            foreach (var a in hit)
            {
                activeRemoveDatas.Add(a);
                OverwriteDataRevival(a);
                // An effect that hit several targets under one SkillNo goes back to its caster
                // only once.
                if (!pending.Any(copy => copy.SkillNo == a.SkillNo))
                {
                    var copy = a.DataCopy();
                    (copy.isTargetPlayer, copy.targetCharaNo, copy.isReflect) = (a.isPlayer, a.charaNo, true);
                    pending.Add(copy);
                }
            }

            ValidSkills.RemoveAll(a => hit.Any(gone => gone.SkillNo == a.SkillNo && SameTarget(gone, a)));
        }

        // The copies are set only after every reflector has been handled, so none of them is
        // caught again in this phase.
        foreach (var copy in pending)
        {
            SetData([copy]);
        }
    }

    private void Cancel()
    {
        foreach (var cancel in ValidSkills.Where(data => Type(data) == PassiveSkillType.effectCancel).ToList())
        {
            activeRemoveDatas.Add(cancel);
            var hit = ValidSkills.Where(x => x.Row?.effect_type == cancel.value && SameTarget(x, cancel)).ToList();
            foreach (var x in hit)
            {
                activeRemoveDatas.Add(x);
                OverwriteDataRevival(x);
            }

            ValidSkills.RemoveAll(x => hit.Any(gone => gone.SkillNo == x.SkillNo && SameTarget(gone, x)));
        }
    }

    // The effects of the extended type on the extension's target last longer; each keeps a record of its own.
    private void Extend(SkillData extension)
    {
        for (var i = 0; i < ValidSkills.Count; i++)
        {
            var x = ValidSkills[i];
            if (x.Row?.effect_type == extension.value && SameTarget(x, extension))
            {
                var copy = x.DataCopy();
                // DataCopy comes first because the record is a shared object: lengthening it in
                // place would lengthen every effect that uses it. An effect_time of 3 extended by
                // 2 becomes 5.
                copy.Row!.effect_time += extension.Row?.effect_time ?? 0;
                ValidSkills[i] = copy;
            }
        }
    }

    private void AnnounceAilment(SkillData data)
    {
        if (data.Row?.target_num != WholeTeam)
        {
            stateAction?.Invoke(data.isTargetPlayer, data.targetCharaNo, (int)Type(data));
            return;
        }

        // A whole-team ailment is announced once per card, from position 0 upwards; without a team
        // there is no announcement.
        var count = CharacterDataStorage.instance(data.isTargetPlayer).teamData?.sortedChara.Count(card => card is not null) ?? 0;
        for (var pos = 0; pos < count; pos++)
        {
            stateAction?.Invoke(data.isTargetPlayer, pos, (int)Type(data));
        }
    }
}
