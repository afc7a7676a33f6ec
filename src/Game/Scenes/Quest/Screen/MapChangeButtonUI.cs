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
    [Bound] private PushButton mapChangeButton = null!;
    [Bound] private SceneObject normalObj = null!;
    [Bound] private Label normalText = null!;
    [Bound] private SceneObject hardObj = null!;
    [Bound] private Label hardText = null!;
    [Bound] private ClipPlayer anim = null!;

    public static void OnMapChangeButton()
    {
        const MasterQuest.MapType normal = MasterQuest.MapType.NORMAL, secret = MasterQuest.MapType.SECRET;
        var (quest, chapter, _) = ComaDataManager.Shown;
        var isHereOpen = ComaDataManager.MapTypeInfo == secret || chapter == 1
            || (QuestClearDataManager.GetIsClearMode(quest, chapter, (int)normal) && QuestClearDataManager.GetIsClearMode(quest, chapter - 1, (int)secret));
        QuestSoundSystem.PlaySE(SeId.Select);
        EventSystemInstance.Enabled = false;
        QuestSystem.RequestMap(quest, isHereOpen ? chapter : QuestClearDataManager.GetLatestClearChapterNum_Secret(quest), ComaDataManager.MapTypeInfo == secret ? normal : secret);
    }

    public void Initialize()
    {
        normalText.Text = LocalizeManager.Get("QUEST_MAP_CHANGE_NORMAL");
        hardText.Text = LocalizeManager.Get("QUEST_MAP_CHANGE_SECRET");
        SetButtonListener(mapChangeButton, () =>
        {
            if (!BattlePrepareModalSetting.CloseIfOpen())
            {
                OnMapChangeButton();
            }
        });
    }

    public void SetActiveMapChangeButton(bool active) => SetActive(mapChangeButton, active);

    public void ChangeButtonText()
    {
        SetActive(hardObj, ComaDataManager.MapTypeInfo == MasterQuest.MapType.SECRET);
        SetActive(normalObj, !hardObj.ActiveSelf);
    }

    public IEnumerator PlayMapChangeIn() => anim.PlayToEnd("Map_Change_In");

    public IEnumerator PlayMapChangeOut() => anim.PlayToEnd("Map_Change_Out");
}
