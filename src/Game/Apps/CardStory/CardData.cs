using AssetBundles;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneCardStory.Data;

/// <summary>A card that has stories: the player's state of them, their master row, and the card itself.</summary>
public sealed class CardData(CardStory.List responseCard, MasterCardStory.List masterCardStory)
{
    public readonly CardStory.List responseCard = responseCard;
    public readonly MasterCardStory.List masterCardStory = masterCardStory;

    /// <summary>The player's own card; both are null while it is not owned.</summary>
    public CardDataManager.CharaCardData? charaCardData;
    public CardDataManager.MemoryCardData? memoryCardData;
    public MasterCharaCard.List? masterCharaCard;
    public MasterMemoryCard.List? masterMemoryCard;

    /// <summary>The card's place in the order in which the player came by cards; 0 if it is not owned.</summary>
    public int GetNo => charaCardData?.charaCard.get_no ?? memoryCardData?.memoryCard.get_no ?? 0;

    public string CardName => masterCharaCard?.card_name ?? masterMemoryCard?.card_name ?? "";

    public string CardCode => masterCharaCard?.card_code ?? masterMemoryCard?.card_code ?? "";

    public bool IsMovieStill => (masterCharaCard?.is_movie_still ?? masterMemoryCard?.is_movie_still ?? 0) != 0;

    public bool IsHave() => charaCardData is not null || memoryCardData is not null;

    /// <summary>The free first story is waiting.</summary>
    public bool IsOpenable1() => responseCard.story is [{ is_get: 0 }, ..];

    /// <summary>Whether a locked story could be opened now. The first story's bond levels hold for all of them.</summary>
    public bool IsOpenable(int index, bool bCheckKey)
    {
        if (responseCard.story?.ElementAtOrDefault(index) is not { is_get: 0 })
        {
            return false;
        }

        return index == 0
            || (IsHave()
                && responseCard.story.Take(index).All(earlier => earlier.is_get != 0)
                && masterCardStory.story?.ElementAtOrDefault(index) is { } story
                && masterCardStory.story[0].character.Rows().All(bond => CharacterManager.GetById(bond.id)?.Ll >= bond.need_ll)
                && (!bCheckKey || ItemDataManager.TotalCountByItemType(ItemType.CardStory) >= story.cost_item_count));
    }

    /// <summary>Shows the icon until the card's picture has arrived, and for good if it does not.</summary>
    public IEnumerator SetTexture(RawImage? image, SceneObject? defaultIcon)
    {
        UIBase.SetTexture(image, null);
        BehaviourBase.SetActive(defaultIcon, true);
        if (ResponseCache.MetaGetData is null || CardCode == "")
        {
            yield break;
        }

        var name = $"CardStory_{CardCode}";
        var load = AssetBundles.Manager.LoadAsset(AssetBundle.Utility.GetCardStoryAssetBundleName(name), name, typeof(Texture));
        yield return load;
        if (load.Error == AssetBundleError.None)
        {
            UIBase.SetTexture(image, load.GetAsset<Texture>());
            BehaviourBase.SetActive(defaultIcon, false);
        }
    }
}
