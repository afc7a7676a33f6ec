using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The chapters of the quest on screen, a page for each map type.</summary>
public sealed class ChapterSelectModalUI : QuestListModal
{
    private const float ChapterButtonSpace = 10;

    private readonly List<ChapterButtonUI> chapterButtons = [];

    [Bound] private Label modalName = null!;
    [Bound] private ChapterButtonUI buttonTemplate = null!;
    [Bound] private ScrollView scrollRect = null!;
    [Bound] private SceneObject tabButtonGroup = null!;
    [Bound] private Toggle tab_NormalButton = null!;
    [Bound] private Toggle tab_SecretButton = null!;
    [Bound] private PushButton buttonCardReward = null!;

    protected override void Initialize()
    {
        (ComaDataManager.MapTypeInfo == MasterQuest.MapType.NORMAL ? tab_NormalButton : tab_SecretButton).IsOn = true;
        ShowPage(ComaDataManager.MapTypeInfo);
        BindTab(tab_NormalButton, MasterQuest.MapType.NORMAL);
        BindTab(tab_SecretButton, MasterQuest.MapType.SECRET);
        SetActive(tabButtonGroup, ComaDataManager.QuestCode == SceneQuest.MainQuestCode && QuestClearDataManager.IsClearChapter1_Tutorial23_24());
        SetButtonListener(buttonCardReward, () =>
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            QuestSystem.IsPushDropCardButton = true;
        });
    }

    private void BindTab(Toggle tab, MasterQuest.MapType mapType) => SetToggleListener(tab, isOn =>
    {
        if (isOn)
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            ShowPage(mapType);
        }
    });

    private void ShowPage(MasterQuest.MapType mapType)
    {
        QuestSystem.SelectChangeChapterMapTypeFromDropCard = mapType;
        modalName.Text = LocalizeManager.Get(mapType == MasterQuest.MapType.NORMAL ? "QUEST_CHAPTER_SELECT_MODAL_TITLE_NORMAL" : "QUEST_CHAPTER_SELECT_MODAL_TITLE_SECRET");
        SetActive(buttonCardReward, CardsOf(mapType).Count > 0);
        chapterButtons.ForEach(button => Destroy(button.SceneObject));
        chapterButtons.Clear();
        foreach (var map in MapsOf(mapType))
        {
            var button = Instantiate<ChapterButtonUI>(buttonTemplate.SceneObject, scrollRect.Content)!;
            SetActive(button, true);
            button.Initialize(map);
            chapterButtons.Add(button);
        }

        var pitch = ((RectTransform)buttonTemplate.Transform).SizeDelta.Y + ChapterButtonSpace;
        scrollRect.StopMovement();
        scrollRect.Content!.AnchoredPosition = scrollRect.Content.AnchoredPosition with { Y = pitch * (ComaDataManager.ChapterNum - 1) };
    }
}
