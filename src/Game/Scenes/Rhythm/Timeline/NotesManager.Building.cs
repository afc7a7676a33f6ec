/*
 * Turns the rows of a chart into note objects and into lists of timed changes that the clock works
 * through. LoadMusicScoreAsync has ReadRow fill notesDataList, then CreateNotesAsync takes each
 * entry in order, loads its prefab and passes both to CreateNotes. Plan decides there whether the
 * entry makes an object, waits in the open list for its end, or becomes a change of boss or
 * player. The order of entries matters: a beginning must come before its end, and a boss's
 * entrance before its normal attacks.
 */
using MIRLAK.Network;
using MIRLAK.Network.Response;
using static RhythmGame.BossEnemyNotes;
using static RhythmGame.MusicScoreSO;
using static RhythmGame.NotesObject;

namespace RhythmGame;

public sealed partial class NotesManager
{
    /// <summary>Builds the timeline of a chart. The adjustment is in milliseconds.</summary>
    public IEnumerator LoadMusicScoreAsync(
        MusicScoreSO scoreSO, int stage, MasterBattleStage.List battleStage, float timeAdjust, bool debugBoss, bool DebugbattleSkip)
    {
        timer = 0;
        musicalScore.notesDataList.Clear();
        musicalScore.isBigBoss = battleStage.is_boss == 1;
        musicalScore.stage = stage;
        musicalScore.bossCharacter = battleStage.boss_character_id;
        SetMoveNotesTime(TimeRequiredToHitPoint);

        // Order is kept because ChooseAttribute picks by position: sins of 0, 3, 3, 5 leave 3 for
        // selector 1 and 5 for selector 2.
        SinsType[] attributes = [.. battleStage.sins_list.list.Rows().Where(entry => entry.sin != 0).Select(entry => (SinsType)entry.sin).Distinct()];
        // Times become seconds here: an adjustment of -20 and a row at 1500 give 1.48.
        scoreSO.paramList.ForEach(row => ReadRow(row, (timeAdjust + row.msec) * 0.001f, attributes));
        yield return CreateNotesAsync();

        // Has to follow CreateNotesAsync, which clears and refills this list. Attacks then begin
        // in their running state, without the start state.
        foreach (var change in DebugbattleSkip ? changeBossEnemyStateParams : [])
        {
            change.state = change.state switch
            {
                State.RushStart => State.Rushing,
                State.BarrageRushStart => State.BarrageRushing,
                var other => other,
            };
        }

        // Copied entry by entry, so a battle can alter its own ranges while the base ranges stay
        // as they were for the next load.
        TimingRanges.Clear();
        foreach (var (timing, milliseconds) in BaseTimingRanges)
        {
            TimingRanges.Add(timing, milliseconds);
        }
    }

    /// <summary>
    /// Can be run again for the same chart: it reads notesDataList without clearing it and first
    /// destroys the objects of the previous run.
    /// </summary>
    public IEnumerator CreateNotesAsync()
    {
        notesList.ForEach(note => Destroy(note.SceneObject));
        notesList.Clear();
        changeBossEnemyStateParams.Clear();
        changePlayerCharacterParams.Clear();
        bossEnemy = null;

        // Beginnings and combo points that wait for their end. Whatever is still here after the
        // loop gets no object.
        var open = new List<NotesData>();
        foreach (var data in musicalScore.notesDataList)
        {
            NotesObject? template = null;
            var load = LoadNotesPrefabAsync(
                data, musicalScore.stage, musicalScore.isBigBoss, musicalScore.bossCharacter, loaded => template = loaded, false);

            // Waiting for a routine costs a frame even if it has nothing to wait for, and a chart has hundreds of notes.
            if (StartRoutine(load) is { } loading)
            {
                yield return loading;
            }

            if (CreateNotes(data, template, open) is { } initializing)
            {
                yield return initializing;
            }
        }

        // Applied again now that notesList holds new objects.
        SetAutoPerformanceFlg(autoPerformance);
        // A note that has to set out before the song's start pulls the clock below zero: a first
        // time of -1.2 starts it at -1.2, while 0.8 leaves it at 0.
        timer = MathF.Min(0, GetFirstTimeNotes());
    }

