/*
 * Fills and animates the map's event folder. Initialize makes a small icon and a large button for
 * each event, then StartCount begins a routine that recounts the shown ones every frame and hides
 * the folder at zero. That count also picks the opening and closing clips and decides whether the
 * folder may open or be shown. OpenAnim and CloseAnim swap the roles of the buttons only after
 * their clip has ended, and isOpen changes with them.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The folder of the running events on the map: small icons while closed, a panel of large buttons while open. It hides once no event is left.</summary>
public sealed class EventButtonControlUI : UIBase
{
    [Bound] private SceneObject Icon_AppTemplate = null!;
    [Bound] private SceneObject ButtonAppQuestTemplate = null!;
    [Bound] private Label textAppNameText = null!;
    [Bound] private PushButton blackBaseButton = null!;
    [Bound] private Transform grid_Close = null!;
    [Bound] private SceneObject grid_Open = null!;
    [Bound] private Transform[] buttonAppQuestParents = [];
    [Bound] private ClipPlayer? anim;
    [Bound] private PushButton eventButton = null!;
    [Bound] private Graphic? eventButtonImage;
    [Bound] private PushButton buttonClose = null!;
    [Bound] private Graphic? buttonCloseImage;

    private readonly List<EventButtonUI> eventButtonUIs = [];
    private readonly List<EventSmallIconUI> eventSmallIconUIs = [];
    /// <summary>
    /// Indexed by the number of events less one. ClipIndex is limited by this array's length and
    /// serves the closing names too, so both arrays must stay equally long.
    /// </summary>
    private readonly string[] folderOpenAnimNames = ["Event_Wid_In_1", "Event_Wid_In_2", "Event_Wid_In_3", "Event_Wid_In_4"];
    private readonly string[] folderCloseAnimNames = ["Event_Wid_Out_1", "Event_Wid_Out_2", "Event_Wid_Out_3", "Event_Wid_Out_4"];
    private int existEventIconNum;
    private IEnumerator? coUpdateExistEventIconNum;
    /// <summary>
    /// Set once the first count has started, so that OnEnable does not start one before Initialize
    /// has filled the lists.
    /// </summary>
    private bool isStartUpdateExistEventIconNum;
    private bool isOpen;

    public void Initialize()
    {
        SetButtonListener(eventButton, OnEventButton);
        SetButtonListener(buttonClose, OnCloseButton);
        SetButtonListener(blackBaseButton, OnCloseButton);
        SetActiveEventButton();
        textAppNameText.Text = LocalizeManager.Get("QUEST_EVENT_BUTTON");
        // Until the tutorial has reached its end no icons are made, and the folder is hidden at
        // the bottom of the method.
        if (TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End) && buttonAppQuestParents.Length > 0)
        {
            // Keeps only icons whose id belongs to a known event or birthday celebration, so the
            // loop below finds data for each.
            var icons = (Launcher.Launcher.GetEventIcons(false, true, false) ?? [])
                .Where(icon => EventDataManager.GetByEventID(icon.EventID) is not null || BirthdayCelebrate.DataManager.Get(icon.EventID) is not null).ToList();
            // One event per parent: six icons with four parents make four pairs, and the last two
            // are left out.
            for (var i = 0; i < buttonAppQuestParents.Length && i < icons.Count; i++)
            {
                var small = Instantiate<EventSmallIconUI>(Icon_AppTemplate, grid_Close);
                var large = Instantiate<EventButtonUI>(ButtonAppQuestTemplate, buttonAppQuestParents[i]);
                if (EventDataManager.GetByEventID(icons[i].EventID) is { } released)
                {
                    small?.Initialize(released);
                    large?.Initialize(released);
                }
                else if (BirthdayCelebrate.DataManager.Get(icons[i].EventID) is { } celebration)
                {
                    small?.Initialize(celebration);
                    large?.Initialize(celebration);
                }

                Add(small, eventSmallIconUIs);
                Add(large, eventButtonUIs);
                existEventIconNum++;
            }

            if (existEventIconNum > 0)
            {
                StartCount();
                isStartUpdateExistEventIconNum = true;
                // Skips the hiding below, which is for a folder without events.
                return;
            }
        }

        SetActive(this, false);
    }

    public void UpdateBadgeInfo() => eventButtonUIs.ForEach(button => button.UpdateBadgeInfo());

    /// <summary>
    /// Shows the folder while the map takes touches and hides it while the map comes in with input off, so that an icon in sight always
    /// answers a press. A folder with no event left stays hidden.
    /// </summary>
    public void SetShown(bool shown) => SetActive(this, shown && existEventIconNum > 0);

    public void OnEventButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        // While the battle preparation dialog is open, the press only closes that dialog; opening
        // the folder takes another press.
        if (BattlePrepareModalSetting.IsExistBattlePrepareModal())
        {
            BattlePrepareModalSetting.CloseBattlePrepareModal(closeForce: true, bSuggestion: false, bSkip: false);
            return;
        }

        StartRoutine(OpenAnim());
    }

    public void OnCloseButton()
    {
        QuestSoundSystem.PlaySE(SeId.Cancel);
        StartRoutine(CloseAnim());
    }

    public IEnumerator CloseAnim_AnimSkip()
    {
        if (existEventIconNum <= 0 || anim is null)
        {
            yield break;
        }

        // Standing at its end, the closing clip is over on its first frame.
        if (anim[folderCloseAnimNames[ClipIndex]] is { } closing)
        {
            closing.Time = closing.Length;
        }

        yield return CloseAnim();
        isOpen = false;
    }

    /// <summary>The closed state.</summary>
    public void SetActiveEventButton()
    {
        // Raycast targets change along with Interactable, so the button that is off does not catch
        // touches meant for the other one.
        eventButton.Interactable = true;
        eventButtonImage?.RaycastTarget = true;
        buttonClose.Interactable = false;
        buttonCloseImage?.RaycastTarget = false;
        SetActive(grid_Open, false);
        SetActive(blackBaseButton, false);
    }

    /// <summary>The open state.</summary>
    public void SetActiveCloseButton()
    {
        // Leaves grid_Open alone, because OpenAnim has already shown it before playing the clip.
        eventButton.Interactable = false;
        eventButtonImage?.RaycastTarget = false;
        buttonClose.Interactable = true;
        buttonCloseImage?.RaycastTarget = true;
        SetActive(blackBaseButton, true);
    }

    protected override void OnEnable()
    {
        if (isStartUpdateExistEventIconNum)
        {
            // Starts the count again whenever the folder is shown after being hidden.
            StartCount();
        }
    }

    protected override void OnDestroy()
    {
        StopRoutine(coUpdateExistEventIconNum);
        base.OnDestroy();
    }

    /// <summary>
    /// One event gives 0, three give 2, and six are held at 3. The value follows the present count,
    /// so the closing clip can differ from the opening one if an event ended in between.
    /// </summary>
    private int ClipIndex => Math.Clamp(existEventIconNum - 1, 0, folderOpenAnimNames.Length - 1);

    private static void Add<T>(T? view, List<T> list) where T : class
    {
        if (view is not null)
        {
            list.Add(view);
        }
    }

    private void StartCount()
    {
        // Stops the earlier routine first, so that only one count runs at a time.
        StopRoutine(coUpdateExistEventIconNum);
        coUpdateExistEventIconNum = UpdateNowExistEventIconNum();
        StartRoutine(coUpdateExistEventIconNum);
    }

    private IEnumerator UpdateNowExistEventIconNum()
    {
        while (eventButtonUIs.Count > 0)
        {
            // Counts the large buttons while open and the small icons while closed.
            existEventIconNum = isOpen ? eventButtonUIs.Count(button => button.IsShown) : eventSmallIconUIs.Count(icon => icon.IsShown);
            if (existEventIconNum == 0)
            {
                SetActive(this, false);
            }

            yield return null;
        }
    }

    private IEnumerator OpenAnim()
    {
        if (existEventIconNum <= 0 || anim is null)
        {
            yield break;
        }

        // Shown before the clip, since the closed state had it hidden.
        SetActive(grid_Open, true);
        yield return anim.PlayToEnd(folderOpenAnimNames[ClipIndex]);
        SetActiveCloseButton();
        isOpen = true;
        // Registered only once the folder is open, so the back button then closes it.
        BackButtonManager.SetBackAction(OnCloseButton);
    }

    private IEnumerator CloseAnim()
    {
        if (existEventIconNum <= 0 || anim is null)
        {
            yield break;
        }

        // Removed before the clip plays, so that a back press during the closing does not start it
        // again.
        BackButtonManager.DelBackAction(OnCloseButton);
        yield return anim.PlayToEnd(folderCloseAnimNames[ClipIndex]);
        SetActiveEventButton();
        isOpen = false;
    }
}
