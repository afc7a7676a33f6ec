/*
 * Drives the weekday map: Init takes the schedule, picks a day and hands it to SetDay, which fills
 * the pins; the arrows and the mask dialog come back to SetDay with another day. weekQuestMapData
 * and currentSelectIndex are shared state that CurrentWeek joins, so the index has to be set
 * before SetDay, whose unlocking routine reads it. Two timers run beside this, one for the period
 * in which the days are all open and one for the boost. A start, a skip or a shortage in the order
 * dialog is passed out through the callbacks.
 */
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneWeekQuest.Header;
using MIRLAK.SceneWeekQuest.QuestSelect.AttributeModal;
using MIRLAK.SceneWeekQuest.QuestSelect.OrderModal;
using MIRLAK.Tutorial;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneWeekQuest.QuestSelect;

/// <summary>
/// The map face: one weekday at a time, its label and mask, the pins of its places, and the arrows that page through the days while
/// every day is open. It opens the order dialog of a tapped place and the dialog of the week's masks.
/// </summary>
public sealed class QuestSelectUI : UIBase
{
    [Bound] private QuestPlaceObj[] placeObjs = [];
    [Bound] private Label? textExplanation;
    [Bound] private PushButton? buttonL;
    [Bound] private SceneObject? goButtonLDisabled;
    [Bound] private PushButton? buttonR;
    [Bound] private SceneObject? goButtonRDisabled;
    [Bound] private Label? textDaily;
    [Bound] private RawImage? imageAttribute;
    [Bound] private Label? textAllQuestTime;
    [Bound] private Label? textAllQuestExplain;
    [Bound] private ClipPlayer? animAllQuest;
    [Bound] private Animator? animatorRogo;
    [Bound] private SceneObject[] goAllQuestObjs = [];
    [Bound] private SceneObject? goBoostRoot;
    [Bound] private Label? textBoostLimit;
    [Bound] private PushButton? buttonHelp;
    [Bound] private PushButton? buttonAttribute;
    [Bound] private Texture[] textureAttributes = [];

    private WeekQuestMap? weekQuestMapData;
    private HeaderViewController? header;
    private int currentSelectIndex;
    private FrameWatch? allQuestTimer;
    private Routine? coBoostTimer;
    private SceneObject? questOrderModalTemplate;
    private SceneObject? attributeModalTemplate;
    private ModalQuestOrder? modalQuestOrder;
    private ModalAttribute? modalAttribute;

    public Action<WeekQuestMap.Week.Location, int>? OnStartGame { get; set; }

    public Action? OnShortage { get; set; }

    public Action<WeekQuestMap.Week.Location, WeekQuestMap.Week.Location.WeekQuest>? OnSkip { get; set; }

    /// <summary>Lets a day that is shown play its unlocking; the scene sets it once its opening has played the first.</summary>
    public bool IsEnableUnlockAnim { get; set; }

    /// <summary>
    /// Null without a schedule or when the index lies past the end, as with an empty list.
    /// </summary>
    private WeekQuestMap.Week? CurrentWeek => weekQuestMapData?.week is { } weeks && currentSelectIndex < weeks.Length ? weeks[currentSelectIndex] : null;

