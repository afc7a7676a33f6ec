/*
 * Runs the wardrobe screen's buttons and its moves between costume panel, landscape view and
 * portrait view. The scene passes its callbacks through Init, HeaderInit, SetCharaChange and
 * CosutmeChange; Init must come before SetCosutmeList, which reads the stored ones. View and
 * layout buttons go through StartLayoutChange, which lets one change run at a time. A turn of the
 * screen fades out, raises the cover, rotates, waits for the screen, swaps the views, reports the
 * mode and then uncovers. isView and isVertical record where the screen stands.
 */
using MIRLAK.App;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Util.Sound;

namespace RoomDate.CostumeChange;

/// <summary>
/// The wardrobe's screen: header, costume list, decide button and character switch, and the two views in which the costume panel is
/// away and the model is looked at in landscape or, with the screen turned, in portrait, shared as a picture or switched back. It holds
/// no costumes: the scene hands it what to call. Layout changes run behind the fade and the screen's own cover.
/// </summary>
public class RoomDateCostumeChangeUIController : UIBase
{
    private const float FadeTime = 0.5f;

    /// <summary>No switch to portrait has happened yet in this run.</summary>
    public static bool isFirstVertical = true;

    [Bound] public SceneObject? costumeChangeRoot;
    [Bound] public SceneObject? viewHorizontalRoot;
    [Bound] public SceneObject? viewVerticalRoot;
    [Bound] public RawImage? imageHorizontalRender3D;
    [Bound] public RawImage? imageVerticalRender3D;
    [Bound] public RoomDateCostumeChangeListUI? costumeRoot;
    [Bound] public RectTransform? costumeChangeViewRect;
    [Bound] public PushButton? charaChangeBtn;
    [Bound] public PushButton?[] shareBtn = [];
    [Bound] public SceneObject?[] shareLogo = [];
    [Bound] public PushButton?[] viewBtn = [];
    [Bound] public PushButton? cosutmeChangeBtn;
    [Bound] public Graphic? cosutmeChangeBtnImage;
    [Bound] public Graphic? cosutmeChangeBtnText;
    [Bound] public PushButton? horizontalChangeBtn;
    [Bound] public PushButton? verticalChangeBtn;
    [Bound] public RoomDateHeaderViewController?[] header = [];
    [Bound] public SceneObject? phone;
    [Bound] public RoomDateCostumeChangeCharaChangeUI? charaChangeUI;
    [Bound] public SceneObject?[] onObj = [];
    [Bound] public SceneObject?[] offObj = [];
    [Bound] public Canvas? fadeCanvas;
    [Bound] public Image? fade;
    [Bound] public SceneObject? costumeChangeBtnOn;
    [Bound] public SceneObject? costumeChangeBtnOff;
    [Bound] public ClipPlayer? costumeChangeAnim;

    /// <summary>
    /// True while the costume panel is away. ViewChange flips it as its last step, so until then it
    /// holds the state being left.
    /// </summary>
    public bool isView;
    public bool isVertical;
    public Action<RoomDateCostumeData>? selectCostumeAct;
    public Action<bool>? modeChange;
    public Action<bool>? viewChange;
    public Action? shopEndAct;
    public Action? backAct;
    public Func<int, RoomDateCostumeData[]>? getCostumeList;

    /// <summary>A layout change runs: presses of the view and layout buttons wait for it.</summary>
    private bool isChanging;

    public bool IsVertical => isVertical;

    public RectTransform? getCostumeChangeViewRect => costumeChangeViewRect;

    public void AwakeUI()
    {
        foreach (var each in offObj.Where(each => each != null))
        {
            each!.SetActive(false);
        }
    }

    public void Init(
        Func<int, RoomDateCostumeData[]>? getCostumeList, Action<RoomDateCostumeData>? selectCostumeAct, Action<bool>? modeChange,
        Action<bool>? viewChang, Action? shopEnd)
    {
        (this.getCostumeList, this.selectCostumeAct, this.modeChange, viewChange, shopEndAct) = (getCostumeList, selectCostumeAct, modeChange, viewChang, shopEnd);
        foreach (var button in shareBtn)
        {
            Bind(button, () => StartRoutine(Share()));
        }

        foreach (var button in viewBtn)
        {
            Bind(button, () => StartLayoutChange(ViewChange()));
        }

        Bind(horizontalChangeBtn, () => StartLayoutChange(HorizontalVerticalChange(true)));
        Bind(verticalChangeBtn, () => StartLayoutChange(HorizontalVerticalChange(false)));
        foreach (var each in onObj.Where(each => each != null))
        {
            each!.SetActive(true);
        }
    }

    public virtual void HeaderInit(Action? goHome, Action? returnAction, int sceneId, string titleName)
    {
        backAct = returnAction;
        foreach (var each in header.Where(each => each != null))
        {
            // Home and back both go through ChangeSceneProc, so a portrait screen is turned to
            // landscape before the scene's action runs.
            each!.Init(() => StartRoutine(ChangeSceneProc(goHome)), BackScene, sceneId, titleName);
        }
    }

