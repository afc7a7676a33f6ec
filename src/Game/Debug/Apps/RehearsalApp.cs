/*
 * Records each step of an app's life as it runs and carries a count of marks through saving and
 * restoring. The step methods go through Note, which adds the step's name to the trail on screen
 * before it yields what the base class supplies. RestoreState packs the current marks and Restore
 * unpacks them, while OnFrame shows them beside the music and the number of apps.
 */
using EngineUtil.Scene;
using MIRLAK.SceneHome;
using MIRLAK.SceneHome.App;

namespace Test;

/// <summary>A test app that shows which of its steps have run and what music plays, and leads to another like it.</summary>
public sealed class RehearsalApp : AppSceneBase
{
    private readonly List<string> steps = [];

    [Bound] private int index;
    [Bound] private int otherIndex;
    [Bound] private string music = "";
    [Bound] private Label textSteps = null!;
    [Bound] private Label textStatus = null!;
    private int marks;

    public override string LocalizeLabel => "";

    public override SceneId SceneID => (SceneId)index;

    public override string BgmPath => music;

    /// <summary>
    /// Creates a new State at every read with the marks of that moment; later marks do not reach
    /// it.
    /// </summary>
    public override RestoreSceneStateBase RestoreState => new State(marks);

    public override IEnumerator Prepare() => Note(nameof(Prepare));

    public override IEnumerator Intro() => Note(nameof(Intro));

    public override IEnumerator Interrput() => Note("Interrupt", base.Interrput());

    public override IEnumerator Resume() => Note(nameof(Resume), base.Resume());

    public override IEnumerator Restore(RestoreSceneStateBase? option)
    {
        // Runs as soon as Restore is called, before the returned routine is stepped. A missing
        // option, or one of another type, gives 0 marks.
        marks = (option as State)?.Marks ?? 0;
        return Note(nameof(Restore));
    }

    protected override void OnFrame()
    {
        var playing = CueSoundManager.BGM.IsPlaying() ? Sound.Manager.CurrentBgmId : "none";
        textStatus.Text = $"Music {playing}, apps {AppSceneManager.NumExecuteAppScenes()}, marks {marks}";
    }

    private IEnumerator Note(string step, IEnumerator? rest = null)
    {
        // An iterator's body waits until it is first stepped, so the name is added when the step
        // really runs, not when the routine is created.
        steps.Add(step);
        textSteps.Text = string.Join(" > ", steps);
        yield return rest;
    }

    private void Mark() => marks++;

    private void OpenOther(AppSceneManager.LoadOption option) => AppSceneManager.LoadAppScene((SceneId)otherIndex, null, option);

    // As a story or a performance does.
    private void ReplaceScenes()
    {
        AppSceneManager.SaveSceneRestoreState(SceneID);
        SceneManager.LoadAsync((SceneId)otherIndex);
    }

    private sealed class State(int marks) : RestoreSceneStateBase
    {
        public int Marks => marks;
    }
}
