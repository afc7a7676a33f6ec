/*
 * Builds a button for each map of the quest, on a normal and a secret page, and shows one page at
 * a time. Setup does the work while the modal is invisible: it creates the buttons, scrolls to the
 * current chapter, wires the tabs, picks the page and reveals the whole. Shown then repeats the
 * scroll. The page last shown is kept in QuestSystem.SelectChangeChapterMapTypeFromDropCard, which
 * the card reward button and the drop list's part buttons read.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The chapters of the quest on screen, a page for each map type. A tap asks the scene for a map; the list changes none itself.</summary>
public sealed class ChapterSelectModalUI : QuestListModal
{
    public const float ChapterButtonSpace = 10;

    private readonly Dictionary<MasterQuest.MapType, List<ChapterButtonUI>> chapterButtons = [];

    [Bound] private CanvasGroup canvasGroup = null!;
    [Bound] private Label modalName = null!;
    [Bound] private SceneObject chapterButtonGroup_Normal = null!;
    [Bound] private SceneObject chapterButtonGroup_Secret = null!;
    [Bound] private Transform chapterButtonParent_Normal = null!;
    [Bound] private Transform chapterButtonParent_Secret = null!;
    [Bound] private ChapterButtonUI chapterButtonTemplate_Normal = null!;
    [Bound] private ChapterButtonUI chapterButtonTemplate_Secret = null!;
    [Bound] private Label closeButtonText = null!;
    [Bound] private SceneObject tab_NormalObj = null!;
    [Bound] private SceneObject tab_SecretObj = null!;
    [Bound] private PushButton tab_NormalButton = null!;
    [Bound] private PushButton tab_SecretButton = null!;
    [Bound] private Label tab_NormalButtonText = null!;
    [Bound] private Label tab_SecretButtonText = null!;
    [Bound] private SceneObject tabButtonGroup = null!;
    [Bound] private ScrollView normalScrollRect = null!;
    [Bound] private ScrollView secretScrollRect = null!;
    [Bound] private PushButton buttonCardReward = null!;

    /// <summary>
    /// Height of the normal template, used for scrolling both pages; 0 if its transform is no
    /// RectTransform.
    /// </summary>
    private float buttonPitch;
    /// <summary>
    /// False until Setup has built the pages, so that Shown does not scroll before then.
    /// </summary>
    private bool isExeAutoScroll;

    /// <summary>
    /// A tap on a chapter button turns the event system off, and that button does not restore it.
    /// </summary>
    protected override bool EnablesInputWhenClosed => true;

    /// <summary>Where a page's content stands so that a chapter comes to the top of it.</summary>
    public static float ScrollPosition(float buttonPitch, int chapterNo, float contentHeight) =>
        Math.Clamp((buttonPitch * (chapterNo - 1)) + ChapterButtonSpace, 0, Math.Max(contentHeight, 0));

    /// <summary>Whether any part of a map type's chapters drops a fragment that makes a card.</summary>
    public static bool HasDropCards(MasterQuest.MapType mapType) =>
        MapsOf(mapType).Select(map => MasterQuestDataManager.GetMode(map.QuestCode, map.ChapterNo, map.ModeType)).OfType<MasterQuest.List.Chapter.Mode>()
            .SelectMany(mode => mode.part.Rows()).SelectMany(part => part.fragment.Rows())
            .Any(fragment => CardDataManager.GetCardFragmentByItemId(fragment.id) is { master_charaCard: not null } or { master_memoryCard: not null });

    public void SetActiveModal(bool active)
    {
        // Hides by alpha and input only. The object is not deactivated, so Setup can go on working
        // behind it.
        canvasGroup.Alpha = active ? 1 : 0;
        canvasGroup.Interactable = canvasGroup.BlocksRaycasts = active;
    }

    public void AutoScroll(int nowChapterNo, MasterQuest.MapType nowModeType)
    {
        var scroll = nowModeType switch
        {
            MasterQuest.MapType.NORMAL => normalScrollRect,
            MasterQuest.MapType.SECRET => secretScrollRect,
            _ => null,
        };
        // Another map type, or a page without content, leaves the scroll alone.
        if (scroll?.Content is not { } content)
        {
            return;
        }

        // Ends any movement still under way, which could otherwise carry the content off the
        // position set next.
        scroll.StopMovement();
        // With a pitch of 120, chapter 3 gives 120 * 2 + 10 = 250, or 200 if the content is only
        // 200 high. Chapter 1 gives 10.
        content.AnchoredPosition = content.AnchoredPosition with { Y = ScrollPosition(buttonPitch, nowChapterNo, content.SizeDelta.Y) };
    }

    protected override IEnumerator Setup()
    {
        SetActiveModal(false);
        chapterButtons.Clear();
        buttonPitch = chapterButtonTemplate_Normal.Transform is RectTransform rect ? rect.SizeDelta.Y : 0;
        CreateChapterButton(MasterQuest.MapType.NORMAL);
        CreateChapterButton(MasterQuest.MapType.SECRET);
        // Gives the new buttons a frame to be laid out before scrolling. The position is clamped
        // to the content's height, so a height still at 0 would put each chapter at 0.
        yield return null;
        AutoScroll(ComaDataManager.ChapterNum, ComaDataManager.MapTypeInfo);

        // The tab button named for one map type turns to the other.
        SetButtonListener(tab_NormalButton, () => SwitchPage(MasterQuest.MapType.SECRET));
        SetButtonListener(tab_SecretButton, () => SwitchPage(MasterQuest.MapType.NORMAL));
        tab_NormalButtonText.Text = LocalizeManager.Get("QUEST_CHAPTER_SELECT_MODAL_CHANGE_NORMAL");
        tab_SecretButtonText.Text = LocalizeManager.Get("QUEST_CHAPTER_SELECT_MODAL_CHANGE_SECRET");
        closeButtonText.Text = LocalizeManager.Get("QUEST_MODAL_CLOSE");

        ShowPage(MasterQuest.MapType.SECRET);
        isExeAutoScroll = true;
        SetAllButtonType();
        // The secret page is already up, so only a normal map on screen needs a switch. Either way
        // the stored map type ends up matching the page in view.
        if (ComaDataManager.MapTypeInfo == MasterQuest.MapType.NORMAL)
        {
            ShowPage(MasterQuest.MapType.NORMAL);
        }

        // Has to follow the choice of page, because it looks for cards under the map type that
        // ShowPage has just stored.
        SetCardRewardButton();
        SetButtonListener(buttonCardReward, () =>
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            QuestSystem.IsPushDropCardButton = true;
        });
        // Comes after pages, tabs and reward button are set, so that the player does not see them
        // change.
        SetActiveModal(true);

        // What the list shows each time it comes in.
        foreach (var button in chapterButtons.Values.SelectMany(buttons => buttons))
        {
            button.SetNowGetResultNum();
            button.SetCanGetStar();
            button.UpdateCampaignInfo();
        }

        SetTabButton();
    }

    protected override void Shown()
    {
        if (isExeAutoScroll)
        {
            AutoScroll(ComaDataManager.ChapterNum, ComaDataManager.MapTypeInfo);
        }
    }

    private void CreateChapterButton(MasterQuest.MapType mapType)
    {
        var (template, parent) = mapType == MasterQuest.MapType.NORMAL
            ? (chapterButtonTemplate_Normal, chapterButtonParent_Normal)
            : (chapterButtonTemplate_Secret, chapterButtonParent_Secret);
        var buttons = new List<ChapterButtonUI>();
        foreach (var map in MapsOf(mapType))
        {
            // A map type other than NORMAL takes the secret template and parent. The buttons keep
            // the order of MapsOf, which ScrollPosition relies on when it counts places by chapter
            // number.
            var button = Instantiate<ChapterButtonUI>(template.SceneObject, parent)!;
            // A clone takes over the template's active state, so it is switched on here in case
            // the template is kept inactive.
            SetActive(button, true);
            button.Initialize(map.QuestCode, map.ChapterNo, mapType);
            buttons.Add(button);
        }

        chapterButtons[mapType] = buttons;
    }

    private void SetAllButtonType()
    {
        foreach (var button in chapterButtons.Values.SelectMany(buttons => buttons))
        {
            // Number and type must both match, or normal 3 and secret 3 would both be marked as
            // the map on screen.
            if (button.ChapterNum == ComaDataManager.ChapterNum && button.MapType == ComaDataManager.MapTypeInfo)
            {
                button.SetButtonTypeToNowSelect();
            }
            else
            {
                button.SetButtonTypeToActive();
            }
        }
    }

    private void SwitchPage(MasterQuest.MapType mapType)
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        ShowPage(mapType);
        SetAllButtonType();
        // Keeps the chapter number across pages: from normal 4 the secret page opens at its fourth
        // chapter.
        AutoScroll(ComaDataManager.ChapterNum, mapType);
    }

    private void ShowPage(MasterQuest.MapType mapType)
    {
        if (mapType == MasterQuest.MapType.NORMAL)
        {
            SetActiveTabNormal();
        }
        else
        {
            SetActiveTabSecret();
        }
    }

    private void SetActiveTabNormal() => SetActivePage(MasterQuest.MapType.NORMAL, "QUEST_CHAPTER_SELECT_MODAL_TITLE_NORMAL");

    private void SetActiveTabSecret() => SetActivePage(MasterQuest.MapType.SECRET, "QUEST_CHAPTER_SELECT_MODAL_TITLE_SECRET");

    private void SetActivePage(MasterQuest.MapType mapType, string titleKey)
    {
        var isNormal = mapType == MasterQuest.MapType.NORMAL;
        SetActive(tab_NormalObj, isNormal);
        SetActive(chapterButtonGroup_Normal, isNormal);
        SetActive(tab_SecretObj, !isNormal);
        SetActive(chapterButtonGroup_Secret, !isNormal);
        modalName.Text = LocalizeManager.Get(titleKey);
        // Each switch of page stores its type. DropCardInfoUI.RequestPart later takes it as the
        // map type of the part that was tapped.
        QuestSystem.SelectChangeChapterMapTypeFromDropCard = mapType;
    }

    // The tab bars show once the main story's first chapter is cleared; event quests have no secret maps to turn to.
    private void SetTabButton() => SetActive(tabButtonGroup, ComaDataManager.QuestCode == SceneQuest.MainQuestCode
        && QuestClearDataManager.GetIsClearMode(SceneQuest.MainQuestCode, 1, (int)MasterQuest.MapType.NORMAL));

    private void SetCardRewardButton()
    {
        SetActive(buttonCardReward, false);
        // Stays hidden when the player has no record of the quest or when no part of the chosen
        // map type drops a card fragment.
        if (QuestClearDataManager.GetQuest(ComaDataManager.QuestCode) is not null && HasDropCards(QuestSystem.SelectChangeChapterMapTypeFromDropCard))
        {
            SetActive(buttonCardReward, true);
        }
    }
}