    /// <summary>
    /// Reads backAct at the press, so the return action last given to HeaderInit applies.
    /// </summary>
    public void BackScene() => StartRoutine(ChangeSceneProc(backAct));

    /// <summary>
    /// The same button opens and closes the panel; which of the two is decided at each press from
    /// the panel's own state.
    /// </summary>
    public void SetCharaChange(Func<int>? getCharaIdFunc, Func<int, bool>? getCharaNoticeFunc, Action<int>? action, Action<bool>? charaChangeUiAct) =>
        Bind(charaChangeBtn, () =>
        {
            if (charaChangeUI != null && charaChangeUI.isOpen)
            {
                StartRoutine(charaChangeUI.End(null));
            }
            else
            {
                OpenCharaChange(getCharaIdFunc, getCharaNoticeFunc, action, charaChangeUiAct);
            }
        });

    /// <summary>
    /// The character id is asked for at opening, so the panel marks the current one. Without a
    /// function it is 0, for which the panel turns its toggle group off.
    /// </summary>
    private void OpenCharaChange(Func<int>? getCharaIdFunc, Func<int, bool>? getCharaNoticeFunc, Action<int>? action, Action<bool>? charaChangeUiAct) =>
        charaChangeUI?.Init(getCharaIdFunc?.Invoke() ?? 0, getCharaNoticeFunc, action, charaChangeUiAct);

    public void CosutmeChange(Action? action)
    {
        if (cosutmeChangeBtn != null)
        {
            Bind(cosutmeChangeBtn, () => action?.Invoke());
        }
    }

    public void SetCosutmeList(int id) =>
        costumeRoot?.Init(getCostumeList?.Invoke(id) ?? [], selectCostumeAct, shopEndAct);

    /// <summary>
    /// Unlike SetCosutmeList, this does not send the list back to the top, so it suits a change of
    /// marks after a pick.
    /// </summary>
    public void ReloadCosutmeList(int id) => costumeRoot?.Reload(getCostumeList?.Invoke(id) ?? []);

    /// <summary>The screen's own cover: a square as wide as the screen's longer side, so that it covers either way round.</summary>
    public void Fade(bool isIn)
    {
        if (fade == null)
        {
            return;
        }

        // The sense follows FadeManager: true uncovers the screen, false puts the cover up.
        if (isIn)
        {
            fade.SceneObject.SetActive(false);
            fadeCanvas?.SceneObject.SetActive(false);
            return;
        }

        fadeCanvas?.SceneObject.SetActive(true);
        // On a 1920 by 1080 screen the side is 1920, which still covers after a turn to 1080 by
        // 1920.
        var side = Math.Max(Screen.Width, Screen.Height);
        fade.RectTransform.SizeDelta = new Vector2(side, side);
        fade.SceneObject.SetActive(true);
    }

    /// <summary>The decide button takes no taps while the selected costume is the one already worn.</summary>
    public void CostumeChangeBtnImageChange(bool isSet)
    {
        cosutmeChangeBtnImage?.RaycastTarget = !isSet;
        cosutmeChangeBtnText?.RaycastTarget = !isSet;
        if (cosutmeChangeBtn != null)
        {
            cosutmeChangeBtn.Interactable = !isSet;
        }

        costumeChangeBtnOn?.SetActive(isSet);
        costumeChangeBtnOff?.SetActive(!isSet);
    }

    /// <summary>
    /// ViewChange hides this object when the panel goes away, so it is activated again before
    /// playing.
    /// </summary>
    public void CostumeChangeBtnAnim()
    {
        if (costumeChangeAnim == null)
        {
            return;
        }

        costumeChangeAnim.Enabled = true;
        costumeChangeAnim.SceneObject.SetActive(true);
        costumeChangeAnim.Play();
    }

