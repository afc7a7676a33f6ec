using MIRLAK.Data;
using MIRLAK.SceneQuest.Coma;

namespace MIRLAK.SceneQuest.UI;

/// <summary>The cards whose fragments drop: from the map those of its chapter, from the list of chapters all of a map type. Performers come first.</summary>
public sealed class DropCardListModalUI : QuestListModal
{
    [Bound] private DropCardInfoUI pickupInfoClone = null!;

    protected override void Initialize()
    {
        var isChapterOnly = QuestSystem.IsPushDropCardButtonFromMap;
        var mapType = QuestSystem.SelectChangeChapterMapTypeFromDropCard = isChapterOnly ? ComaDataManager.MapTypeInfo : QuestSystem.SelectChangeChapterMapTypeFromDropCard;
        var cards = CardsOf(mapType).Where(card => !isChapterOnly || card.Parts.Exists(part => MapAddress.OfPart(part.id).ChapterNo == ComaDataManager.ChapterNum));
        foreach (var card in cards.OrderBy(card => card.Fragment.master_charaCard is null))
        {
            var row = Instantiate<DropCardInfoUI>(pickupInfoClone.SceneObject, pickupInfoClone.Transform.Parent)!;
            SetActive(row, true);
            row.Init(card);
        }
    }
}
