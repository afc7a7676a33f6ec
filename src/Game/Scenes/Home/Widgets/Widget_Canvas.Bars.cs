/*
 * Fills the widget page's bars for the weekday quest, the story, the room dates and the day from
 * cached server replies and master data. Each Init_ method writes its labels and pictures and
 * wires its tap through WireBar, which closes the page before the action runs. They run at first
 * set-up and again when the page is refreshed, so each must overwrite or hide what an earlier run
 * left. Init_Melody can also move the story position on inside the cached reply, which later
 * readers then see.
 */
using System.Globalization;
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneHome.App;
using MIRLAK.SplashScreen;
using MIRLAK.Tutorial;
using PartType = MIRLAK.Network.Response.MasterQuest.PartType;
using QuestApp = MIRLAK.SceneQuest.SceneQuest;

namespace MIRLAK.SceneHome.UI;

// The bars of the weekly quest, the story, the room dates and the day.
public sealed partial class Widget_Canvas
{
    private const int NormalMode = 1;
    /// <summary>
    /// Week indexes run from 0 to 6, as DayOfWeek does, with Sunday as 0.
    /// </summary>
    private const int DaysInWeek = 7;
    private const int MonthsInYear = 12;

    [Bound] private PushButton? m_Weather_Bar;
    [Bound] private SceneObject[] m_WeatherIcon = [];
    [Bound] private Label[] m_WeatherText = [];
    [Bound] private RawImage? m_IconAttribute;
    [Bound] private SceneObject[] m_WeeklyAP = [];
    [Bound] private PushButton? m_Melody_Bar;
    [Bound] private Label? m_MelodyTitleName;
    [Bound] private Label? m_StageNameText;
    [Bound] private Label? m_NextText;
    [Bound] private RawImage? m_MelodyIcon;
    [Bound] private PushButton? m_Outing_Bar;
    [Bound] private SceneObject? m_WWBadge;
    [Bound] private RawImage? m_FlavorDay_Bar;
    [Bound] private Label? m_FlavorDayTitleName;
    [Bound] private Label? m_FlavorDayText;
    [Bound] private SceneObject? m_HappyBirthday;
    /// <summary>
    /// Init_Outing fills at most Length - 1 of these, so five icons show four faces at the most.
    /// </summary>
    [Bound] private RawImage[] m_HappyBirthdayCharaLittle = [];
    /// <summary>
    /// Indexed by the values of E_TextureName, so the bound order must match that enum and reach
    /// index 12.
    /// </summary>
    [Bound] private Texture[] m_TextureStorage = [];

    /// <summary>
    /// The stamina last drawn; Refresh compares it with the current value and redraws only on a
    /// difference.
    /// </summary>
    private int m_Old_week_ap;
    private int m_Old_deepest_part_id;

    private enum E_WeatherText
    {
        Week = 0,
        Day = 1,
        Month = 2,
    }

    /// <summary>
    /// The values are positions in m_TextureStorage. The single attributes take 0 to 6 without a
    /// gap, which lets ShowAttribute compute one from a number.
    /// </summary>
    private enum E_TextureName
    {
        Icon_Attribute_Widget_01 = 0,
        Icon_Attribute_Widget_07 = 6,
        Icon_Attribute_Widget_ALL = 7,
        Icon_Melody_Battle = 8,
        Icon_Melody_Story = 9,
        icon_chara_little_myself = 10,
        Widget_Day_Nomal = 11,
        Widget_Day_HappyBirthday = 12,
    }

    /// <summary>
    /// Gives the English enum name whatever the culture, such as "Tuesday" for 2, and an empty
    /// string outside 0 to 6.
    /// </summary>
    private static string IndexToWeekName(int index) => index is >= 0 and < DaysInWeek ? ((DayOfWeek)index).ToString() : "";

    /// <summary>
    /// Months count from 1, so 3 gives "March". The range check comes first because GetMonthName
    /// throws for 0.
    /// </summary>
    private static string IndexToMonthName(int month) =>
        month is >= 1 and <= MonthsInYear ? CultureInfo.InvariantCulture.DateTimeFormat.GetMonthName(month) : "";

    /// <summary>
    /// With isCount the index is an amount: 3 turns on objects 0, 1 and 2. Without it only object 3
    /// is on, and an index outside the array, such as -1, turns them all off.
    /// </summary>
    private static void SetActiveObject(SceneObject[] objects, int index, bool isCount)
    {
        for (var i = 0; i < objects.Length; i++)
        {
            SetActive(objects[i], isCount ? i < index : i == index);
        }
    }

