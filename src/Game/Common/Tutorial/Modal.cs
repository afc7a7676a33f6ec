/*
 * Runs a paged dialog as a coroutine: Open fills it, plays it in, waits for one flag and plays it
 * out. Init resets the pages and requests their pictures, and SetPage then moves between them for
 * the buttons and for swipes. The close and skip buttons, the back key and a tap outside only set
 * that flag through Finish; Open's wait acts on it. Pictures arrive by callback in their own time,
 * so they are kept by path and ShowPicture looks up the current page's. Open must set isHelp
 * before Init, which reads it while wiring the paging.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Localize;
using MIRLAK.SceneQuest.UI;
using MIRLAK.Util.Sound;
using Rediruv;
using UI;

namespace MIRLAK.Tutorial;

/// <summary>Explains a feature in pages of a picture, a title and a sentence. <see cref="TutorialManager"/> opens it.</summary>
public sealed class Modal : UIBase
{
    private const string PictureFolder = "Tutorial/";

    /// <summary>
    /// Keyed by a page's imagePath; a picture that has not arrived, or came back null, has no
    /// entry.
    /// </summary>
    private readonly Dictionary<string, Texture> textures = [];
    private readonly List<UnitPageUI> pages = [];

    [Bound] private UnitPageUI pageTemplate = null!;
    [Bound] private ModalBlur? modalBlur;
    [Bound] private SwipeEvent eventTrigger = null!;
    [Bound] private AnimationInOut anmInOut = null!;
    [Bound] private RawImage image = null!;
    [Bound] private Label textTitle = null!;
    [Bound] private Label textSentence = null!;
    [Bound] private TextButton buttonL = null!;
    [Bound] private TextButton buttonR = null!;
    [Bound] private TextButton buttonSkip = null!;
    [Bound] private TextButton buttonClose = null!;
    [Bound] private SceneObject goDefault = null!;
    [Bound] private RectTransform modalArea = null!;
    private List<Data> datas = [];
    private int currentPage;
    private bool isHelp;
    private bool isUseHelp;
    /// <summary>
    /// Stays true after paging back from the last page, so with isUseHelp a tap outside still
    /// closes the dialog there.
    /// </summary>
    private bool isViewLastPage;
    private bool isBackPushed;
    /// <summary>
    /// Only ever goes from false to true, so one instance serves one Open.
    /// </summary>
    private bool isFinished;

    /// <summary>Ends when the dialog has been closed or destroyed; the caller destroys it.</summary>
    public IEnumerator Open(List<Data>? datas, bool isHelp, bool isUseHelp)
    {
        (this.isHelp, this.isUseHelp, isViewLastPage) = (isHelp, isUseHelp, false);
        Init(datas);
        buttonClose.SetText(LocalizeManager.Get("TUTORIAL_MODAL_CLOSE"));
        OnFirstClick(buttonClose, Finish, oneShot: true);
        OnFirstClick(buttonSkip, Finish, oneShot: true);
        SetActive(buttonSkip, isHelp);
        if (isHelp)
        {
            PushBackAction();
        }

        anmInOut.In();
        // A Finish during the opening animation is kept by the flag and takes effect when the
        // animation ends. The null test ends the wait if the dialog is destroyed meanwhile.
        yield return new WaitWhile(() => this != null && (anmInOut.IsPlaying || !isFinished));
        if (this != null)
        {
            modalBlur?.Close();
            anmInOut.Out();
            yield return new WaitWhile(() => this != null && anmInOut.IsPlaying);
        }
    }

    public void Init(List<Data>? datas)
    {
        (this.datas, currentPage) = (datas ?? [], 0);
        SetActive(goDefault, true);
        SetActive(buttonL, false);
        SetActive(buttonR, false);
        pages.ForEach(dot => Destroy(dot.SceneObject));
        pages.Clear();
        // No page or a single one leaves nothing to turn, so the last page counts as seen and no
        // dots or page buttons are set up.
        isViewLastPage = this.datas.Count < 2;
        if (!isViewLastPage)
        {
            PreparePaging();
        }

        // An urgent request goes to the front of the queue, so the first page's is made last.
        for (var page = this.datas.Count - 1; page >= 0; page--)
        {
            RequestPicture(this.datas[page].imagePath);
        }

        SetPage(0);
    }

    public void SetPage(int page)
    {
        // An index off either end changes nothing, so callers need no range check: with three
        // pages, OnRight on page 2 asks for 3, gets null and stays. An empty list stops here too.
        if (datas.ElementAtOrDefault(page) is not { } data)
        {
            return;
        }

        currentPage = page;
        var isLast = page == datas.Count - 1;
        foreach (var (index, dot) in pages.Index())
        {
            dot.SetPageOn = index == page;
        }

        SetActive(buttonL, page > 0);
        SetActive(buttonR, !isLast);
        SetActive(buttonClose, isLast);
        ShowPicture();
        SetText(textTitle, data.title);
        SetText(textSentence, data.text);
        if (isLast)
        {
            isViewLastPage = true;
            // Undoes the lock that PreparePaging puts on this button when the dialog was not
            // opened as help.
            buttonClose.SetButtonInteractable(true);
            PushBackAction();
        }
    }

    public void OnLeft() => SetPage(currentPage - 1);

    public void OnRight() => SetPage(currentPage + 1);

    protected override void OnCreate()
    {
        SetActive(pageTemplate, false);
        eventTrigger.OnMoveEvent = OnSwipe;
        eventTrigger.OnClickEvent = OnClick;
    }

    protected override void OnEnable() => BackButtonManager.BackStop = true;

    protected override void OnDisable()
    {
        BackButtonManager.DelBackAction(Finish);

        // Closed before it pushed anything, the dialog would leave the key held.
        BackButtonManager.BackStop &= isBackPushed;
    }

    private void Finish() => isFinished = true;

    private void PushBackAction()
    {
        // Help mode registers on opening and SetPage again at each visit to the last page; the
        // flag keeps it to one registration.
        if (!isBackPushed)
        {
            isBackPushed = true;
            BackButtonManager.SetBackAction(Finish);
        }
    }

    /// <summary>
    /// Wires a page or closing button to take only the first click of a double or triple click. Turning a page brings the next
    /// page's buttons under the pointer, "Got it" where "Next" was: the later clicks would turn pages or close the lesson unseen.
    /// </summary>
    private static void OnFirstClick(TextButton button, Action action, bool oneShot) => SetButtonListener(button.Button, () =>
    {
        if (PageTurns.IsLaterClick)
        {
            return;
        }

        if (oneShot)
        {
            // Dropped before the action runs, so a closing button acts and sounds once.
            button.Button.Clicked.RemoveAllListeners();
        }

        SePlayer.PlaySE(button.SeId);
        action();
    });

    private void PreparePaging()
    {
        buttonClose.SetButtonInteractable(isHelp);
        buttonL.SetText(LocalizeManager.Get("TUTORIAL_MODAL_BUTTON_L"));
        OnFirstClick(buttonL, OnLeft, oneShot: false);
        buttonR.SetText(LocalizeManager.Get("TUTORIAL_MODAL_BUTTON_R"));
        OnFirstClick(buttonR, OnRight, oneShot: false);
        pages.AddRange(datas.Select(_ => Instantiate<UnitPageUI>(pageTemplate.SceneObject, pageTemplate.Transform.Parent)!));
        // The copies come from a template that OnCreate has hidden, so each is switched on.
        pages.ForEach(dot => SetActive(dot, true));
    }

    private void RequestPicture(string imagePath)
    {
        GeneralImageManager.Load(PictureFolder + imagePath, Store, bHighPriority: true);

        void Store(Texture? texture)
        {
            // The load may end after the dialog is destroyed, or without a picture; the default
            // object then stays.
            if (this != null && texture != null)
            {
                textures[imagePath] = texture;
                // Redraws the current page, whichever page the picture belongs to, so a late
                // arrival cannot put a wrong picture up.
                ShowPicture();
            }
        }
    }

    private void ShowPicture()
    {
        image.Texture = textures.GetValueOrDefault(datas[currentPage].imagePath);
        SetActive(goDefault, image.Texture == null);
    }

    private void OnSwipe(SwipeEvent.EMoveDirection direction)
    {
        // Swiping left pulls the next page in; directions other than left and right are ignored.
        if (direction == SwipeEvent.EMoveDirection.eLeft)
        {
            OnRight();
        }
        else if (direction == SwipeEvent.EMoveDirection.eRight)
        {
            OnLeft();
        }
    }

    private void OnClick(PointerEvent pointer)
    {
        var isTap = Vector2.Distance(pointer.Position, pointer.PressPosition) < EventSystem.PixelDragThreshold;
        // A press that travelled as far as the drag threshold is a swipe, not a tap. Without
        // isHelp or isUseHelp, a tap outside does nothing even on the last page.
        if (isTap && (isHelp || (isUseHelp && isViewLastPage)) && !modalArea.ScreenRect().Contains(pointer.Position))
        {
            Finish();
        }
    }

    /// <summary>One page. The picture is a file of the served folder "Tutorial/".</summary>
    public sealed record Data(string imagePath, string text, string title);
}
