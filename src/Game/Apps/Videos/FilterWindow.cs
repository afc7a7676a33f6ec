/*
 * Lets the player pick one shelf from a list of toggles laid over a blurred view. Init builds the
 * toggles and must run before Open; Select reports the choice through OnSelectCategory and then
 * closes. Open and Close play animations as routines, and isAnimating keeps taps from acting
 * meanwhile. Enabling the window turns on the blur and turns off the launcher, and disabling it
 * undoes both.
 */
using ImageEffects;
using EngineUtil.Animation;
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneVedudEvor;

/// <summary>The shelves to filter the channel by: one toggle each, over the blurred list.</summary>
public sealed class FilterWindow : UIBase
{
    private const string BlurIn = "Camera_Blur_In";

    public Action<int>? OnSelectCategory;
    public Action? OnClose;

    [Bound] private SceneObject? toggleFilterTemplate;
    [Bound] private PointerRelay? eventTriggerClose;
    [Bound] private AnimationInOut? animInOut;
    [Bound] private ScrollView? scrollRect;

    private readonly List<ToggleFilter> items = [];
    private BlurOptimized? blur;
    private bool bLauncherEnabled;
    private bool isAnimating;

    public bool IsOpened { get; private set; }

    public bool IsAnim => isAnimating;

    /// <summary>
    /// May be run again: the old toggles are destroyed and the list emptied before new ones are
    /// made. Without a template it stops there, with no toggles and no new close listener.
    /// </summary>
    public void Init(int initialCategoryId)
    {
        SetActive(toggleFilterTemplate, false);
        items.ForEach(item => Destroy(item.SceneObject));
        items.Clear();
        if (toggleFilterTemplate == null)
        {
            return;
        }

        // One shelf at a time: the shelf chosen turns the one before off.
        var content = scrollRect?.Content?.SceneObject;
        // An existing group on the content is reused, so repeated calls do not add a second one.
        var group = content == null ? null : content.GetComponent<ToggleGroup>() ?? content.AddComponent<ToggleGroup>();
        foreach (var category in MovieDataManager.Categories)
        {
            if (Instantiate<ToggleFilter>(toggleFilterTemplate, scrollRect?.Content) is not { } toggle)
            {
                continue;
            }

            SetActive(toggle, true);
            toggle.SceneObject.Name = $"Filter_{category.id}";
            toggle.Toggle?.Group = group;
            toggle.Init(category, category.id == initialCategoryId, Select);
            items.Add(toggle);
        }

        SetEventTriggerOnClick(eventTriggerClose, () =>
        {
            if (!IsAnim)
            {
                Close();
            }
        });
    }

    public void Open() => StartRoutineByInstance(Opening());

    /// <summary>
    /// The back action goes first so it cannot close the window twice. OnClose and IsOpened change
    /// at once, before the animation, whereas Opening sets IsOpened only at its end.
    /// </summary>
    public void Close()
    {
        BackButtonManager.DelItemBackAction(Close);
        OnClose?.Invoke();
        IsOpened = false;
        StartRoutineByInstance(Closing());
    }

    /// <summary>
    /// Takes the first blur in this window's own scene whose name contains "2D"; if there is none,
    /// the window works without blur.
    /// </summary>
    protected override void OnCreate() =>
        blur = Array.Find(BlurOptimized.Instances, each => each != null && each.SceneObject.Name.Contains("2D") && each.SceneObject.Scene == SceneObject.Scene);

    protected override void OnEnable()
    {
        if (blur != null)
        {
            blur.CachedAnimation?.Play(BlurIn);
            blur.StopAllRoutines();
            blur.IsOn = true;
        }

        // The launcher's state is remembered so that OnDisable restores it, and a launcher that
        // was already off stays off.
        bLauncherEnabled = Launcher.Launcher.Enable;
        Launcher.Launcher.Enable = false;
    }

    protected override void OnDisable()
    {
        blur?.IsOn = false;
        Launcher.Launcher.Enable = bLauncherEnabled;
    }

    private IEnumerator Opening()
    {
        BackButtonManager.SetBackAction(Close);
        // The window must be active before its animation plays, and this also triggers OnEnable
        // with its blur.
        SetActive(this, true);
        isAnimating = true;
        yield return animInOut?.In();
        isAnimating = false;
        IsOpened = true;
    }

    private IEnumerator Closing()
    {
        isAnimating = true;
        yield return animInOut?.Out();
        isAnimating = false;
        // Deactivated only after the animation has played out; until then the blur stays on and
        // the launcher off.
        SetActive(this, false);
    }

    private void Select(int id)
    {
        if (IsAnim)
        {
            return;
        }

        OnSelectCategory?.Invoke(id);
        Close();
    }

    /// <summary>
    /// Run by the scene manager and not by the window, since Opening starts while the window may be
    /// inactive and Closing ends by deactivating it.
    /// </summary>
    private static Routine? StartRoutineByInstance(IEnumerator routine) => EngineUtil.Scene.SceneManager.StartRoutineByInstance(routine);
}