    /// <summary>Keeps the image hidden until its picture is there.</summary>
    private static void LoadPicture(RawImage? image, string? path, Action? onShown = null)
    {
        SetActive(image, false);
        GeneralImageManager.Load(path, tag: LoadTagGenerator.TagNameHome, onFinish: picture =>
        {
            // The image may be gone by the time the load ends, or there may be no picture; then
            // nothing is shown and onShown does not run.
            if (image != null && picture != null)
            {
                image.Texture = picture;
                SetActive(image, true);
                onShown?.Invoke();
            }
        });
    }

    /// <summary>
    /// Both must hold: the chapter before is cleared in normal mode, and the chapter's own opening
    /// requirement is met. Entering chapter 4 asks about the clearing of chapter 3.
    /// </summary>
    private static bool CanEnterChapter(string questCode, int chapterNo) =>
        QuestClearDataManager.GetIsClearMode(questCode, chapterNo - 1, NormalMode)
        && MasterQuestDataManager.IsClearRequirement_OpenChapter(questCode, chapterNo);

    /// <summary>
    /// Daily dates do not count, nor do entries without a master row. A missing reply makes the
    /// chain null, which the comparison with true turns into false.
    /// </summary>
    private static bool HasUnplayedRoomDate() => ResponseCache.CharacterGetRoomDate?.room_date.memory_box.AnyRow(entry =>
        entry.is_clear != 1
        && ResponseCache.MetaGetData?.master_room_date.list.FindRow(date => date.room_date_id == entry.room_date_id) is { is_daily: not 1 }) == true;

    private void ShowStored(RawImage? image, E_TextureName name) => SetTexture(image, m_TextureStorage[(int)name]);

    private void Init_Weather()
    {
        // A week_no of 7 or more becomes 0, so 7 is shown as Sunday and also finds the quest row
        // of day 0.
        var weekday = widget.week_no < DaysInWeek ? widget.week_no : 0;
        WireBar(m_Weather_Bar, () => AppSceneManager.LoadAppScene(SceneId.SceneDailyQuest));
        // weather_type counts from 1 and the icons from 0; a type of 0 gives -1 and hides every
        // icon.
        SetActiveObject(m_WeatherIcon, widget.weather_type - 1, isCount: false);
        SetText(m_WeatherText[(int)E_WeatherText.Week], IndexToWeekName(weekday));
        SetText(m_WeatherText[(int)E_WeatherText.Day], $"{widget.day:D2}");
        SetText(m_WeatherText[(int)E_WeatherText.Month], IndexToMonthName(widget.month));
        // Stays hidden until ShowAttribute has its reply, so an attribute from an earlier run is
        // not seen meanwhile.
        SetActive(m_IconAttribute, false);
        StartRoutine(ShowAttribute(ResponseCache.MetaGetData?.master_week_quest.list.FindRow(row => row.week_no == weekday)));
        ShowWeekStamina();
    }

    private IEnumerator ShowAttribute(MasterWeekQuest.List? today)
    {
        yield return new WeekQuestGetList { post_data = { is_daily_update = 1 } }.Send(QueueType.Sync);
        // A sin of 3 gives index 2, the third attribute picture. No row, or a sin of 0, gives -1,
        // which fails the range check below and ends in the ALL picture.
        var picture = (E_TextureName)((today?.sin ?? 0) - 1);
        // A single attribute is shown unless all quests are open now; without map data the
        // comparison is null != true, so the single picture stays.
        var isOneAttribute = picture is >= E_TextureName.Icon_Attribute_Widget_01 and <= E_TextureName.Icon_Attribute_Widget_07
            && WeekQuestMapDataManager.Data?.IsOpenAllQuest(GameTimer.Now) != true;
        ShowStored(m_IconAttribute, isOneAttribute ? picture : E_TextureName.Icon_Attribute_Widget_ALL);
        SetActive(m_IconAttribute, true);
    }

    private void ShowWeekStamina()
    {
        m_Old_week_ap = widget.week_ap;
        SetActiveObject(m_WeeklyAP, m_Old_week_ap, isCount: true);
    }

