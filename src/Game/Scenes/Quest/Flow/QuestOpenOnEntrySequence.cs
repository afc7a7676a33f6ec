using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Opens a dialog in the middle of the app's start, so that the map appears with it in place.</summary>
public abstract class QuestOpenOnEntrySequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    public override IEnumerator Enter()
    {
        (Option.isAfterPrepare, Option.isPrepare) = (false, true);
        yield return new WaitUntil(() => Option.isAfterPrepare_Start);
        yield return OpenDialog();
        Option.isAfterPrepare = true;
        yield return new WaitUntil(() => Option.isCloseSplashScreen);
        NoticeWidManager.EnableNoticeToast = true;
    }

    /// <summary>Opens nothing when there is nothing to show; the start goes on all the same.</summary>
    protected abstract IEnumerator OpenDialog();

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.MAIN;
}
