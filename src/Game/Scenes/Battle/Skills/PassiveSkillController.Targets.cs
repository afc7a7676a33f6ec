/*
 * Turns one fired skill into effects on concrete targets. SetValidSkillData stamps the start,
 * SetSelectTarget makes the probability roll and returns one copy of the skill per target, and
 * SetData passes each copy through CheckSetData, which refuses it or adds it to ValidSkills. Only
 * entries that took hold come back, so a null or empty result means no effect was added. Effects
 * pushed out on the way are kept in overwriteDatas, from which OverwriteDataRevival restores them.
 * Target selection also reads criticalSave and activeSituation, which the trigger checks must have
 * filled beforehand.
 */
using MIRLAK.SceneBattle.UI;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.SceneBattle;

// A fired skill's start stamp, its roll, its targets and the stacking rules that decide which effects take hold.
public partial class PassiveSkillController
{
    private const int CertainRoll = 100;
    /// <summary>
    /// Larger than the span of the 0 to 100 draw, so an empty position falls below zero and sorts
    /// behind every filled one.
    /// </summary>
    private const int EmptySlotPenalty = 200;
    /// <summary>
    /// Larger than the span of the draw, so the enemy at position 0 of a boss stage sorts ahead of
    /// any plain draw.
    /// </summary>
    private const int BossLeadBonus = 110;
    private const int PlayerSide = 0;
    private const int EnemySide = 1;

    /// <summary>
    /// Effect types that displace one another and also block or displace skillBlock and
    /// counterBlock; GetDataWhenValidBySkillType builds its rules from this list.
    /// </summary>
    private static readonly int[] ailmentTypes = [14, 29, 30, 31, 32, 33, 34, 35, 36];

    /// <summary>Stamps the skill, chooses its targets and applies it; null when it acts on nobody.</summary>
    public SkillData[]? SetValidSkillData(SkillData data)
    {
        // The unit of the stamp follows end_type: seconds left, turn number or score change count.
        // It has to be set before targets are chosen, because each entry is a copy of this record
        // and IsOldStrength later measures the remaining time from it.
        switch (data.Row?.end_type)
        {
            case 0:
                data.startTime = SecondsLeft;
                break;
            case 1:
                data.startTime = Turn;
                break;
            case 2:
                // Outside the start of a turn the count begins with the next turn: fired in turn
                // 5, the stamp is 6, or 5 while isTurnStarting is set.
                data.startTime = Turn + (isTurnStarting ? 0 : 1);
                break;
            case 3:
                data.startTime = data.isTargetPlayer ? scoreChangePlayer : scoreChangeEnemy;
                break;
        }

        return SetSelectTarget(data) is { Length: > 0 } entries ? SetData(entries) : null;
    }