    private void Init_Melody()
    {
        SetText(m_MelodyTitleName, LocalizeManager.Get("HOME_WIDGET_MELODY"));
        SetText(m_NextText, "NEXT");
        // A transition part has no name or icon to show here, so the next chapter's first part is
        // tried in its place.
        if (MasterQuestDataManager.IsPartTypeTransition(widget.deepest_part_id))
        {
            LookBeyondChapter(MapAddress.OfPart(widget.deepest_part_id));
        }

        // Read only after LookBeyondChapter, which may have changed it. The tap below captures
        // this local, so it opens the part whose name is on the bar.
        var partId = widget.deepest_part_id;
        SetText(m_StageNameText, MasterQuestDataManager.IsPartTypeTransition(partId) ? "" : MasterQuestDataManager.GetPartName(partId));
        if (MasterQuestDataManager.GetPart(partId) is { } part && !MasterQuestDataManager.IsPartTypeTransition(partId))
        {
            ShowStored(m_MelodyIcon, part.Is(PartType.SCENARIO) ? E_TextureName.Icon_Melody_Story : E_TextureName.Icon_Melody_Battle);
        }

        WireBar(m_Melody_Bar, () =>
        {
            QuestApp.Option.SetBootInfo(partId);
            AppSceneManager.LoadAppScene(SceneId.SceneQuest, SplashScreenManager.TextureType.QUEST);
        });
        m_Old_deepest_part_id = partId;
    }

    /// <summary>
    /// Three outcomes: no next chapter changes the "NEXT" text to the coming-soon one, an enterable
    /// chapter moves the position on, and a locked one changes nothing, so the stage name stays
    /// empty.
    /// </summary>
    private void LookBeyondChapter(MapAddress finished)
    {
        var next = finished.ChapterNo + 1;
        if (MasterQuestDataManager.GetChapter(finished.QuestCode, next) is null)
        {
            SetText(m_NextText, LocalizeManager.Get("MAIN_STORY_COMING_SOON"));
        }
        else if (CanEnterChapter(finished.QuestCode, next))
        {
            widget.deepest_part_id = MasterQuestDataManager.GetFirstQuestPartID(finished.QuestCode, next, NormalMode);
        }
    }

    private void Init_Outing()
    {
        var isOpen = !TutorialManager.IsTutorialLess(TutorialManager.prologueType, TutorialStep.Home5);
        SetActive(m_Outing_Bar, isOpen);
        SetText(m_FlavorDayTitleName, LocalizeManager.Get("HOME_WIDGET_FLAVORDAY"));
        WireBar(m_Outing_Bar, () => AppSceneManager.LoadAppScene(SceneId.SceneHomeDate));

        // The day's title and art are the same bar's, laid as a tile of their own beside it: a tap on them leads to the lodgings
        // as well, once the lodgings' bar shows, rather than answering nothing.
        if (m_FlavorDay_Bar?.GetComponent<PushButton>() is { } day)
        {
            day.Enabled = isOpen;
            WireBar(day, () => AppSceneManager.LoadAppScene(SceneId.SceneHomeDate));
        }
        SetActive(m_WWBadge, HasUnplayedRoomDate());

        // The player's own face is yielded first, so the limit cuts characters before it cuts the
        // player.
        var faces = BirthdayFaces().Take(m_HappyBirthdayCharaLittle.Length - 1).ToList();
        // All icons are hidden first because an earlier run may have shown more faces; Zip then
        // stops at the shorter list.
        Array.ForEach(m_HappyBirthdayCharaLittle, icon => SetActive(icon, false));
        foreach (var (icon, face) in m_HappyBirthdayCharaLittle.Zip(faces))
        {
            LoadPicture(icon, face);
        }

        SetActive(m_HappyBirthday, faces.Count > 0);
        ShowStored(m_FlavorDay_Bar, faces.Count > 0 ? E_TextureName.Widget_Day_HappyBirthday : E_TextureName.Widget_Day_Nomal);
        SetText(m_FlavorDayText, widget.day_title);
    }

    /// <summary>
    /// Compares month and day with the widget data's date, not the device clock. Characters without
    /// master data are skipped.
    /// </summary>
    private static IEnumerable<string> BirthdayFaces()
    {
        var today = (widget.month, widget.day);
        if (UserManager.GetCurrentUser() is { } user && (user.birth_day_month, user.birth_day_date) == today)
        {
            yield return "LittleCharaIcon/icon_chara_little_myself";
        }

        foreach (var character in CharacterManager.All)
        {
            if (character.MasterCharacter is { } master && (master.birth_month, master.birth_day) == today)
            {
                yield return master.LittleIconPath;
            }
        }
    }
}
