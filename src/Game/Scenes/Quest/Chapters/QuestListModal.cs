using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>A list that lies over the map. It never closes itself: it asks, and the scene's state closes it.</summary>
public abstract class QuestListModal : UIBase
{
    [Bound] private ModalControl.ModalControl modalControl = null!;
    [Bound] private PushButton black_BaseButton = null!;
    [Bound] private PushButton closeButton = null!;

    /// <summary>The player's maps of one type, in the quest on screen.</summary>
    public static IEnumerable<MapAddress> MapsOf(MasterQuest.MapType mapType)
    {
        var quest = QuestClearDataManager.GetQuest(ComaDataManager.QuestCode);
        var count = mapType == MasterQuest.MapType.NORMAL ? quest?.chapterMaxNum_Normal : quest?.chapterMaxNum_Secret;
        return Enumerable.Range(1, count ?? 0).Select(chapter => new MapAddress(ComaDataManager.QuestCode, chapter, (int)mapType));
    }

    public static List<DropCard> CardsOf(MasterQuest.MapType mapType) =>
        DropCard.Of(MapsOf(mapType).SelectMany(map => MasterQuestDataManager.GetMode(map.QuestCode, map.ChapterNo, map.ModeType)?.part ?? []));

    /// <summary>Whether touches come back once the list has closed.</summary>
    protected virtual bool EnablesInputWhenClosed => false;

    public IEnumerator In()
    {
        SetButtonListener(black_BaseButton, OnCloseButton);
        SetButtonListener(closeButton, OnCloseButton);
        yield return Setup();
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        yield return modalControl.In();
    }

    public IEnumerator Out()
    {
        QuestSoundSystem.PlaySE(SeId.ShowPopup);
        var enablesInput = EnablesInputWhenClosed;
        yield return modalControl.Finish();
        if (enablesInput)
        {
            EventSystemInstance.Enabled = true;
        }
    }

    /// <summary>Fills the list before it comes in.</summary>
    protected virtual IEnumerator Setup()
    {
        Initialize();
        yield break;
    }

    protected virtual void Initialize()
    {
    }

    /// <summary>The list has come into view again.</summary>
    protected virtual void Shown()
    {
    }

    protected override void OnEnable()
    {
        BackButtonManager.SetBackAction(OnCloseButton);
        Shown();
    }

    protected override void OnDisable() => BackButtonManager.DelBackAction(OnCloseButton);

    protected void OnCloseButton()
    {
        QuestSoundSystem.PlaySE(SeId.Cancel);
        QuestSystem.IsPermitLoadMainSequence = true;
    }
}