    /// <summary>The probability roll and one entry for each target chosen.</summary>
    public SkillData[]? SetSelectTarget(SkillData data)
    {
        // Row must not be null here. The sides array holds zero, one or two teams, with the
        // player's first.
        var row = data.Row!;
        var sides = new[] { true, false }.Where(data.IsTargetTeamBySelect).ToArray();
        if (row.target_num == WholeTeam)
        {
            // A whole-team skill makes one roll for both sides and gets one entry per side at
            // position -1, not one per character.
            return Roll(data) ? [.. sides.Select(side => Entry(data, side, WholeTeam))] : null;
        }

        // A target_max_num of 0 means a fixed count. The count is drawn before the roll, so
        // swapping the two steps would change the sequence of draws taken from BattleRandom.
        var n = row.target_max_num != 0 ? BattleRandom.Range(row.target_num, row.target_max_num + 1) : row.target_num;
        var selection = row.target_select_type;
        // Types 5, 7 and 9 are left out because they roll separately for each candidate below;
        // their partners 6, 8 and 10 pass or fail here as a group.
        if (selection is not (5 or 7 or 9) && !Roll(data))
        {
            return null;
        }

        var turn = Turn;
        switch (selection)
        {
            case 0:
                // The target is the skill's own side and position, whatever sides holds.
                return [Entry(data, data.isPlayer, data.charaNo)];
            case 5 or 6:
                // Takes the characters with a critical recorded for this turn. Neither this case
                // nor the next two limit the result to n.
                return [.. criticalSave.Where(entry => entry.turn == turn && sides.Contains(entry.isPlayer))
                    .Where(_ => selection == 6 || Roll(data)).Select(entry => Entry(data, entry.isPlayer, entry.charaNo))];
            case 7 or 8:
                return [.. activeSituation.datas.Where(entry => sides.Contains(entry.isPlayer))
                    .Where(_ => selection == 8 || Roll(data)).Select(entry => Entry(data, entry.isPlayer, entry.charaNo))];
            case 9 or 10:
                var carriers = new List<SkillData>();
                foreach (var side in sides)
                {
                    for (var pos = 0; pos < 3; pos++)
                    {
                        // For these two types trigger_value is an effect type: a position
                        // qualifies when an effect of that type is already on it or on its whole
                        // team.
                        if (Carries(side, pos, row.trigger_value) && (selection == 10 || Roll(data)))
                        {
                            carriers.Add(Entry(data, side, pos));
                        }
                    }
                }

                return [.. carriers];
        }

        // Key ranks the candidates and Tie decides between equal keys; every position is listed,
        // empty ones included.
        var rows = new List<(int Pos, int Side, float Key, float Tie)>();
        foreach (var side in sides)
        {
            var team = CharacterDataStorage.instance(side).teamData?.sortedChara ?? [];
            for (var pos = 0; pos < 3; pos++)
            {
                var empty = team.ElementAtOrDefault(pos) is null;
                var r = BattleRandom.Range(0, 100);
                var sideNo = side ? PlayerSide : EnemySide;
                // Type 3 prefers the highest status and type 4 the lowest, by negating it. In type
                // 4 the penalty sits in Tie, so it only matters between equal statuses. Other
                // types are a plain random order.
                rows.Add(selection switch
                {
                    2 => (pos, sideNo, !side && pos == 0 && BattleSystem.stageData.isBoss ? r + BossLeadBonus : r, 0),
                    3 => (pos, sideNo, CharacterDataStorage.instance(side).GetCharaStatus(pos, true), r),
                    4 => (pos, sideNo, -CharacterDataStorage.instance(side).GetCharaStatus(pos, true), empty ? r - EmptySlotPenalty : r),
                    _ => (pos, sideNo, empty ? r - EmptySlotPenalty : r, 0),
                });
            }
        }

        // The earlier sort by the random column breaks ties in status at random; both sorts keep the order of equals.
        var picked = rows.OrderByDescending(entry => entry.Tie).OrderByDescending(entry => entry.Key).Take(n);
        // Empty positions are dropped after Take, so fewer than n entries can come back, or none,
        // which SetValidSkillData turns into null.
        return [.. picked
            .Where(entry => CharacterDataStorage.instance(entry.Side == PlayerSide).teamData?.sortedChara.ElementAtOrDefault(entry.Pos) is not null)
            .Select(entry => Entry(data, entry.Side == PlayerSide, entry.Pos))];
    }

    /// <summary>Applies the entries of one firing under the stacking rules and announces those that took hold.</summary>
    public SkillData[] SetData(SkillData[] datas)
    {
        // The array must not be empty. All entries are copies of one skill, so the rules and icon
        // numbers worked out from the first hold for the rest.
        var first = datas[0];
        GetDataWhenValidBySkillType(first, out var isStrengthPriority, out var higherOrder, out var overwrite);
        GetSkillIconNo(first, out var category, out var number);
        // One number is shared by all targets of the firing. Counting up before use keeps 0 free
        // to mean that no number was taken.
        var iconNo = category is 3 or 4 ? ++nowBuffIconNo : 0;
        var sendData = new BattlePassiveSkillUI.BuffSendData();
        sendData.SetNo(category, number, iconNo);
        var kept = new List<SkillData>();
        foreach (var entry in datas)
        {
            // Entries are checked in turn against the live ValidSkills, so one entry can see what
            // an earlier one changed.
            if (!CheckSetData(entry, higherOrder, overwrite, isStrengthPriority, out _))
            {
                continue;
            }

            if (buffAct is not null)
            {
                var icon = new SkillBuffIconData();
                var startTurn = entry.Row?.end_type == EndsByWaitingTurn ? Turn + (isTurnStarting ? 0 : 1) : 0;
                // SetData returns false for icons that are not to be shown; the effect itself is
                // in force either way.
                if (icon.SetData(category, number, entry.targetCharaNo, 0, entry.isTargetPlayer, startTurn, entry.Row?.effect_type ?? 0))
                {
                    if (sendData.isResist)
                    {
                        icon.iconNo = iconNo;
                    }

                    buffAct(icon);
                }
            }

            sendData.SetPos(entry.isTargetPlayer, entry.targetCharaNo);
            // ValidSkills already holds the entry; this separate copy goes to the caller, which
            // uses it to look for skills that react.
            kept.Add(entry.DataCopy());
        }

        // A card announcement needs a skill not tied to an active skill, at least one kept entry
        // and a listener. Without it, a number that was taken goes straight into canViewIconNo.
        if (first.tieType != (int)TieType.activeSkill && kept.Count > 0 && passvieIconAct is not null)
        {
            sendData.SetCard(first.isPlayer, first.tieType != (int)TieType.memory, first.charaNo);
            passvieIconAct(sendData, first.isPlayer);
        }
        else if (iconNo != 0)
        {
            canViewIconNo.Add(iconNo);
        }

        return [.. kept];
    }

