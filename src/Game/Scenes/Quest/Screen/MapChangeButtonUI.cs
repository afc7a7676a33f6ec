/*
 * Handles the button that turns a chapter between its normal and secret map. A tap changes nothing
 * on the map itself: OnMapChangeButton writes the wanted quest, chapter and map type into the
 * static fields of QuestSystem and raises the flag for the kind of change. The page animation is
 * played separately through PlayMapChangeIn and PlayMapChangeOut, and ChangeButtonText sets the
 * label to the map type held by ComaDataManager.
 */
using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Turns a chapter between its normal and its secret map, behind a page of fog.</summary>
public sealed class MapChangeButtonUI : UIBase
{
    [Bound] private SceneObject mekuriObj = null!;
    [Bound] private PushButton mapChangeButton = null!;
    [Bound] private SceneObject normalObj = null!;
    [Bound] private RectTransform rootNormalText = null!;
    [Bound] private Label normalText = null!;
    [Bound] private SceneObject hardObj = null!;
    [Bound] private RectTransform rootHardText = null!;
    [Bound] private Label hardText = null!;
    [Bound] private RectTransform rootMask = null!;
    [Bound] private ClipPlayer? anim;

    /// <summary>Whether the secret map of the chapter on the normal map can be turned to in place; else the latest open one is shown.</summary>
    public static bool IsSecretOfChapterOpen(int chapterNum, Func<int, MasterQuest.MapType, bool> isClearMode) =>
        chapterNum == 1 || (isClearMode(chapterNum, MasterQuest.MapType.NORMAL) && isClearMode(chapterNum - 1, MasterQuest.MapType.SECRET));

    public static void OnMapChangeButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        // Input goes off as soon as the change is requested, so that no second tap can overwrite
        // the request; this class does not turn it on again.
        EventSystemInstance.Enabled = false;
        var (quest, chapter) = (ComaDataManager.QuestCode, ComaDataManager.ChapterNum);
        if (ComaDataManager.MapTypeInfo == MasterQuest.MapType.NORMAL)
        {
            QuestSystem.ChangeChapterMapType = MasterQuest.MapType.SECRET;
            QuestSystem.ChangeQuestCode = quest;
            // For chapter 3 this asks that normal chapter 3 and secret chapter 2 are cleared.
            // Chapter 1 has no chapter before it and passes without either check.
            if (IsSecretOfChapterOpen(chapter, (number, type) => QuestClearDataManager.GetIsClearMode(quest, number, (int)type)))
            {
                QuestSystem.ChangeChapterNum = chapter;
                QuestSystem.IsExeMapChange = true;
            }
            else
            {
                // The chapter number changes along with the map type here, so this raises the
                // flags of a chapter change instead of IsExeMapChange.
                QuestSystem.ChangeChapterNum = QuestClearDataManager.GetLatestClearChapterNum_Secret(quest);
                QuestSystem.IsChangeChapterNumAndMapType = QuestSystem.IsPushChapterChangeButton = true;
            }
        }
        else
        {
            (QuestSystem.ChangeQuestCode, QuestSystem.ChangeChapterNum, QuestSystem.ChangeChapterMapType) = (quest, chapter, MasterQuest.MapType.NORMAL);
            QuestSystem.IsExeMapChange = true;
        }

        QuestSystem.IsChapterChangeFromChapterSelect = false;
    }

    public void Initialize()
    {
        normalText.Text = LocalizeManager.Get("QUEST_MAP_CHANGE_NORMAL");
        hardText.Text = LocalizeManager.Get("QUEST_MAP_CHANGE_SECRET");
        SetButtonListener(mapChangeButton, () =>
        {
            // While the battle preparation is open, a tap only closes it; turning the map takes
            // another tap.
            if (!BattlePrepareModalSetting.CloseIfOpen())
            {
                OnMapChangeButton();
            }
        });
    }

    public void SetActiveMapChangeButton(bool active)
    {
        SetActive(mapChangeButton, active);
        SetActive(mekuriObj, active);
        SetActive(rootMask, active);
    }

    public void ChangeButtonText()
    {
        var isSecret = ComaDataManager.MapTypeInfo == MasterQuest.MapType.SECRET;
        SetActive(hardObj, isSecret);
        SetActive(rootHardText, isSecret);
        SetActive(normalObj, !isSecret);
        SetActive(rootNormalText, !isSecret);
    }

    public IEnumerator PlayMapChangeIn()
    {
        // The page has to be visible before its clip starts. PlayMapChangeOut does not hide it
        // afterwards.
        SetActive(mekuriObj, true);
        yield return anim.PlayWhileOn("Map_Change_In");
    }

    public IEnumerator PlayMapChangeOut() => anim.PlayWhileOn("Map_Change_Out");
}
