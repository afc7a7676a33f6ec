/*
 * Holds the dialog for story terms and its link into the quest scene. Opening runs on a host and
 * only resets the title and the remembered quest, and closing ends at once. The scenario button
 * follows the remembered quest down to its first part and loads the quest scene there.
 */
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;

namespace MIRLAK.SceneJOBS.UI.Modal.UnlockTerms;

/// <summary>
/// The counterpart for story terms. Nothing opens it yet: a point locked by the story names its quest part in a toast instead.
/// </summary>
public sealed class UnlockTermsByScenarioModal : UIBase
{
#pragma warning disable CS0169 // Laid out by the template: no step changes them.
    [Bound] private Image? iconClose;
    [Bound] private ClipPlayer? animWid;
    [Bound] private Image? iconHeader;
#pragma warning restore CS0169
    [Bound] private Label? textTitle;
    [Bound] private PushButton? buttonClose;
    [Bound] private PushButton? buttonScenario;

    private MasterQuest.List? transitionQuest;

    public static UnlockTermsByScenarioModal? Instance { get; private set; }

    public void Initialize()
    {
        // The first dialog to initialize keeps the place; a later one leaves it alone.
        if (Instance == null)
        {
            Instance = this;
        }
    }

    public void Open(BehaviourBase? host, MasterJob.List.NeedScenaro[] terms)
    {
        if (host != null)
        {
            host.StartRoutine(OpenProc(terms));
        }
    }

    public void Set(MasterJob.List.NeedScenaro[] terms)
    {
    }

    public void ClearInfo()
    {
        SetText(textTitle, "");
        transitionQuest = null;
    }

    public void Close() => StartRoutine(CloseProc());

    /// <summary>Leads to the first part of the quest that the terms name, once one is remembered.</summary>
    public void OnPressScenarioButton()
    {
        // Takes the first chapter, its first mode and that mode's first part. A null or empty step
        // anywhere on the way, or no remembered quest, makes the press do nothing.
        if (transitionQuest?.chapter?.FirstOrDefault()?.mode?.FirstOrDefault()?.part?.FirstOrDefault() is not { } part)
        {
            return;
        }

        // The part is set before the load is requested, so the choice is already in place when the
        // quest scene starts.
        SceneQuest.SceneQuest.Option.SetBootInfo(part.id);
        AppSceneManager.LoadAppScene(SceneId.SceneQuest, null, AppSceneManager.LoadOption.None);
    }

    public IEnumerator OpenProc(MasterJob.List.NeedScenaro[] terms)
    {
        ClearInfo();
        yield break;
    }

    public IEnumerator CloseProc()
    {
        yield break;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetButtonListener(buttonClose, Close);
        SetButtonListener(buttonScenario, OnPressScenarioButton);
    }

    protected override void OnDestroy()
    {
        // Only the dialog that holds the place gives it up, so destroying another one does not
        // clear it.
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }
}