    /// <summary>
    /// Adds the same press sound to every button bound here, played before the action.
    /// </summary>
    private static void Bind(PushButton? button, Action action) => SetButtonListener(button, () =>
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        action();
    });

    /// <summary>A second press of a view or layout button while one change runs is ignored, as the two would interleave.</summary>
    private void StartLayoutChange(IEnumerator change)
    {
        if (isChanging)
        {
            return;
        }

        isChanging = true;
        StartRoutine(Guarded(change));
    }

    private IEnumerator Guarded(IEnumerator change)
    {
        // The flag is cleared after the whole change, nested waits included, so a press during the
        // fades is still ignored.
        yield return change;
        isChanging = false;
    }

    private IEnumerator ChangeSceneProc(Action? act)
    {
        // In landscape the action runs at once. In portrait the screen is turned back first, under
        // the fade and the cover; the cover is left up and the fade-in is not waited for, so the
        // action starts while the old layout is still hidden.
        if (isVertical)
        {
            yield return FadeOutAndWait();
            ScreenManager.ChangeRotate(false, true);
            isVertical = false;
            Fade(false);
            yield return WaitScreen();
            FadeManager.FadeIn(FadeTime);
        }

        act?.Invoke();
    }

    private IEnumerator Share()
    {
        ShareUiActive(true);
        // The buttons are hidden and the logos shown above; the frames let that be drawn before
        // the picture is taken.
        yield return null;
        yield return null;
        yield return EngineUtil.Share.Share.ShareScreenShot(ServerSettingManager.GetTextValue(ServerSettingType.ShareMessage));
        yield return null;
        // The buttons return once the picture is taken, before the sharing itself has finished.
        ShareUiActive(false);
        while (!EngineUtil.Share.Share.IsFinished)
        {
            yield return null;
        }
    }

    private void ShareUiActive(bool isShare)
    {
        SetActive(charaChangeBtn, !isShare);
        foreach (var button in shareBtn.Concat(viewBtn).Append(horizontalChangeBtn).Append(verticalChangeBtn))
        {
            SetActive(button, !isShare);
        }

        foreach (var logo in shareLogo.Where(logo => logo != null))
        {
            logo!.SetActive(isShare);
        }
    }

    /// <summary>Between the costume panel and the views; from the portrait view it passes through landscape first.</summary>
    private IEnumerator ViewChange()
    {
        if (isVertical)
        {
            yield return FadeOutAndWait();
            // The cover goes up while the fade hides the screen and comes off just before the
            // fade-in, so the turn and the swapped images stay unseen.
            Fade(false);
            phone?.SetActive(true);
            ScreenManager.ChangeRotate(false, true);
            isVertical = false;
            viewVerticalRoot?.SetActive(false);
            SetActive(imageVerticalRender3D, false);
            SetActive(imageHorizontalRender3D, true);
            yield return WaitScreen();
            yield return null;
            // Reported after the turn has settled and a frame has passed, still under the cover,
            // so the scene can adapt to the landscape size.
            modeChange?.Invoke(true);
            Fade(true);
            yield return FadeInAndWait();
        }

        // isView still holds the old state here. From the panel it is false: the panel is hidden,
        // the landscape view shown, viewChange gets true and isView becomes true. From a view it
        // all runs the other way, which is also how a portrait view ends at the panel.
        costumeChangeRoot?.SetActive(isView);
        if (!isView && costumeChangeAnim != null)
        {
            costumeChangeAnim.SceneObject.SetActive(false);
        }

        viewHorizontalRoot?.SetActive(!isView);
        viewChange?.Invoke(!isView);
        isView = !isView;
    }

    /// <summary>The layout buttons: the screen turns, and the views wait until it is really the other way round.</summary>
    private IEnumerator HorizontalVerticalChange(bool isHorizontal)
    {
        yield return FadeOutAndWait();
        Fade(false);
        if (!isHorizontal)
        {
            if (isFirstVertical)
            {
                yield return FirstVertical();
            }

            // The phone is hidden before the turn to portrait, but on the way back it is shown
            // after the views are swapped.
            phone?.SetActive(false);
        }

        ScreenManager.ChangeRotate(!isHorizontal, true);
        // Set before the wait, so a header press during the turn already sees the new layout.
        isVertical = !isHorizontal;
        yield return WaitScreen();
        viewHorizontalRoot?.SetActive(isHorizontal);
        SetActive(imageHorizontalRender3D, isHorizontal);
        viewVerticalRoot?.SetActive(!isHorizontal);
        SetActive(imageVerticalRender3D, !isHorizontal);
        yield return null;
        if (phone != null && !isVertical)
        {
            phone.SetActive(true);
        }

        // Comes after the swap and one more frame, and before the cover is lifted, so what the
        // scene changes in response is not seen happening.
        modeChange?.Invoke(isHorizontal);
        Fade(true);
        yield return FadeInAndWait();
    }

    /// <summary>Once a run, the device is swung to portrait and back, a frame each, so that it lets the screen turn.</summary>
    private static IEnumerator FirstVertical()
    {
        // Set before the first wait. The field is static, so a later instance of this screen skips
        // the swing too.
        isFirstVertical = false;
        Screen.Orientation = ScreenOrientation.Portrait;
        Screen.Orientation = ScreenOrientation.AutoRotation;
        yield return null;
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Screen.Orientation = ScreenOrientation.AutoRotation;
        yield return null;
    }

    private static IEnumerator FadeOutAndWait()
    {
        FadeManager.FadeOut(FadeTime);
        // Relies on IsExec being true as soon as FadeOut returns; otherwise the wait would end at
        // once and the layout would change in sight.
        while (FadeManager.IsExec)
        {
            yield return null;
        }
    }

    private static IEnumerator FadeInAndWait()
    {
        FadeManager.FadeIn(FadeTime);
        while (FadeManager.IsExec)
        {
            yield return null;
        }
    }

    private static IEnumerator WaitScreen()
    {
        // Callers must have asked for the turn first, as this returns at once when no safe area
        // update is running.
        while (ScreenManager.IsProcessingUpdateSafeArea)
        {
            yield return null;
        }
    }
}
