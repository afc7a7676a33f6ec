/*
 * Shows a list of pages one at a time and lets a caller's coroutine wait until the player closes
 * them. Open calls Init, which resets the dialog, makes the dots and starts the picture loads,
 * then binds the close buttons and waits on the shared answer. Arrows and swipes lead to SetPage,
 * which decides what is visible for the current page. Pictures arrive through callbacks and are
 * kept by name, so a page shows its picture whether it loads before or after the page is turned
 * to. Finish gives the answer, after which Open plays the closing animation; destroying the dialog
 * is left to the caller.
 */
using EngineUtil.Scene;
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using UI;
using MIRLAK.Localize;
using static MIRLAK.Common.SwipeScrollRect;

namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>A paged dialog of pictures and texts that tells the rules of an event, a re-run, a box gacha or an exchange.</summary>
public class EventRuleModalUI : UIBase
{
    private const string DefaultFolder = "EventRule/EventRule_";

    [Bound] protected Canvas? canvas;
    [Bound] protected ModalBlur? modalBlur;
    [Bound] protected DragRelay? eventTrigger;
    [Bound] protected PushButton? blackBase;
    [Bound] protected AnimationInOut? anmInOut;
    [Bound] protected RawImage? image;
    [Bound] protected Label? textSentence;
    [Bound] protected PushButton? buttonL;
    [Bound] protected PushButton? buttonR;
    [Bound] protected TextButton? buttonClose;
    [Bound] protected UnitPageUI? pageTemplate;

    protected int currentPage;
    protected List<Data>? datas;
    /// <summary>
    /// Keyed by a page's imagePath without the folder, so pages that name the same picture share
    /// one entry.
    /// </summary>
    protected readonly Dictionary<string, Texture?> textures = [];
    protected readonly List<UnitPageUI> pages = [];
    /// <summary>
    /// Made by Closed on first use and then kept, so that Open waits on the very answer that Finish
    /// gives.
    /// </summary>
    private Answer? closed;
    /// <summary>
    /// True once the current drag has turned a page; the next drag clears it.
    /// </summary>
    protected bool bChecked;

    /// <summary>Shows the pages, each picture looked up under <paramref name="overwriteFilePath"/>, until the player closes the dialog.</summary>
    public IEnumerator Open(List<Data> datas, string overwriteFilePath)
    {
        Init(datas, overwriteFilePath);
        var answer = Closed.Ask();
        buttonClose?.Init(LocalizeManager.Get("EVENT_MODAL_CLOSE_BUTTON"), PageTurns.FirstClickOnly(Finish), true);
        SetButtonListener(blackBase, PageTurns.FirstClickOnly(Finish), true);
        if (anmInOut != null)
        {
            yield return anmInOut.In();
        }

        // Input is on from here whatever the caller left it at, since the wait below can end only
        // through the player.
        EventSystemInstance.Enabled = true;
        yield return answer;
        modalBlur?.Close();
        if (anmInOut != null)
        {
            yield return anmInOut.Out();
        }
    }

    /// <summary>Builds the pages and shows the first. Dots, arrows and swipes come only with more than one page.</summary>
    public void Init(List<Data>? datas, string? filePath)
    {
        this.datas = datas;
        currentPage = 0;
        // Dots of an earlier Init go first, along with arrows and drags, so a second call with
        // fewer pages leaves nothing of the first.
        pages.ForEach(dot => Destroy(dot.SceneObject));
        pages.Clear();
        SetActive(buttonL, false);
        SetActive(buttonR, false);
        BindDrags(false);
        if (datas is null)
        {
            return;
        }

        var isPaged = datas.Count > 1;
        if (isPaged)
        {
            SetButtonListener(buttonL, PageTurns.FirstClickOnly(OnLeft));
            SetButtonListener(buttonR, PageTurns.FirstClickOnly(OnRight));
            BindDrags(true);
        }

        foreach (var (index, page) in datas.Index())
        {
            if (isPaged && pageTemplate != null && Instantiate<UnitPageUI>(pageTemplate.SceneObject, pageTemplate.Transform.Parent) is { } dot)
            {
                // The template is hidden in OnCreate and its copies start out hidden too, so each
                // has to be switched on.
                SetActive(dot, true);
                pages.Add(dot);
            }

            var name = page.imagePath;
            // An empty folder selects the default one: "a.png" becomes
            // "EventRule/EventRule_a.png". With the folder "Box/" it becomes "Box/a.png".
            var path = string.IsNullOrEmpty(filePath) ? DefaultFolder + name : filePath + name;
            GeneralImageManager.Load(path, texture =>
            {
                textures[name] = texture;
                // The answer may come after the dialog was destroyed or the page turned, so the
                // picture is stored in any case but drawn only if its page is still the current
                // one.
                if (this != null && currentPage == index)
                {
                    SetTexture(image, texture);
                }
            }, bHighPriority: true);
        }

        SetPage(0);
    }

    public void SetPage(int page)
    {
        // Pages outside the list are ignored, which lets OnLeft on the first page and OnRight on
        // the last do nothing.
        if (page < 0 || datas is null || page >= datas.Count)
        {
            return;
        }

        currentPage = page;
        foreach (var (index, dot) in pages.Index())
        {
            dot.SetPageOn = index == page;
        }

        SetActive(buttonL, currentPage > 0);
        // Counts dots, and a single page has none: 0 < -1 is false, so the arrow stays hidden.
        // With three dots it shows on pages 0 and 1 and goes on page 2.
        SetActive(buttonR, currentPage < pages.Count - 1);
        // Cleared first so that the previous page's picture does not stand beside the new text
        // while the new one is loading.
        SetTexture(image, null);
        SetText(textSentence, "");
        if (textures.TryGetValue(datas[page].imagePath, out var texture))
        {
            SetTexture(image, texture);
        }

        SetText(textSentence, datas[page].text);
    }

    public void OnLeft() => SetPage(currentPage - 1);

    public void OnRight() => SetPage(currentPage + 1);

    public void OnBeginDrag(PointerEvent pointer) => bChecked = false;

    public void OnDrag(PointerEvent pointer)
    {
        // One drag turns at most one page, however far the finger travels. Until a direction is
        // recognised, further moves are still examined.
        if (bChecked)
        {
            return;
        }

        switch (SwipeProc(pointer))
        {
            case SwipeDir.Left:
                OnRight();
                bChecked = true;
                break;
            case SwipeDir.Right:
                OnLeft();
                bChecked = true;
                break;
        }
    }

    public void OnEndDrag(PointerEvent pointer)
    {
    }

    protected override void OnCreate()
    {
        SceneManager.RegisterCanvas(canvas);
        SetActive(pageTemplate, false);
    }

    protected override void OnEnable() => BackButtonManager.SetBackAction(Finish);

    protected override void OnDisable() => BackButtonManager.DelBackAction(Finish);

    /// <summary>The player's close: its button, the dark around it and the back key.</summary>
    protected Answer Closed => closed ??= new Answer(this, "the pages");

    protected void Finish() => Closed.Give();

    private void BindDrags(bool bind)
    {
        if (eventTrigger != null)
        {
            eventTrigger.Began = bind ? OnBeginDrag : null;
            eventTrigger.Moved = bind ? OnDrag : null;
            eventTrigger.Ended = bind ? OnEndDrag : null;
        }
    }

    /// <summary>One page: a picture and a text.</summary>
    public sealed class Data
    {
        public string imagePath = "";
        public string text = "";
    }
}