    /// <summary>The stacking rules of a type: whether the stronger of equal types stays, what blocks it and what it displaces.</summary>
    public void GetDataWhenValidBySkillType(SkillData data, out bool isStrengthPriority, out int[] higherOrder, out int[] overwrite)
    {
        // The default rule covers types without a case: the stronger stays, refresh blocks and
        // nothing is displaced.
        const int refresh = (int)PassiveSkillType.refresh;
        (isStrengthPriority, higherOrder, overwrite) = (true, [refresh], []);
        var type = data.Row?.effect_type ?? -1;
        switch ((PassiveSkillType)type)
        {
            case PassiveSkillType.appealUp or PassiveSkillType.appealDown:
                // With strength priority off, CheckSetData neither compares nor removes equal
                // types, so several of them add up on one target.
                isStrengthPriority = false;
                break;
            case PassiveSkillType.excellent:
                overwrite = [(int)PassiveSkillType.miss];
                break;
            case PassiveSkillType.bad:
                overwrite = [(int)PassiveSkillType.great];
                break;
            case PassiveSkillType.miss:
                overwrite = [(int)PassiveSkillType.excellent];
                break;
            case PassiveSkillType.skillSpeedUp:
                overwrite = [(int)PassiveSkillType.skillSpeedDown];
                break;
            case PassiveSkillType.skillSpeedDown:
                overwrite = [(int)PassiveSkillType.skillSpeedUp];
                break;
            case PassiveSkillType.skillBlock:
                higherOrder = [.. ailmentTypes, refresh];
                overwrite = [(int)PassiveSkillType.counterBlock];
                break;
            case PassiveSkillType.great:
                overwrite = [(int)PassiveSkillType.bad];
                break;
            case PassiveSkillType.goodPerformance:
                overwrite = [(int)PassiveSkillType.badPerformance];
                break;
            case PassiveSkillType.badPerformance:
                overwrite = [(int)PassiveSkillType.goodPerformance];
                break;
            case PassiveSkillType.counterBlock:
                higherOrder = [.. ailmentTypes, refresh, (int)PassiveSkillType.skillBlock];
                break;
            case PassiveSkillType.refresh:
                // Displaces every type from 0 to reflect except itself. Its own type stays in
                // higherOrder, so a second refresh is refused while one is in force on the same
                // target.
                overwrite = [.. Enumerable.Range(0, (int)PassiveSkillType.reflect + 1).Where(other => other != refresh)];
                break;
            case var ailment when ailmentTypes.Contains((int)ailment):
                // Type 29, for example, displaces 14 and 30 to 36 plus both blocks. Its own type
                // is left out because the strength comparison handles it.
                overwrite = [.. ailmentTypes.Where(other => other != type), (int)PassiveSkillType.skillBlock, (int)PassiveSkillType.counterBlock];
                break;
        }
    }

