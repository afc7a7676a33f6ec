using MIRLAK.Util.Sequence;

namespace MIRLAK.SceneHome.Sequence;

/// <summary>Switches between the steps of the home's flow.</summary>
public sealed class SequenceManager : SequenceManagerBase<SceneHome>
{
    public override void Start(SceneHome scene)
    {
        seqs[(int)SequenceType.BEGIN] = () => new BeginSequence();
        seqs[(int)SequenceType.LOCK_SCREEN] = () => new LockScreenSequence();
        seqs[(int)SequenceType.MAIN] = () => new MainSequence();
        seqs[(int)SequenceType.SKINSHIP] = () => new SkinShipSequence();
        seqs[(int)SequenceType.APP_SCREEN] = () => new AppScreenSequence();
        seqs[(int)SequenceType.TUTORIAL] = () => new TutorialSequence();
        base.Start(scene);
    }

    /// <summary>Steps run on the scene manager and hooks stay armed: without this they would outlive their home and act on the next one.</summary>
    public void Stop()
    {
        seqs.Clear();
        currentSeq = null;
        coSeq?.Host.StopRoutine(coSeq);
    }
}
