using MIRLAK.Adv;

namespace SNS.Sequence;

/// <summary>
/// A step's play of a chat. The ways out of the step wait for its end, which comes however the play ends: run to its end, or stopped
/// with its step. One that has not begun keeps nobody waiting.
/// </summary>
public sealed class ChatPlay
{
    public bool IsRunning { get; private set; }

    public IEnumerator Run(PlaySetting setting)
    {
        IsRunning = true;
        try
        {
            yield return Manager.Play(setting);
        }
        finally
        {
            IsRunning = false;
        }
    }

    /// <summary>Asks the play to finish, and waits until it has.</summary>
    public IEnumerator Finish(PlaySetting setting)
    {
        setting.IsFinishRequest = true;
        yield return new WaitWhile(() => !setting.IsFinished && IsRunning);
    }
}