    /// <summary>One entry against the effects in force on its target: refused when blocked or beaten, else added.</summary>
    public bool CheckSetData(SkillData data, int[] higherOrder, int[] overwrite, bool isStrengthPriority, out int overlap)
    {
        overlap = 0;
        // The position must match exactly, so a whole-team effect at -1 and an effect on position
        // 0 neither block nor displace each other.
        bool SameTarget(SkillData other) => other.isTargetPlayer == data.isTargetPlayer && other.targetCharaNo == data.targetCharaNo;
        var type = data.Row?.effect_type ?? -1;
        // ToList takes a snapshot before the removals below, which overlap is later counted from.
        var onTarget = ValidSkills.Where(SameTarget).ToList();
        // Blocking is checked first, so a refused entry leaves ValidSkills untouched.
        if (onTarget.Any(other => higherOrder.Contains(other.Row?.effect_type ?? -1)))
        {
            return false;
        }

        bool SameType(SkillData other) => other.Row?.effect_type == type;
        if (isStrengthPriority)
        {
            if (onTarget.Any(other => SameType(other) && IsOldStrength(other, data)))
            {
                return false;
            }

            ValidSkills.RemoveAll(other => SameTarget(other) && SameType(other));
        }

        if (overwrite.Length > 0)
        {
            // The backups have to be stored before RemoveAll, which would otherwise lose the
            // displaced effects.
            foreach (var displaced in ValidSkills.Where(other => SameTarget(other) && overwrite.Contains(other.Row?.effect_type ?? -1)))
            {
                overwriteDatas.Add(new BackupOverwriteSkill { baseSkill = displaced.DataCopy(), overwriteSkill = data.DataCopy() });
            }

            ValidSkills.RemoveAll(other => SameTarget(other) && overwrite.Contains(other.Row?.effect_type ?? -1));
        }

        // A third appealUp on one target gives 3.
        overlap = onTarget.Count(SameType) + 1;
        ValidSkills.Add(data);
        return true;
    }

    /// <summary>Whether the effect in force beats a new one of its type: by value, then by the time it has left.</summary>
    public bool IsOldStrength(SkillData skill, SkillData newSkill)
    {
        if (skill.value != newSkill.value)
        {
            return skill.value > newSkill.value;
        }

        var row = skill.Row!;
        // Time left in the unit of the old effect's end_type. The battle clock runs down, so 10
        // seconds started at 60 have 4 left at 54. An end_type of 6 never runs out and therefore
        // beats any new effect of equal value.
        var left = row.end_type switch
        {
            0 => row.effect_time - (skill.startTime - SecondsLeft),
            1 or 2 => (row.effect_time - (Turn - skill.startTime)) * 2,
            3 => (row.effect_time - ((skill.isTargetPlayer ? scoreChangePlayer : scoreChangeEnemy) - skill.startTime)) * 2,
            6 => float.PositiveInfinity,
            _ => 0,
        };
        // The factor 2 matches the one applied to turns and score changes above, so it cancels
        // out: 3 turns started in turn 5 give 4 in turn 6, against 6 for a new one. Equality keeps
        // the old effect.
        var against = (newSkill.Row?.effect_time ?? 0) * (row.end_type != 0 ? 2 : 1);
        return left >= against;
    }

    /// <summary>Brings back the effects that <paramref name="data"/> displaced.</summary>
    public void OverwriteDataRevival(SkillData data)
    {
        foreach (var backup in overwriteDatas)
        {
            var by = backup.overwriteSkill;
            // Backups are matched by the type and exact target of the effect that displaced them,
            // and return to ValidSkills without passing the stacking rules again.
            if (by.Row?.effect_type == data.Row?.effect_type && by.targetCharaNo == data.targetCharaNo && by.isTargetPlayer == data.isTargetPlayer)
            {
                ValidSkills.Add(backup.baseSkill.DataCopy());
            }
        }
    }

    private static SkillData Entry(SkillData data, bool isTargetPlayer, int targetCharaNo)
    {
        var entry = data.DataCopy();
        (entry.isTargetPlayer, entry.targetCharaNo) = (isTargetPlayer, targetCharaNo);
        return entry;
    }

    private bool Roll(SkillData data)
    {
        // While isMemoryForced is set, skills tied to a memory card get 100, which no draw from 0
        // to 100 exceeds.
        var chance = isMemoryForced && data.tieType == (int)TieType.memory ? CertainRoll : data.probability;
        return chance >= BattleRandom.Range(0, 100);
    }

    // A character carries an effect of a type when one on its side covers the whole team or its position.
    private bool Carries(bool isPlayer, int pos, int type) =>
        ValidSkills.Any(data => data.isTargetPlayer == isPlayer && (data.targetCharaNo == WholeTeam || data.targetCharaNo == pos) && data.Row?.effect_type == type);
}
