using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.UI;

/// <summary>One card of the drop list, with a button for each part that drops it.</summary>
public sealed class DropCardInfoUI : UIBase
{
    private const int PartButtonMaxNum = 8;

    [Bound] private RawImage nonAwakenCardLS = null!;
    [Bound] private RawImage awakenCardLS = null!;
    [Bound] private SceneObject awakenObj = null!;
    [Bound] private Label charaNameText = null!;
    [Bound] private Label cardNameText = null!;
    [Bound] private Label rarityText = null!;
    [Bound] private Label[] paramTexts = [];
    [Bound] private SceneObject goMarkGet = null!;
    [Bound] private global::UI.TextButton partButton = null!;

    public static bool IsReachable(MasterQuest.List.Chapter.Mode.Part part)
    {
        var map = MapAddress.OfPart(part.id);
        return QuestClearDataManager.GetPartClearInfo(part.id) is { is_play: 1 } or { is_item_unlock: 1 }
            || (!part.IsUnlockItem && QuestSystem.GetResultNum(map.QuestCode, map.ChapterNo, map.ModeType) >= part.need_star
                && new[] { part.prev_id_1, part.prev_id_2, part.prev_id_3 }.Any(before => QuestClearDataManager.GetPartClearInfo(before)?.is_clear == 1));
    }

    public void Init(DropCard entry)
    {
        var (performer, memory) = (entry.Fragment.master_charaCard, entry.Fragment.master_memoryCard);
        OwnedCardData card = performer is null ? CardDataManager.GetMemoryCardByCardID_NoUser(memory!.card_id, 1) : CardDataManager.GetCharaCardByCardID_NoUser(performer.card_id, 1);
        StartRoutine(CardLoader.LoadCardLS(entry.Code, 0, nonAwakenCardLS));
        SetActive(awakenObj, performer is not null);
        if (performer is not null)
        {
            StartRoutine(CardLoader.LoadCardLS(entry.Code, 1, awakenCardLS));
        }

        charaNameText.Text = CharacterManager.GetById(performer?.chara_id ?? -1)?.MasterCharacter?.title ?? "";
        cardNameText.Text = performer?.card_name ?? memory?.card_name ?? "";
        rarityText.Text = LocalizeManager.Get(performer?.IsURPlus == true ? "GACHA_RARITY_06" : $"GACHA_RARITY_{card.BaseRarity:D2}");
        foreach (var (index, text) in paramTexts.Index())
        {
            text.Text = $"{(performer?.BaseParams ?? memory!.BaseParams)[index + 1]:#,0}";
        }

        SetActive(goMarkGet, CardDataManager.IsHave(card.CardId));
        entry.Parts.Take(PartButtonMaxNum).ToList().ForEach(CreatePartButton);
    }

    private static void GoTo(int partId)
    {
        var map = MapAddress.OfPart(partId);
        (QuestSystem.IsPushDropCardPartButton, QuestSystem.SelectPartId) = (true, partId);
        QuestSystem.RequestMap(map.QuestCode, map.ChapterNo, (MasterQuest.MapType)map.ModeType);
    }

    private void CreatePartButton(MasterQuest.List.Chapter.Mode.Part part)
    {
        var button = Instantiate<global::UI.TextButton>(partButton.SceneObject, partButton.Transform.Parent)!;
        var isReachable = IsReachable(part);
        SetActive(button, true);
        button.Init(part.part_name, isReachable ? (Action)(() => GoTo(part.id)) : () => ToastCommonManager.SetToastCommon(LocalizeManager.Get("QUEST_DROPCARD_TOAST")));
        button.SetActiveDisable(!isReachable);
    }
}
