using MIRLAK;
using MIRLAK.Adv;
using MIRLAK.Adv.Menu;
using MIRLAK.Common;
using MIRLAK.Option.Sound;
using MIRLAK.Util.Sound;

namespace RoomDate;

/// <summary>
/// The screen of a room date as the script sees it: the dialogue window, the menu buttons, the log, the chapter title, a movie and the
/// hooks that characters and choices call. The 3D room leaves the hooks empty; the video call fills them.
/// </summary>
public class RoomDateUIControllerBase : UIBase
{
    [Bound] protected PushButton? skipBtn;
    [Bound] protected PushButton? shareBtn;
    [Bound] protected PushButton? logBtn;
    [Bound] protected PushButton? soundBtn;
    [Bound] protected RoomDateSerifUI? serifUI;
    [Bound] protected Select.Text.RoomDateSelectTextView? textSelect;
    [Bound] protected RectTransform? canvas;
    [Bound] protected SceneObject? logo;
    [Bound] protected SceneObject? logVCPrefab;
    [Bound] protected SceneObject? soundPrefab;
    [Bound] protected SceneObject? itemWindowPrefab;
    [Bound] protected SceneObject? itemWindowBgPrefab;
    [Bound] protected SceneObject? titleViewPrefab;
    [Bound] protected SceneObject? moviePrefab;
    [Bound] protected RectTransform? scriptLoadingBlocker;

    protected LogViewController? logVC;
    protected TitleView? titleView;
    protected FullScreenViewMediaController? movie;

    public Action? backAct { get; set; }

    /// <summary>
    /// Holds the screen's own controls while a script loads, but not its header, whose back and home leave a room at any time. False
    /// for a screen without such a cover, which must then block every tap itself.
    /// </summary>
    public bool HoldWhileScriptLoads(bool hold)
    {
        SetActive(scriptLoadingBlocker, hold);
        return scriptLoadingBlocker != null;
    }

    public Action? WillDisableUI { get; set; }

    public Action? DidDisableUI { get; set; }

    /// <summary>The interpreter's pause switch, handed over on every binding.</summary>
    public Action<bool>? pauseAct { get; set; }

    public RoomDateSerifUI? SerifUI => serifUI;

    public SceneObject? widItemPrefab => itemWindowPrefab;

    public SceneObject? widBgPrefab => itemWindowBgPrefab;

    public RectTransform? getCanvas => canvas;

    public Select.Text.RoomDateSelectTextView? textSelectView => textSelect;

    public virtual RectTransform? roomDirectionRoot => null;

    public virtual void Reset()
    {
        if (movie != null)
        {
            Destroy(movie.SceneObject);
            movie = null;
        }
    }

    public virtual void Hide() => WillDisableUI?.Invoke();

    public virtual void Show() => DidDisableUI?.Invoke();

    public virtual void SetSkip(Action action) => Bind(skipBtn, action);

    public void SetShare(Action action) => Bind(shareBtn, action);

    public void SetLog(Action action) => Bind(logBtn, action);

    public void SetSound(Action action) => Bind(soundBtn, action);

    public virtual void BeforeShare() => SetActive(logo, true);

    public virtual void AfterShare() => SetActive(logo, false);

    public virtual IEnumerator AddChara(string charaId, string charaName)
    {
        yield break;
    }

    public virtual IEnumerator RemoveChara(string charaId, string charaName)
    {
        yield break;
    }

    public virtual void ForceTextSelect()
    {
    }

    public virtual void ForceStampSelect()
    {
    }

    public virtual void ForceSelectEnd(bool isStamp)
    {
    }

    public virtual void ForceSelectAnimEnd()
    {
    }

    public virtual void ForceSelectFinish()
    {
    }

    public virtual void ForceSelectAnimEnd_Stamp()
    {
    }

    public virtual void AddSelectStamp(Select.Data data, Action<Select.Data> selectStamp)
    {
    }

    public virtual void StampSelect(Select.Data data)
    {
    }

    public virtual void StampSelectClose()
    {
    }

    public virtual IEnumerator OpenSound()
    {
        if (soundPrefab != null && Instantiate<SoundModal>(soundPrefab) is { } modal)
        {
            yield return modal.Open();
        }
    }

    /// <summary>Shows a line without the interpreter.</summary>
    public IEnumerator SetMsg(string msg)
    {
        if (serifUI == null)
        {
            yield break;
        }

        yield return serifUI.SetActive(true);
        serifUI.DrawMessage(msg);
    }

    public IEnumerator MsgOff()
    {
        if (serifUI != null)
        {
            yield return serifUI.SetActive(false);
        }
    }

    public void MsgOffSoon() => serifUI?.SetActiveOff();

    public void Back() => backAct?.Invoke();

    public IEnumerator OpenLog(MenuManager.SaveLog[] logs)
    {
        if (logVC == null && logVCPrefab != null)
        {
            logVC = Instantiate<LogViewController>(logVCPrefab, canvas);
        }

        if (logVC == null)
        {
            yield break;
        }

        foreach (var log in logs)
        {
            // Choices take the chat's colour here, not the story's.
            logVC.Add(log.type, log.name, log.text, false);
        }

        yield return logVC.Open();
        Destroy(logVC.SceneObject);
        logVC = null;
    }

    public IEnumerator TitleViewOn(string title)
    {
        if (titleViewPrefab == null || Instantiate<TitleView>(titleViewPrefab, canvas) is not { } view)
        {
            yield break;
        }

        titleView = view;
        PlaceTitleView(view.Transform);
        yield return view.On(title);
    }

    /// <summary>Where a screen keeps a title card among its own views; by default above them all.</summary>
    protected virtual void PlaceTitleView(Transform view)
    {
    }

    public IEnumerator TitleViewOff()
    {
        if (titleView == null)
        {
            yield break;
        }

        yield return titleView.Off();
        TitleViewDrop();
    }

    /// <summary>Takes the title card away at once, without its fade.</summary>
    public void TitleViewDrop()
    {
        if (titleView != null)
        {
            Destroy(titleView.SceneObject);
        }

        titleView = null;
    }

    public IEnumerator Movie(string file)
    {
        movie = moviePrefab != null ? Instantiate<FullScreenViewMediaController>(moviePrefab, canvas) : null;
        if (movie == null)
        {
            yield break;
        }

        movie.SceneObject.SetActive(true);
        yield return movie.Open(MediaType.Movie, file, "", false, false, false, false, 0, 0, "", null);
    }

    /// <summary>Replaces whatever the button did with the action, after the small decide sound.</summary>
    protected static void Bind(PushButton? button, Action action, SeId se = SeId.DecideSmall)
    {
        if (button == null)
        {
            return;
        }

        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(() =>
        {
            SePlayer.PlaySE(se);
            action();
        });
    }
}
