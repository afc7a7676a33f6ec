using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneWeekQuest.Game.Sequence;

/// <summary>The steps of a charm game.</summary>
public enum Sequence
{
    Init = 0,
    BeginChallenge = 1,
    Gamemain = 2,
    Pause = 3,
    Timeout = 4,
    SuccessChallenge = 5,
    Gameover = 6,
    Invalid = 7,
}

/// <summary>Runs a charm game: the opening, each challenge with its clock, a pause, a time-out and the end with its report.</summary>
public sealed class MinigameSeqManager : SequenceManagerBase<MinigameMain>
{
    public override void Start(MinigameMain scene)
    {
        seqs[(int)Sequence.Init] = () => new SequenceInit();
        seqs[(int)Sequence.BeginChallenge] = () => new SequenceBeginChallenge();
        seqs[(int)Sequence.Gamemain] = () => new SequenceGamemain();
        seqs[(int)Sequence.Pause] = () => new SequencePause();
        seqs[(int)Sequence.Timeout] = () => new SequenceTimeout();
        seqs[(int)Sequence.SuccessChallenge] = () => new SequenceSuccessChallenge();
        seqs[(int)Sequence.Gameover] = () => new SequenceGameover();
        base.Start(scene);
    }
}