    public void Init(WeekQuestMap? data, int initWeekQuestId, HeaderViewController? header, SceneObject? orderTemplate, SceneObject? attributeTemplate)
    {
        // Dialogs opened on the former schedule are closed before it is replaced, even when the
        // new one is null.
        CloseItemDetail();
        CloseOrderModal();
        CloseAttributeModal();
        CloseRuleModal();
        (weekQuestMapData, this.header, questOrderModalTemplate, attributeModalTemplate) = (data, header, orderTemplate, attributeTemplate);
        if (data is null)
        {
            return;
        }

        // The old countdown is stopped first, or two of them could write the same label.
        allQuestTimer?.Stop();
        allQuestTimer = null;
        // NextUpdateTime is turned into the device's time zone; H:mm gives 5:00, not 05:00.
        SetText(textExplanation, string.Format(LocalizeManager.Get("WEEKQUEST_TIME_EXPLANATION"), WeekQuestMapDataManager.NextUpdateTime.ToLocalTime().ToString("H:mm")));
        currentSelectIndex = 0;
        var now = GameTimer.Now;
        if (data.IsOpenAllQuest(now))
        {
            SetAllQuest(true);
            SetButtonListener(buttonL, ChangeDayLeft);
            SetButtonListener(buttonR, ChangeDayRight);
            if (data.week is { } weeks)
            {
                // Sorts the schedule's own array in place, so that stepping the index by one goes
                // to the next week_no.
                Array.Sort(weeks, (a, b) => a.week_no.CompareTo(b.week_no));
                // DayOfWeek runs from 0 for Sunday to 6 for Saturday, and it is the date in Japan,
                // not the device's, that is matched with week_no.
                var today = (int)now.ToJst().DayOfWeek;
                if (Array.FindIndex(weeks, week => week.week_no == today) is var found and >= 0)
                {
                    currentSelectIndex = found;
                }

                // A quest asked for wins over today, so a return from a game lands on the day that
                // holds it; with 0, or a quest not found, today stays.
                if (initWeekQuestId > 0 && data.GetLocation(initWeekQuestId) is { } place
                    && Array.FindIndex(weeks, week => week.location.AnyRow(row => row == place)) is var holding and >= 0)
                {
                    currentSelectIndex = holding;
                }

                SetDay(weeks[currentSelectIndex]);
            }

            allQuestTimer = WhileShown(AllQuestTimer);
        }
        else
        {
            SetAllQuest(false);
            SetButtonListener(buttonL, ToastAllQuest);
            SetButtonListener(buttonR, ToastAllQuest);
            if (data.week is { Length: > 0 } weeks)
            {
                // Matches the index of 0 set above, so CurrentWeek is the day shown.
                SetDay(weeks[0]);
            }
        }

        // One boost timer at a time: the earlier one is stopped, since both would write the same
        // label.
        StopRoutine(coBoostTimer);
        coBoostTimer = StartRoutine(BoostTimer());
        SetButtonListener(buttonHelp, OnHelp);
        SetButtonListener(buttonAttribute, OnAttribute);
    }

    public void SetDay(WeekQuestMap.Week week)
    {
        SetText(textDaily, LocalizeManager.Get($"WEEKQUEST_DAY{week.week_no}"));
        if (imageAttribute != null)
        {
            // sin counts from 1: 1 takes the first texture, while 0 or a number above the array's
            // length hides the image.
            var hasPicture = week.sin >= 1 && week.sin <= textureAttributes.Length;
            imageAttribute.Texture = hasPicture ? textureAttributes[week.sin - 1] : null;
            SetActive(imageAttribute, hasPicture);
        }

        var used = new HashSet<QuestPlaceObj>();
        foreach (var place in week.location.Rows())
        {
            // A place without a pin of the same code is passed over.
            if (Array.Find(placeObjs, pin => pin.LocationCode == place.location_code) is not { } pin)
            {
                continue;
            }

            pin.Init(place, week.IsUnlock(place));
            pin.OnSelect = location => OnSelectPlace(location, 0);
            used.Add(pin);
        }

        // Pins that the day does not use may still hold the last day's place, so they are emptied
        // and lose their handler.
        foreach (var pin in placeObjs.Where(pin => !used.Contains(pin)))
        {
            pin.Init(null, false);
            pin.OnSelect = null;
        }

        // Comes after the filling of the pins, because the routine animates them with the lock
        // state just set.
        if (IsEnableUnlockAnim && !SceneWeekQuest.IsOpenUpdateModal)
        {
            StartRoutine(PlayUnlock());
        }
    }

