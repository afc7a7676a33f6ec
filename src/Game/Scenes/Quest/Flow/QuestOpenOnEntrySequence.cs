using MIRLAK.SceneHome.UI.NoticeWid;

namespace MIRLAK.SceneQuest.Sequence;

/// <summary>Opens a dialog in the middle of the app's start, so that the map appears with it in place.</summary>
public abstract class QuestOpenOnEntrySequence(SceneQuest mainScene) : QuestSequence(mainScene)
{
    public override IEnumerator Enter()
    {
        (Option.isAfterPrepare, Option.isPrepare) = (false, true);
        var app = App;
        if (app != null)
        {
            yield return new WaitUntil(() => Option.isAfterPrepare_Start, about: app);
        }

        yield return OpenDialog();
        Option.isAfterPrepare = true;
        if (app != null)
        {
            yield return new WaitUntil(() => Option.isCloseSplashScreen, about: app);
        }

        NoticeWidManager.EnableNoticeToast = true;
    }

    /// <summary>Opens nothing when there is nothing to show; the start goes on all the same.</summary>
    protected abstract IEnumerator OpenDialog();

    protected override SceneQuest.QuestState? NextState() => SceneQuest.QuestState.MAIN;
}
