/*
 * Draws a card fragment at full size: Init stores the record, starts the picture load through
 * CardLoader, rebuilds the stars from the rarity and schedules RankReView for their layout.
 */
using MIRLAK.Data;
using MIRLAK.Modal;

namespace MIRLAK.Common;

/// <summary>The large view of a card's fragment.</summary>
public class CardPartsLUI : CardPartsBase
{
    [Bound] public Type type;

    [Bound] private Label? charaNameText;
    [Bound] private SceneObject? starRootObj;
    [Bound] private SceneObject? starObj;

    public enum Type
    {
        Character,
        Memory,
    }

    protected override RarityAnimation.CardSize ViewSize => RarityAnimation.CardSize.L;

    public void Init(int item_id, Image? rawImageDefault = null) => Init(CardDataManager.GetCardFragmentByItemId(item_id), rawImageDefault, true);

    public void Init(CardDataManager.CardFragmentData? cardData, Image? rawImageDefault, bool isMovieStillMark)
    {
        this.cardData = cardData;
        StopRarity();
        // Without a card code the picture and border stay as they were, while the stars are still
        // rebuilt, with rarity 0 if there is no record.
        if (CardCode != "")
        {
            Decorate(isMovieStillMark);
            CardLoader.StartRoutineByInstance(CardLUI.LoadTexture(CardCode, 0, image, rawImageDefault, null));
        }

        RemoveStars(starRootObj, starObj);
        AddStars(starRootObj, starObj, cardData?.rarity ?? 0);
        // Run on ModalManager and not on this view, so that the routine does not depend on this
        // view being active.
        ModalManager.StartRoutineByInstance(RankReView());
        if (cardData?.master_charaCard is { } master)
        {
            ShowText(charaNameText, CardFacts.CharaNameOf(master.chara_id));
        }
        else if (cardData?.master_fragment is not null)
        {
            SetActive(charaNameText, false);
        }
    }

    /// <summary>Has the stars laid out again, once the old ones are gone.</summary>
    public IEnumerator RankReView()
    {
        yield return null;
        SetActive(starRootObj, false);
        SetActive(starRootObj, true);
    }
}