    /// <summary>
    /// Selector 2 falls back to the first attribute if the stage has only one. A boss's entrance
    /// takes the first even without a selector, and an empty list gives the default.
    /// </summary>
    private static SinsType ChooseAttribute(int selector, NotesType type, SinsType[] attributes) => selector switch
    {
        2 when attributes.Length > 1 => attributes[1],
        1 or 2 => attributes.FirstOrDefault(),
        _ => type == NotesType.BossEntering ? attributes.FirstOrDefault() : default,
    };

    /// <summary>
    /// Without a lane, each entry is compared with its own lane and so matches. The entry found is
    /// removed, so that one beginning cannot serve two ends; null means that none was open.
    /// </summary>
    private static NotesData? TakeOldest(List<NotesData> open, NotesType type, NotesLaneType? lane = null)
    {
        var oldest = open.Find(data => data.notesType == type && data.lane == (lane ?? data.lane));
        return oldest is not null && open.Remove(oldest) ? oldest : null;
    }

    private static LongTapNotes.LongTapNotesParam CloseHold(NotesData start, NotesData end, List<NotesData> open)
    {
        // Both bounds are exclusive: a hold from 2.0 to 4.0 takes the points at 2.5 and 3.0 but
        // not one at 4.0. Taken points leave the open list, so no later hold gets them again.
        var points = open.FindAll(data => data.notesType == NotesType.ComboUp && data.lane == end.lane && data.time > start.time && data.time < end.time);
        open.RemoveAll(points.Contains);
        return new LongTapNotes.LongTapNotesParam { notesData = start, endNotes = end, comboUpNotesList = points };
    }

    /// <summary>
    /// One row can give two notes, one per lane, with the same time and barrage count, and a
    /// tutorial cue besides. A lane of type None adds nothing.
    /// </summary>
    private void ReadRow(Param row, float time, SinsType[] attributes)
    {
        Add(NotesLaneType.Top, (NotesType)row.topLaneNotesType, row.topLaneNotesPrefabID, row.topLaneNotesMoveType,
            row.topLaneNotesSpeed, row.topLaneNotesVelocity, row.topLaneNotesAttrbute);
        Add(NotesLaneType.Bottom, (NotesType)row.bottomLaneNotesType, row.bottomLaneNotesPrefabID, row.bottomLaneNotesMoveType,
            row.bottomLaneNotesSpeed, row.bottomLaneNotesVelocity, row.bottomLaneNotesAttribute);
        if (row.tutorialCmd != 0 || row.tutorialMsgCmd != 0 || row.tutorialMsgAnimCmd != 0 || row.tutorialArrowCmd != 0)
        {
            tutorialDataList.Add(new TutorialData
            {
                sec = time,
                cmd = row.tutorialCmd,
                msgCmd = row.tutorialMsgCmd,
                msgAnimCmd = row.tutorialMsgAnimCmd,
                arrowCmd = row.tutorialArrowCmd,
            });
        }

        void Add(NotesLaneType lane, NotesType type, int id, int moveType, float speed, VelocityNotesType velocity, int selector)
        {
            if (type != NotesType.None)
            {
                musicalScore.notesDataList.Add(new NotesData
                {
                    id = id,
                    lane = lane,
                    notesType = type,
                    time = time,
                    moveType = (MoveType)moveType,
                    barrageCount = row.barrageCount,
                    speed = speed,
                    attribute = ChooseAttribute(selector, type, attributes),
                    velocity = type == NotesType.MultiTap ? VelocityNotesType.NormalSizeS1 : velocity,
                });
            }
        }
    }

    /// <summary>Answers the new note's initialisation if that has to be waited for.</summary>
    private Routine? CreateNotes(NotesData data, NotesObject? template, List<NotesData> open)
    {
        var root = GetSpawnRoot(data);
        var target = GetMoveTargetObject(data);
        var parent = root?.Start ?? GetParentWithoutPath(data);
        var travelTime = CalcMoveRequiredTime(parent, target?.Transform, data);
        // Plan runs before the template is tested, because entries without a prefab must still be
        // filed as beginnings or changes.
        if (Plan(data, travelTime, open) is not { } param || template == null)
        {
            return null;
        }

        // A hold or barrage has already put its beginning here; other notes take their own entry.
        // The speed, path and travel time still come from data, which for those two is the end.
        param.notesData ??= data;
        param.root = root;
        param.targetPoint = target;
        param.timeRequired = travelTime;
        param.timeMagnification = data.speed;
        param.notesManager = this;
        // The handler is looked up at each beat, so one attached after the notes are built is
        // called as well.
        param.action = result => onBeatAction?.Invoke(result);

        var note = Instantiate(template, parent);
        notesList.Add(note);
        // The boss is seated before its Init and before later entries are planned, since
        // BossNormal makes an object only once bossEnemy is set.
        if (note is BossEnemyNotes boss)
        {
            SeatBoss(boss);
        }

        return StartRoutine(note.Init(param));
    }

