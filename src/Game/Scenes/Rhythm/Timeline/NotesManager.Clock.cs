using static RhythmGame.MusicScoreSO;

namespace RhythmGame;

public sealed partial class NotesManager
{
    private const float AutoPerformanceStep = 1 / 60f;

    public void UpdateTime(float deltaTime)
    {
        timer += deltaTime;
        foreach (var note in notesList)
        {
            UpdateNotes(note, deltaTime);
        }

        UpdateBossStates();
        UpdatePlayerChanges();
        UpdateTutorialCues();
    }

    private void UpdateNotes(NotesObject note, float deltaTime)
    {
        if (note.isMoving || note.isEnded)
        {
            if (note.SceneObject.ActiveSelf)
            {
                Advance(note, deltaTime);
                note.CheckOutOfScreen(canvas);
            }
        }
        else if (note.notesData is { } data && data.time <= note.MoveRequiredTime + timer)
        {
            StartNotes(note, data);
        }
    }

    // The troupe's own play, as in the first song's demonstration, goes a normal frame at a time, so that a frame the machine was
    // slow to draw never carries a note past the moment at which the troupe presses it and lets it pass as a miss.
    private void Advance(NotesObject note, float deltaTime)
    {
        if (!autoPerformance || note.isEnded)
        {
            note.UpdateTime(deltaTime);
            return;
        }

        for (var left = deltaTime; !note.isEnded;)
        {
            var step = MathF.Min(left, AutoPerformanceStep);
            note.UpdateTime(step);
            left -= step;
            if (left <= 0)
            {
                break;
            }
        }
    }

    private void StartNotes(NotesObject note, NotesData data)
    {
        note.SceneObject.SetActive(true);

        // The note makes up for setting out late. Otherwise it would arrive, and be judged, off the beat by a part of this frame.
        note.StartMove(note.MoveRequiredTime + timer - data.time);
        if (data.notesType == NotesType.BossNormal && bossEnemy != null)
        {
            bossEnemy.SetState(new BossEnemyNotes.ChangeStateParam { state = BossEnemyNotes.State.Attack, notesData = data }, 0);
        }
    }

    // At most one change a frame.
    private void UpdateBossStates()
    {
        foreach (var change in changeBossEnemyStateParams)
        {
            if (change.isChecked)
            {
                continue;
            }

            if (change.IsRequiredMessage && !change.isMessage && timer >= change.MessageTime)
            {
                WarnOfAttack(change.notesData!);
                change.isMessage = true;
            }

            if (timer >= change.RequiredTime)
            {
                bossEnemy?.SetState(change, timer - change.RequiredTime);
                change.isChecked = true;
                return;
            }
        }
    }

    private void WarnOfAttack(NotesData attack)
    {
        if (bossEnemy != null)
        {
            var state = attack.notesType == NotesType.BossAttackRush ? BossEnemyNotes.State.RushStart : BossEnemyNotes.State.BarrageRushStart;
            onPlayBossCutInAction?.Invoke(new PlayBossCutInInfo(attack, bossEnemy.GetActionText(state)));
        }
    }

    // At most one change a frame.
    private void UpdatePlayerChanges()
    {
        foreach (var change in changePlayerCharacterParams)
        {
            if (change.time <= timer)
            {
                onBeatAction?.Invoke(new OnBeatNotesResult { resultType = OnBeatNotesResult.ResultType.ChangePlayableCharacter, notesData = change });
                changePlayerCharacterParams.Remove(change);
                return;
            }
        }
    }

    private void UpdateTutorialCues()
    {
        foreach (var cue in tutorialDataList)
        {
            if (!cue.processed && cue.sec <= timer)
            {
                onActiveTutorialAction?.Invoke(cue);
                cue.processed = true;
            }
        }
    }
}
