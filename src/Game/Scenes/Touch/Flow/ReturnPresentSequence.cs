using MIRLAK.Common.Loading;

namespace MIRLAK.SceneTouch.Sequence;

/// <summary>The character gives something back: for an item, at parting, or one after the other.</summary>
public sealed class ReturnPresentSequence : TouchSequence
{
    public override IEnumerator Execute()
    {
        LoadingManager.SetSimpleLoading(true);
        yield return TouchSystem.CreateReturnPresent();
        LoadingManager.SetSimpleLoading(false);
        yield return MessageCycle();
        yield return Screen.PlayOpenPresentAnimation();
        yield return new WaitUntil(TouchSystem.IsNextAction);
        Screen.ReleaseReturnPresent();

        if (!TouchSystem.IsRestActionCount() && TouchSystem.IsReturnPresent && TouchSystem.IsCreateReturnPresent())
        {
            TouchSystem.IsReturnPresent = false;
            Next(SequenceType.RETURN_PRESENT);
            yield break;
        }

        TouchSystem.InitReturnPresentInfo();

        // The tap that put the present away is not an action.
        yield return null;
        Next(TouchSystem.IsRestActionCount() ? SequenceType.MAIN : SequenceType.END_REACTION);
    }
}
