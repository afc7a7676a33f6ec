/*
 * Queues bond grants and shows them one at a time in a single toast that is kept across scene
 * loads. Create makes the toast when there is none and queues the grant; the first grant starts
 * ShowAll, which takes entries until the queue is empty. For each entry Initialize prepares the
 * gauge and icon, then Present slides the toast in, fills the gauge, runs the callers' hooks,
 * slides it out and opens the level-up panel if a level was gained. Capture events of the loading
 * screen hide and restore the visible pieces through IsActiveView without stopping these routines.
 */
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;

namespace MIRLAK.Relation;

/// <summary>The toast that shows bond points as they are gained. It outlives scenes, shows its grants in turn and then destroys itself.</summary>
public sealed partial class RelationInfoUI : UIBase
{
    private const string TemplatePath = "Touch/RelationInfo";

    public float RelationGaugeInterval = 0.5f;
    /// <summary>
    /// Seconds the toast rests after the gauge and the hooks, before it slides out.
    /// </summary>
    public float WaitTimeToEndRelationUp = 0.1f;
    public float WaitTimeToUnGetRelations = 0.5f;

    private readonly Queue<RelationInfoData> infoData = [];

    [Bound] private RawImage? iconChara_M;
    [Bound] private SceneObject? iconCharaDefault;
    [Bound] private Slider? relationGauge;
    [Bound] private Label? relationLevelText;
    [Bound] private ClipPlayer? anim;
    [Bound] private Graphic? iconBondsToast;
    [Bound] private SceneObject? iconBondsMark;
    [Bound] private RectTransform? iconBaseRect;
    [Bound] private Canvas? canvas;
    [Bound] private SceneObject? goBondUp;
    [Bound] private SceneObject? relationLevelUpTemplate;

    private RelationLevelUpUI? relationLevelUpObj;
    private bool iconCharaLoaded;
    private bool isActiveView;
    /// <summary>
    /// Set by the first Show and not cleared afterwards, since the toast is destroyed when this
    /// routine ends.
    /// </summary>
    private Routine? showing;

    public static RelationInfoUI? Instance { get; private set; }

    /// <summary>What a caller wants run after the gauge, in order.</summary>
    public List<Func<IEnumerator>> routines { get; } = [];

    /// <summary>
    /// Runs once after the last of the routines and is then cleared. While routines is empty it is
    /// neither run nor cleared.
    /// </summary>
    public Action? endRoutinesAction { get; set; }

    public RectTransform? IconBaseRect => iconBaseRect;

    /// <summary>The bond's gauge, which fills to the next level.</summary>
    public RectTransform? GaugeRect => relationGauge?.RectTransform;

    /// <summary>False while the screen is being captured.</summary>
    public bool IsActiveView
    {
        get => isActiveView;
        set
        {
            isActiveView = value;
            SetActive(iconChara_M, value);
            SetActive(relationGauge, value);
            SetActive(iconBondsMark, value);
            SetEnable(iconBondsToast, value);
            // The placeholder comes back only while the portrait is still missing, or it would
            // cover a loaded one.
            SetActive(iconCharaDefault, value && !iconCharaLoaded);
            relationLevelUpObj?.Active = value;
        }
    }

    /// <summary>
    /// Returns the toast that will show the grant, or null when the template can't be loaded, in
    /// which case the grant is dropped.
    /// </summary>
    public static RelationInfoUI? Create(int charaId, int getRelationValue, float prevRelationValue, int prevRelationLevel, bool bBondUp = false)
    {
        if (Instance == null)
        {
            Instance = Resources.Load<SceneObject>(TemplatePath) is { } template ? Instantiate<RelationInfoUI>(template) : null;
        }

        Instance?.Show(new RelationInfoData(charaId, getRelationValue, prevRelationValue, prevRelationLevel, bBondUp));
        return Instance;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        KeepAcrossLoads(SceneObject);
        LoadingManager.WillCapture += HideForCapture;
        LoadingManager.DidCapture += ShowAfterCapture;
        IsActiveView = true;
        SetActive(anim, false);
    }

