using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneQuest.UI;

/// <summary>Shows the first three cards that the map drops, the earliest on top, and opens their list.</summary>
public sealed class RewardCardMenuUI : UIBase
{
    [Bound] private SceneObject rootCardIcon1 = null!;
    [Bound] private SceneObject rootCardIcon2 = null!;
    [Bound] private SceneObject rootCardIcon3 = null!;
    [Bound] private RawImage cardIcon1 = null!;
    [Bound] private RawImage[] cardIcon2 = [];
    [Bound] private RawImage[] cardIcon3 = [];
    [Bound] private PushButton buttonCardReward = null!;

    /// <summary>
    /// The cards whose fragments the parts drop, each once, by the first part (in the given order) that drops it, earliest first.
    /// A character card and a memory card never count as the same card.
    /// </summary>
    public static List<PreviewCard> PreviewCards(IEnumerable<MasterQuest.List.Chapter.Mode.Part> parts, Func<int, DropKey?> cardOf)
    {
        var cards = new List<PreviewCard>();
        foreach (var part in parts)
        {
            foreach (var card in part.fragment.Rows().Select(row => cardOf(row.id)).OfType<DropKey>())
            {
                if (!cards.Exists(known => known.Card.IsChara == card.IsChara && known.Card.CardId == card.CardId))
                {
                    cards.Add(new PreviewCard(card, part.id));
                    cards.Sort((a, b) => a.FirstPartId.CompareTo(b.FirstPartId));
                }
            }
        }

        return cards;
    }

    /// <summary>The card that a fragment makes, if it makes one.</summary>
    public static DropKey? CardOfFragment(int itemId) => CardDataManager.GetCardFragmentByItemId(itemId) switch
    {
        { master_charaCard: { } chara } => new DropKey(true, chara.card_id, chara.card_code),
        { master_memoryCard: { } memory } => new DropKey(false, memory.card_id, memory.card_code),
        _ => null,
    };

    public static void OnButton()
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        if (!BattlePrepareModalSetting.CloseIfOpen())
        {
            QuestSystem.IsPushDropCardButton = QuestSystem.IsPushDropCardButtonFromMap = true;
        }
    }

    public void Initialize() => SetButtonListener(buttonCardReward, OnButton);

    public void UpdateDropCard()
    {
        var layouts = new[] { rootCardIcon1, rootCardIcon2, rootCardIcon3 };
        if (MasterQuestDataManager.GetMode(ComaDataManager.QuestCode, ComaDataManager.ChapterNum, (int)ComaDataManager.MapTypeInfo) is not { part: { } parts })
        {
            Array.ForEach(layouts, layout => SetActive(layout, false));
            return;
        }

        var cards = PreviewCards(parts.OfType<MasterQuest.List.Chapter.Mode.Part>(), CardOfFragment);
        var shown = Math.Min(cards.Count, layouts.Length);
        SetActive(buttonCardReward, shown > 0);
        foreach (var (index, layout) in layouts.Index())
        {
            SetActive(layout, index + 1 == shown);
        }

        // The earliest card lies on the last picture of its layout.
        RawImage[] pictures = shown switch { 1 => [cardIcon1], 2 => cardIcon2, 3 => cardIcon3, _ => [] };
        foreach (var (index, picture) in pictures.Index())
        {
            Show(picture, cards[shown - 1 - index]);
        }
    }

    private void Show(RawImage picture, PreviewCard card)
    {
        SetActive(picture, false);
        CardLoader.LoadCardSTexture(card.Card.CardCode, 0, picture, () => SetActive(picture, true));
    }

    /// <summary>A character card or a memory card.</summary>
    public sealed record DropKey(bool IsChara, int CardId, string CardCode);

    /// <summary>A card that the map drops, and the first part that drops it.</summary>
    public sealed record PreviewCard(DropKey Card, int FirstPartId);
}
