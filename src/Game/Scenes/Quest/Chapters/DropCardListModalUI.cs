using MIRLAK.Data;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The cards whose fragments drop: from the map those of its chapter, from the list of chapters all of a map type. Performers come first.</summary>
public sealed class DropCardListModalUI : QuestListModal
{
    [Bound] private DropCardListViewController viewController = null!;
    [Bound] private CanvasGroup? canvasGroup;

    /// <summary>A card of one kind and every part that drops a fragment of it.</summary>
    public sealed class DropCardData
    {
        public CardDataManager.CharaCardData? charaCard;
        public CardDataManager.MemoryCardData? memoryCard;
        public List<PartIdData> partIdList = [];

        public sealed class PartIdData
        {
            public int currentPartId;
            public List<int> prevPartIdList = [];
            public int chapterNum;

            public PartIdData()
            {
            }

            public PartIdData(MasterQuest.List.Chapter.Mode.Part part, int chapterNum)
            {
                (currentPartId, this.chapterNum) = (part.id, chapterNum);
                prevPartIdList = [part.prev_id_1, part.prev_id_2, part.prev_id_3];
            }
        }
    }

    /// <summary>The entries of a quest's map type, in the order in which their cards first drop.</summary>
    public static List<DropCardData> Assemble(string questCode, MasterQuest.MapType mapType)
    {
        var entries = new List<DropCardData>();
        if (QuestClearDataManager.GetQuest(questCode) is not { } quest)
        {
            return entries;
        }

        var chapters = mapType switch
        {
            MasterQuest.MapType.NORMAL => quest.chapterMaxNum_Normal,
            MasterQuest.MapType.SECRET => quest.chapterMaxNum_Secret,
            _ => 0,
        };
        for (var chapter = 1; chapter <= chapters; chapter++)
        {
            foreach (var part in MasterQuestDataManager.GetMode(questCode, chapter, (int)mapType)?.part.Rows() ?? [])
            {
                foreach (var fragment in part.fragment.Rows())
                {
                    Add(entries, CardDataManager.GetCardFragmentByItemId(fragment.id), new DropCardData.PartIdData(part, chapter));
                }
            }
        }

        return entries;
    }

    /// <summary>Only the cards that drop in the chapter on screen, each still with its parts in the other chapters.</summary>
    public static List<DropCardData> OnlyInChapter(List<DropCardData> entries, int chapterNum)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            if (!entries[i].partIdList.Exists(part => part.chapterNum == chapterNum))
            {
                entries.RemoveAt(i);
            }
        }

        return entries;
    }

    public void InitDropCardChapter()
    {
        var entries = OnlyInChapter(Assemble(ComaDataManager.QuestCode, ComaDataManager.MapTypeInfo), ComaDataManager.ChapterNum);
        QuestSystem.SelectChangeChapterMapTypeFromDropCard = ComaDataManager.MapTypeInfo;
        viewController.LayoutSetup(entries);
    }

    public void InitDropCardMapType() => viewController.LayoutSetup(Assemble(ComaDataManager.QuestCode, QuestSystem.SelectChangeChapterMapTypeFromDropCard));

    /// <summary>Shown, or present but invisible and deaf to touches.</summary>
    public void SetActiveModal(bool active)
    {
        if (canvasGroup != null)
        {
            (canvasGroup.Alpha, canvasGroup.Interactable, canvasGroup.BlocksRaycasts) = (active ? 1 : 0, active, active);
        }
    }

    // The list is put together while the dialog cannot be seen, and it appears a frame later.
    protected override void Initialize()
    {
        SetActiveModal(false);
        StartRoutine(ShowNextFrame());
        if (QuestSystem.IsPushDropCardButtonFromMap)
        {
            InitDropCardChapter();
        }
        else
        {
            InitDropCardMapType();
        }
    }

    private IEnumerator ShowNextFrame()
    {
        yield return null;
        SetActiveModal(true);
    }

    private static void Add(List<DropCardData> entries, CardDataManager.CardFragmentData? fragment, DropCardData.PartIdData part)
    {
        var (chara, memory) = (fragment?.master_charaCard, fragment?.master_memoryCard);
        if (chara is null && memory is null)
        {
            return;
        }

        var cardId = chara?.card_id ?? memory!.card_id;
        if (entries.Find(entry => chara is not null ? entry.charaCard?.CardId == cardId : entry.memoryCard?.CardId == cardId) is { } known)
        {
            known.partIdList.Add(part);
            known.partIdList.Sort((a, b) => a.currentPartId.CompareTo(b.currentPartId));
            return;
        }

        entries.Add(chara is not null
            ? new DropCardData { charaCard = CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1), partIdList = [part] }
            : new DropCardData { memoryCard = CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1), partIdList = [part] });
    }
}