    protected override void OnDestroy()
    {
        LoadingManager.WillCapture -= HideForCapture;
        LoadingManager.DidCapture -= ShowAfterCapture;
        // ShowAll gives Instance up before the destruction takes effect, so a newer toast may hold
        // it by now and must keep it.
        Instance = ReferenceEquals(Instance, this) ? null : Instance;
        base.OnDestroy();
    }

    private void HideForCapture() => IsActiveView = false;

    private void ShowAfterCapture() => IsActiveView = true;

    // The first grant starts the toasts, which show each grant queued until then in turn.
    private void Show(RelationInfoData entry)
    {
        infoData.Enqueue(entry);
        showing ??= StartRoutine(ShowAll());
    }

    private IEnumerator ShowAll()
    {
        // No yield lies between the failed dequeue and the clearing of Instance, so no grant can
        // join a queue that is no longer read.
        while (infoData.TryDequeue(out var entry))
        {
            yield return Initialize(entry);
            yield return null;
        }

        // Destroying waits for the frame's end; a grant made until then needs a toast of its own.
        Instance = null;
        Destroy(SceneObject);
    }

    private IEnumerator Initialize(RelationInfoData entry)
    {
        SetActive(anim, false);
        iconCharaLoaded = false;
        // An unknown character skips this grant only; ShowAll goes on with the next, and the hooks
        // stay in routines.
        if (CharacterManager.GetById(entry.charaId) is not { } charaData)
        {
            yield break;
        }

        SetUpGauge(charaData, entry);
        if (iconChara_M != null)
        {
            iconChara_M.Texture = null;
            CharaIconLoader.LoadRelationLevelIcon(iconChara_M, entry.charaId, () => iconCharaLoaded = true);
        }

        SetActive(iconCharaDefault, IsActiveView);
        // Waits for the loader to fall idle, not for the callback, so the toast goes on whether or
        // not iconCharaLoaded was set.
        yield return new WaitWhile(() => CharaIconLoader.IsLoading);
        SetActive(iconCharaDefault, false);
        SetActive(goBondUp, false);
        SetActive(anim, true);
        yield return Present(charaData, entry);
    }

    private IEnumerator Present(CharacterManager.CharaData charaData, RelationInfoData entry)
    {
        yield return Play("Bonds_Toast_Slinder_In");
        SetActive(goBondUp, entry.bBondUp);
        yield return GaugeUp(charaData, entry.getRelationValue);
        yield return RunHooks();
        yield return new WaitForSeconds(WaitTimeToEndRelationUp);
        yield return Play("Bonds_Toast_Slinder_Out");

        // Slid out of sight, the toast gives its place in the toasts' lane back to the messages that stood below it.
        SetActive(anim, false);
        // A grant that began at level 4 and leaves relationLevelNum at 5 opens the panel; one that
        // stays at 4 ends here.
        if (relationLevelNum > entry.prevRelationLevel)
        {
            yield return CreateRelationLevelUpUI(charaData, entry.prevRelationLevel);
        }
    }

    private WaitWhile Play(string clip)
    {
        anim?.Play(clip);
        // The null test is repeated at each check, so a missing or destroyed player ends the wait
        // instead of holding the queue.
        return new WaitWhile(() => anim != null && anim.IsPlaying);
    }

    private IEnumerator RunHooks()
    {
        if (routines.Count == 0)
        {
            yield break;
        }

        // Count is read again on each turn, so a hook may add another and have it run in the same
        // pass; a foreach would throw on that change.
        for (var index = 0; index < routines.Count; index++)
        {
            yield return StartRoutine(routines[index]());
        }

        routines.Clear();
        endRoutinesAction?.Invoke();
        endRoutinesAction = null;
    }

    private IEnumerator CreateRelationLevelUpUI(CharacterManager.CharaData charaData, int prevRelationLevel)
    {
        if (relationLevelUpTemplate == null || canvas == null || Instantiate<RelationLevelUpUI>(relationLevelUpTemplate) is not { } panel)
        {
            yield break;
        }

        relationLevelUpObj = panel;
        KeepAcrossLoads(panel.SceneObject);
        // A panel made during a capture has missed WillCapture, so it takes over the current state
        // here.
        panel.Active = IsActiveView;
        yield return panel.Initialize(charaData, prevRelationLevel, relationLevelNum);
        Destroy(panel.SceneObject);
        relationLevelUpObj = null;
    }
}
