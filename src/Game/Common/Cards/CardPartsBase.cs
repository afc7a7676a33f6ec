/*
 * Holds the fragment record that both views draw from and derives its card code, rarity effect and
 * movie mark; a subclass sets cardData before it calls Decorate.
 */
using MIRLAK.Data;

namespace MIRLAK.Common;

/// <summary>What the two views of a card's fragments share.</summary>
public abstract class CardPartsBase : CardViewBase
{
    protected CardDataManager.CardFragmentData? cardData;

    protected abstract RarityAnimation.CardSize ViewSize { get; }

    /// <summary>
    /// Without a master card of either kind this is an empty string, which the views take as
    /// nothing to load.
    /// </summary>
    protected string CardCode => cardData?.master_charaCard?.card_code ?? cardData?.master_memoryCard?.card_code ?? "";

    protected bool IsURPlus => cardData?.master_charaCard is { IsURPlus: true };

    protected override void OnEnable() => PlayRarity(ViewSize, IsURPlus);

    protected void Decorate(bool isMovieStillMark)
    {
        var hasMovieStill = (cardData?.master_charaCard?.is_movie_still ?? cardData?.master_memoryCard?.is_movie_still) == 1;
        PlayRarity(ViewSize, IsURPlus);
        ShowBorder(cardData?.rarity ?? 0);
        ShowMovieStillMark(isMovieStillMark && hasMovieStill);
    }
}
