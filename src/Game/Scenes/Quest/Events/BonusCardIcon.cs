/*
 * Filters the event's boosted cards to the released ones and shows them with the current bonus, or
 * hides the icon when none is left. Set passes the filtered list to SetCard, which picks the
 * CardView made for that many cards and writes the bonus worked out by GetBonus. The same list
 * goes to the bonus-card dialog when the button is pressed. Card data comes from
 * ResponseCache.MetaGetData, and without it no card counts as valid.
 */
using MIRLAK.Network;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Modal.BonusCard;
using MIRLAK.Network.Response;
using CardBoost = MIRLAK.Network.Response.ReleaseEvent.List.Hunt.CardBoost;

namespace MIRLAK.SceneQuest.UI.Event.BonusCardIcon;

/// <summary>The event top's icon of the bonus cards: the released ones, and the bonus that the player's own cards give now.</summary>
public sealed class BonusCardIcon : UIBase
{
    /// <summary>
    /// Ordered by card count: index 0 is used for one card, index 1 for two, and the last for any
    /// larger number.
    /// </summary>
    [Bound] private CardView[] cards = [];
    [Bound] private Label? textL;
    [Bound] private Label? textBonus;
    [Bound] private PushButton? button;

    public void Set(IReadOnlyList<CardBoost> cardBoosts, int gachaId, DateTime end)
    {
        var valid = GetValidCard(cardBoosts);
        if (valid.Count == 0)
        {
            SetActive(this, false);
            return;
        }

        SetText(textBonus, LocalizeManager.Get("QUEST_BONUSCARDICON_BONUS"));
        SetCard(valid);
        SetActive(this, true);
        SetButtonListener(button, () =>
        {
            // Checked at the press, since the icon can still be in sight after the end has passed.
            if (GameTimer.Now < end)
            {
                ModalManager.OpenBonusCard(valid, gachaId, end);
            }
        });
    }

    public void SetButtonEnabled(bool flag) => SetButtonInteractable(button, flag);

    /// <summary>The bonus in percent that the owned cards give at their skill levels, and the most that all of them could.</summary>
    public static void GetBonus(IReadOnlyList<CardBoost> cardBoosts, out int current, out int max)
    {
        (current, max) = (0, 0);
        foreach (var boost in cardBoosts)
        {
            // Takes the rate of the highest level, not the highest rate. Rows of level 1 at 5 and
            // level 5 at 20 add 20; a card without rows adds 0.
            max += boost.lv_rate.Rows().OrderBy(rate => rate.lv).LastOrDefault()?.rate ?? 0;
            // A card with no skill level adds nothing here but still counts towards max.
            current += CardDetail.SkillLevelOf(boost.id) is { } level ? boost.GetRate(level) : 0;
        }
    }

    /// <summary>The cards that the master data knows and that have been released, strictly before now.</summary>
    public static List<CardBoost> GetValidCard(IReadOnlyList<CardBoost>? cardBoosts) =>
        [.. (cardBoosts ?? []).Where(boost => ResponseCache.MetaGetData is { } master
            && ((MasterCardRow?)master.GetCharaCard(boost.id) ?? master.GetMemoryCard(boost.id)) is { } card
            && (card.release_datetime.Length == 0 || GameTimer.Now > card.ReleaseDatetime))];

    private void SetCard(List<CardBoost> valid)
    {
        Array.ForEach(cards, view => SetActive(view, false));
        // Written before the check for an empty array, so the bonus appears even where no
        // arrangement is bound.
        textL?.Text = CurrentBonus(valid).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (cards.Length == 0)
        {
            return;
        }

        // Five valid cards with three arrangements give min(5, 3) - 1 = 2, the last one. Set has
        // already ruled out an empty list, which would give -1.
        var view = cards[Math.Min(valid.Count, cards.Length) - 1];
        SetActive(view, true);
        view.Set(valid);
    }

    private static int CurrentBonus(List<CardBoost> valid)
    {
        GetBonus(valid, out var current, out _);
        return current;
    }

    /// <summary>One arrangement of card pictures: the rarest card goes into the last picture.</summary>
    public sealed class CardView : UIBase
    {
        [Bound] private RawImage?[] imageCards = [];

        public void Set(IReadOnlyList<CardBoost> cardBoosts)
        {
            // Equal rarities are ordered by card code, so the same cards land in the same places
            // each time.
            var ordered = cardBoosts.OrderByDescending(Rarity).ThenBy(boost => boost.CardCode, StringComparer.Ordinal).ToList();
            // Reversed so that the rarest card, first in the order, meets the last picture. Zip
            // stops at the shorter list: four cards over three pictures leave out the last in
            // order.
            var pictures = imageCards.Where(image => image != null).Reverse().ToList();
            foreach (var (image, boost) in pictures.Zip(ordered))
            {
                LoadTexture(image, boost);
            }
        }

        public void LoadTexture(RawImage? image, CardBoost cardBoost)
        {
            // Kept hidden until the texture is there; the image may be gone by then, so the
            // callback checks it again.
            SetActive(image, false);
            CardLoader.LoadCardSTextureWithCallback(cardBoost.CardCode, 0, texture =>
            {
                if (image != null && texture != null)
                {
                    SetTexture(image, texture);
                    SetActive(image, true);
                }
            });
        }

        /// <summary>
        /// The id is looked up among character cards first, then memory cards. An unknown id ranks
        /// as 0 and so sorts behind the others.
        /// </summary>
        private static int Rarity(CardBoost boost) => ResponseCache.MetaGetData switch
        {
            { } master when master.GetCharaCard(boost.id) is { } chara => chara.rarity + chara.RarityPlusValue,
            { } master when master.GetMemoryCard(boost.id) is { } memory => memory.rarity,
            _ => 0,
        };
    }
}