    /// <summary>Files a row that opens something or directs the boss; for one that makes an object, answers what the object needs.</summary>
    private NotesInitializeParam? Plan(NotesData data, float travelTime, List<NotesData> open)
    {
        // Null means that no object is made, either because the entry was filed or because an end
        // found no open beginning. A hold or barrage is thus created at its end, when both entries
        // are known.
        switch (data.notesType)
        {
            case NotesType.BeginLongTap or NotesType.ComboUp or NotesType.BeginBarrage or NotesType.BeginBossAttackBarrage:
                open.Add(data);
                return null;
            case NotesType.EndLongTap:
                return TakeOldest(open, NotesType.BeginLongTap, data.lane) is { } hold ? CloseHold(hold, data, open) : null;
            case NotesType.EndBarrage:
                return TakeOldest(open, NotesType.BeginBarrage) is { } barrage
                    ? new BarrageNotes.BarrageNotesParam { notesData = barrage, endNotes = data }
                    : null;
            case NotesType.BossEntering:
                return PlanBoss();
            case NotesType.BossNormal:
                return bossEnemy != null ? new NotesInitializeParam() : null;
            case NotesType.BossAttackRush:
                PlanAttack(State.RushStart, data, null, travelTime);
                return null;
            case NotesType.EndBossAttackBarrage:
                if (TakeOldest(open, NotesType.BeginBossAttackBarrage) is { } start)
                {
                    // The beginning goes in as notesData and the end as notesDataBarrage; an end
                    // without a beginning plans no attack.
                    PlanAttack(State.BarrageRushStart, start, data, travelTime);
                }

                return null;
            case NotesType.BossExiting:
                changeBossEnemyStateParams.Add(new ChangeStateParam { state = State.Exiting, notesData = data });
                return null;
            case NotesType.ChangePlayerCharacter:
                changePlayerCharacterParams.Add(data);
                return null;
            default:
                return new NotesInitializeParam();
        }
    }

    private EnteringEnemyParam PlanBoss() => new()
    {
        rootEnteringPoint = bossSpawnRoot.StartPoint,
        rootWaitingPoint = bossSpawnRoot.WaitPoint,
        rootAttackTargetPoint = hitPointTop.HitPoint,
        bossCharacterID = musicalScore.isBigBoss ? musicalScore.bossCharacter : 0,
        onPlayMessage = info => onPlayBossMessageAction?.Invoke(info),
    };

    /// <summary>
    /// Allows the wind-up plus half of the note's travel time: a travel time of 2 seconds adds 1 to
    /// WindUpSeconds.
    /// </summary>
    private void PlanAttack(State state, NotesData start, NotesData? end, float travelTime) => changeBossEnemyStateParams.Add(new ChangeStateParam
    {
        state = state,
        notesData = start,
        notesDataBarrage = end,
        timeRequired = WindUpSeconds + (travelTime / 2),
        target = hitPointTop.HitPoint.SceneObject,
    });

    // What the boss throws sets out from where it waits, wherever the boss itself may be.
    private void SeatBoss(BossEnemyNotes boss)
    {
        bossEnemy = boss;
        Transform[] starts = [boss.RootSpawnNotesTop, boss.RootSpawnNotesBottom, .. boss.NotesSpawnRoots.Select(root => root.Transform)];
        // The world pose is given up on purpose: each start keeps its local offset and moves along
        // to the waiting point.
        Array.ForEach(starts, start => start.SetParent(bossSpawnRoot.WaitPoint, keepWorldPose: false));
        boss.NotesSpawnRoots.ForEach(path => path.EndAt(hitPointTop.HitPoint));
    }
}
