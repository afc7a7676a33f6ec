/*
 * Decides when a campaign runs, which cards it covers and how its remaining time is worded. The
 * time checks also require a finished prologue, read from TutorialManager on each call. IsTarget
 * looks the card up and passes it through the target lists one by one.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Tutorial;

namespace MIRLAK.Network.Response;

public sealed partial class Campaign
{
    public sealed partial class List
    {
        /// <summary>
        /// From two full days on, the remaining time is shown in days alone.
        /// </summary>
        private const int DaysShownAsDays = 2;

        public CampaignType CampaignType => (CampaignType)campaign_type;

        private static bool IsPrologueOver => TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.End);

        public bool IsInPeriod(DateTime dateTime) => IsPrologueOver && ServerDate.IsInPeriod(release, end, dateTime);

        /// <summary>While the player's birthday event is open, level-up campaigns belong to it.</summary>
        public bool IsBirthDay() =>
            IsPrologueOver && CampaignType == CampaignType.CardTreeGold && UserBirthdayEventDataManager.IsOpenUserBirthdayEventWidthDate;

        /// <summary>
        /// Below two days the hours run past 24, hence TotalHours and not Hours: 47 hours 30
        /// minutes shows 47, 30 and 0. At 50 hours the first case gives 2 days.
        /// </summary>
        public string GetRamainingText(TimeSpan ts) => ts.TotalDays switch
        {
            >= DaysShownAsDays => string.Format(LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_DAYS"), ts.Days),
            <= 0 => LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_END"),
            _ => string.Format(LocalizeManager.Get("HOME_APP_EVENT_LEFTTIME_TIMES"), (int)ts.TotalHours, ts.Minutes, ts.Seconds),
        };

        /// <summary>
        /// A card has to pass every list, and one for which no character is found is no target,
        /// even when all lists are empty.
        /// </summary>
        public bool IsTarget(int cardId)
        {
            var chara = CardDataManager.GetCharaCardByCardID_NoUser(cardId, 1);
            var memory = CardDataManager.GetMemoryCardByCardID_NoUser(cardId, 1);
            // The id may belong to either kind of card, so both are looked up and the character
            // card's master row decides which one is used.
            var isChara = chara.master_charaCard is not null;
            OwnedCardData card = isChara ? chara : memory;

            return Allows(target_card, target => target.id == cardId)
                && (chara.master_charaCard?.chara_id ?? memory.master_memoryCard?.chara_id) is { } characterId
                && Allows(target_character, target => target.id == characterId)
                && Allows(target_rarity, target => target.rarity + target.is_plus == card.ShownRarity)
                && Allows(target_card_type, target => target.type == (int)CardType.Character == isChara)
                && Allows(target_card_sin, target => target.sin == card.GoodSin());
        }

        /// <summary>
        /// The test for rows must come first, since a search of an empty list finds nothing and
        /// would shut out all cards. For characters 3 and 5, a match with either is enough.
        /// </summary>
        private static bool Allows<T>(T[]? targets, Func<T, bool> match) where T : class => !targets.HasRows() || targets.AnyRow(match);
    }
}