    /// <summary>
    /// Plays the unlocking of the shown day's difficulties that are open, other than Easy and not
    /// yet seen, then a toast for each. Without any, the pins just return to their resting
    /// animation.
    /// </summary>
    public IEnumerator PlayUnlock()
    {
        if (CurrentWeek is not { } week)
        {
            yield break;
        }

        var pins = new List<Routine>();
        var types = new List<int>();
        foreach (var entry in week.difficulty.Rows().Where(row => row.difficulty_type != (int)DifficultyType.Easy && row.unlock != 0 && row.is_view == 0))
        {
            // The request is not waited for; is_view is set locally at once, so that showing the
            // day again does not repeat the animation.
            _ = new WeekQuestViewUnlock { post_data = { week_no = week.week_no, difficulty_type = entry.difficulty_type } }.Send(QueueType.Less);
            entry.is_view = 1;
            foreach (var place in week.location.Rows().Where(row => row.difficulty_type == entry.difficulty_type))
            {
                if (Array.Find(placeObjs, pin => pin.LocationCode == place.location_code) is { } pin && StartRoutine(pin.PlayUnlock()) is { } routine)
                {
                    pins.Add(routine);
                }
            }

            if (!types.Contains(entry.difficulty_type))
            {
                types.Add(entry.difficulty_type);
            }
        }

        if (types.Count == 0)
        {
            ResetLocationAnimation();
            yield break;
        }

        // Input is off while the pins move, so the day cannot be turned under them by a tap; it
        // has to come back on below.
        EventSystemInstance.Enabled = false;
        // The pins were started together, so waiting for one after another lasts as long as the
        // longest: 1 s and 2 s take 2 s, not 3.
        foreach (var pin in pins)
        {
            yield return pin;
        }

        foreach (var type in types)
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get(type == (int)DifficultyType.Hard ? "WEEKQUEST_UNLOCK_TOAST_HARD" : "WEEKQUEST_UNLOCK_TOAST_NORMAL"));
        }

        EventSystemInstance.Enabled = true;
        ResetLocationAnimation();
    }

    public void OpenOrderModal(int weekQuestId, int itemId)
    {
        if (weekQuestMapData?.GetLocation(weekQuestId) is { } location)
        {
            OnSelectPlace(location, itemId);
        }
        else
        {
            ToastCommonManager.SetToastCommon(LocalizeManager.Get("WEEKQUEST_NO_OPEN"));
        }
    }

    /// <summary>
    /// Opens the order dialog for a place. The week is looked up from the place, not from the shown
    /// day, so OpenOrderModal can ask for a place of another day; itemId is 0 when a pin was
    /// tapped.
    /// </summary>
    public void OnSelectPlace(WeekQuestMap.Week.Location? location, int itemId)
    {
        if (location is null || weekQuestMapData?.GetWeekByLocation(location) is not { } week || questOrderModalTemplate == null)
        {
            return;
        }

        if (Instantiate<ModalQuestOrder>(questOrderModalTemplate, Transform) is not { } dialog)
        {
            return;
        }

        dialog.SceneObject.SetActive(true);
        // The callbacks are looked up when the dialog fires, not when it opens.
        dialog.OnStart = quest => OnStartGame?.Invoke(location, quest.week_quest_id);
        dialog.OnSkip = quest => OnSkip?.Invoke(location, quest);
        dialog.OnShortage = () => OnShortage?.Invoke();
        modalQuestOrder = dialog;
        StartRoutine(dialog.Open(week, location, itemId, header));
    }

    public void CloseOrderModal()
    {
        if (modalQuestOrder != null)
        {
            modalQuestOrder.CloseImmediate();
        }

        modalQuestOrder = null;
    }

    public void CloseAttributeModal()
    {
        if (modalAttribute != null)
        {
            modalAttribute.CloseImmediate();
        }

        modalAttribute = null;
    }

    public static void CloseItemDetail()
    {
        // ToList copies the matches first, because the loop removes from the list being searched.
        foreach (var dialog in ModalManager.ObjectList.Where(dialog => dialog.GetComponent<ModalDetailItem>() is not null).ToList())
        {
            ModalManager.ObjectList.Remove(dialog);
            Destroy(dialog);
        }
    }

    public static void CloseRuleModal()
    {
        if (TutorialManager.goTutorialModal != null)
        {
            Destroy(TutorialManager.goTutorialModal);
        }

        TutorialManager.goTutorialModal = null;
    }

    public void ResetLocationAnimation() => Array.ForEach(placeObjs, pin => pin.ResetUnlockAnimation());

    /// <summary>
    /// Switches the look between open and closed days; what the arrows do is set separately, in
    /// Init.
    /// </summary>
    public void SetAllQuest(bool flag)
    {
        Array.ForEach(goAllQuestObjs, item => SetActive(item, flag));
        SetActive(goButtonLDisabled, !flag);
        SetActive(goButtonRDisabled, !flag);
        if (animAllQuest != null)
        {
            if (flag)
            {
                animAllQuest.Play();
            }
            else
            {
                animAllQuest.Stop();
            }
        }

        SetEnable(animatorRogo, flag);
    }

    public void ChangeDayLeft() => ChangeDay(-1);

    public void ChangeDayRight() => ChangeDay(1);

    public void ToastAllQuest()
    {
        SePlayer.PlaySE(SeId.Select);
        ToastCommonManager.SetToastCommon(LocalizeManager.Get("WEEKQUEST_NO_ALLQUEST"));
    }

    public void OnHelp() => StartRoutine(TutorialManager.OpenModal(TutorialType.WeekQuest, TutorialStep.Start, null, isHelp: true));

    public void OnAttribute()
    {
        SePlayer.PlaySE(SeId.Select);
        modalAttribute = attributeModalTemplate != null ? Instantiate<ModalAttribute>(attributeModalTemplate, Transform) : null;
        if (modalAttribute == null || weekQuestMapData is null)
        {
            return;
        }

        modalAttribute.SceneObject.SetActive(true);
        modalAttribute.OnMove = weekNo =>
        {
            // A week_no that the schedule lacks is ignored; otherwise the index moves before
            // SetDay, as its routine reads CurrentWeek.
            if (weekQuestMapData?.week is { } weeks && Array.FindIndex(weeks, week => week.week_no == weekNo) is var index and >= 0)
            {
                currentSelectIndex = index;
                SetDay(weeks[index]);
            }
        };
        StartRoutine(modalAttribute.Open(weekQuestMapData, CurrentWeek?.week_no ?? 0, header));
    }

    protected override void OnCreate()
    {
        SetText(textAllQuestExplain, LocalizeManager.Get("WEEKQUEST_ALLQUEST_TEXT"));
        SetAllQuest(false);
    }

    private void ChangeDay(int step)
    {
        SePlayer.PlaySE(SeId.Select);
        if (weekQuestMapData?.week is not { Length: > 0 } weeks)
        {
            return;
        }

        // Adding the length keeps the left operand from going negative, since % keeps the sign: of
        // 7 days, index 0 with step -1 gives 6, and index 6 with step 1 gives 0.
        currentSelectIndex = (currentSelectIndex + step + weeks.Length) % weeks.Length;
        SetDay(weeks[currentSelectIndex]);
    }

    // Counts down to the close of every day's rehearsals, and takes them off once they have closed; until then, true.
    private bool AllQuestTimer()
    {
        if (WeekQuestTime.AllQuestLeft(left => SetText(textAllQuestTime, left), "WEEKQUEST_ALLQUEST_DAYS", "WEEKQUEST_ALLQUEST_TIMES"))
        {
            return true;
        }

        SetAllQuest(false);
        return false;
    }

    /// <summary>
    /// Waits for the boost, then rewrites the time left each frame until it ends. It covers one
    /// boost; Init starts it anew.
    /// </summary>
    private IEnumerator BoostTimer()
    {
        SetActive(goBoostRoot, false);
        yield return new WaitUntil(() => weekQuestMapData?.IsBoost(GameTimer.Now) == true);
        SetActive(goBoostRoot, true);
        SetActive(textBoostLimit, true);
        while (true)
        {
            if (weekQuestMapData?.IsBoost(GameTimer.Now) != true)
            {
                SetActive(goBoostRoot, false);
                yield break;
            }

            // A boost without a closing time keeps its mark and hides the time label.
            if (WeekQuestMapDataManager.Data is not { } map || !ServerDate.IsSet(map.boost_close))
            {
                SetActive(textBoostLimit, false);
            }
            else
            {
                var left = map.BoostClose - GameTimer.Now;
                // Covers a closing time that has passed while IsBoost still says true.
                if (left < TimeSpan.Zero)
                {
                    SetActive(goBoostRoot, false);
                    yield break;
                }

                SetText(textBoostLimit, WeekQuestTime.Left(left, "WEEKQUEST_ALLQUEST_DAYS", "WEEKQUEST_ALLQUEST_TIMES"));
            }

            yield return null;
        }
    }
}
