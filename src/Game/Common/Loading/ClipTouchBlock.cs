using EngineUtil.Animation;

namespace MIRLAK.Common.Loading;

/// <summary>
/// The tap blocker that a dialog raises while one of its clips plays. The routine that plays the clip may be stopped with its host, or
/// left waiting for good on the clip of a dialog destroyed under it; either way the blocker is handed back, unless another flow has set
/// the overlay since: that one owns it now, and will take it down itself.
/// </summary>
public sealed class ClipTouchBlock
{
    private int? raisedAt;

    /// <summary>Plays one clip of <paramref name="clips"/>, if there are any, with taps blocked; <paramref name="first"/> runs once they are.</summary>
    public IEnumerator Play(AnimationInOut? clips, Func<AnimationInOut, AnimationInOut.Operation> clip, Action? first = null)
    {
        var raise = Raise();
        try
        {
            first?.Invoke();
            if (clips != null)
            {
                yield return clip(clips);
            }

            Lower();
        }
        finally
        {
            HandBack(raise);
        }
    }

    /// <summary>Raises the blocker, as <see cref="LoadingManager.SetTouchBlock"/> with true does, and names this raise.</summary>
    public int Raise()
    {
        LoadingManager.SetTouchBlock(true);
        raisedAt = LoadingManager.SetCount;
        return LoadingManager.SetCount;
    }

    /// <summary>The clip has ended: lowers the blocker as <see cref="LoadingManager.SetTouchBlock"/> with false does, whoever set it last.</summary>
    public void Lower()
    {
        raisedAt = null;
        LoadingManager.SetTouchBlock(false);
    }

    /// <summary>For the routine's <c>finally</c>: hands back the blocker of <paramref name="raise"/> if the routine ended before lowering it.</summary>
    public void HandBack(int raise)
    {
        if (raisedAt == raise)
        {
            HandBack();
        }
    }

    /// <summary>For the dialog's destroy step: hands back the blocker that is still raised for one of its clips.</summary>
    public void HandBack()
    {
        if (raisedAt is { } raise)
        {
            raisedAt = null;
            LoadingManager.HideIfUnchangedSince(raise);
        }
    }
}
