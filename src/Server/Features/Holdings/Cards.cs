namespace Hexmoor.Server;

/// <summary>The player's character cards and memory cards, one of each at most.</summary>
public sealed class Cards : PlayerState
{
    public const int TopSkillLevel = 5;

    public const int GainedNew = 1;
    private const int RaisedSkill = 2;
    private const int TurnedIntoItems = 3;

    private readonly HashSet<int> touched = [];

    public Dictionary<int, OwnedCard> Owned = [];

    /// <summary>The cards that this request's answer carries.</summary>
    internal IEnumerable<OwnedCard> Touched => touched.Select(id => Owned[id]);

    private Catalog Catalog => Catalog.Of(Player.World);

    /// <summary>A card to change or to show: it goes into the answer. Refuses one that the player lacks.</summary>
    public OwnedCard Take(int cardId)
    {
        Refusal.Unless(Owned.ContainsKey(cardId), $"The player has no card {cardId}.");
        touched.Add(cardId);
        return Owned[cardId];
    }

    /// <summary>How many of a card the player can still be given before one turns into items: a card not held first comes at skill 1.</summary>
    public int SkillLevelsToGo(int cardId) => Owned.TryGetValue(cardId, out var held) ? TopSkillLevel - held.SkillLevel : TopSkillLevel;

    /// <summary>A card that the player already has raises its skill or, at the top skill level, becomes items; its answer then carries the
    /// level that the player's card stands at, not the level it would have been given.</summary>
    public CardResult Grant(int cardId, int level = 1)
    {
        var kind = Catalog.Card(cardId);
        var result = new CardResult { card_id = cardId, card_type = (int)kind.Type, card_lv = level };
        if (Owned.TryAdd(cardId, new OwnedCard { CardId = cardId, No = Owned.Count + 1, Since = Player.Now, MaxLevel = kind.LevelCap }))
        {
            SetLevel(Take(cardId), level);
            result.result_type = GainedNew;
        }
        else if (Take(cardId) is { SkillLevel: < TopSkillLevel } held)
        {
            // A duplicate raises the spotlight skill, and the stage skills with it.
            held.StageSkillLevel = held.StageSkillLevel > 0 ? Math.Min(TopSkillLevel, held.StageSkillLevel + 1) : 0;
            held.SkillLevel++;
            result.card_lv = held.Level;
            result.result_type = RaisedSkill;
        }
        else
        {
            result.card_lv = Owned[cardId].Level;
            Player.Items.Grant(Items.DuplicateReward, kind.Row.rarity);
            result.result_type = TurnedIntoItems;
            result.item = [new() { id = Items.DuplicateReward, count = kind.Row.rarity }];
        }

        Player.Announce(new Granted(cardId, result.result_type == GainedNew));
        return result;
    }

    /// <summary>Experience beyond the card's level cap is lost.</summary>
    public void AddExperience(int cardId, int experience)
    {
        Refusal.Unless(experience >= 0, $"{experience} is no quantity.");
        var card = Take(cardId);
        var before = card.Level;
        card.Experience = (int)Math.Min((long)card.Experience + experience, ExperienceAt(card.MaxLevel));
        while (card.Level < card.MaxLevel && card.Experience >= ExperienceAt(card.Level + 1))
        {
            card.Level++;
        }

        if (card.Level > before)
        {
            Player.Announce(new Raised(cardId, before, card.Level));
        }
    }

    /// <summary>The experience with which a card reaches a level.</summary>
    public int ExperienceAt(int level) => Player.Master.master_card_lv.list!.Where(row => row.lv < level).Sum(row => Math.Max(0, row.need_exp));

    private void SetLevel(OwnedCard card, int level)
    {
        card.Level = Math.Clamp(level, 1, Math.Max(1, card.MaxLevel));
        card.Experience = ExperienceAt(card.Level);
    }

    public sealed record Granted(int CardId, bool IsNew);

    public sealed record Raised(int CardId, int From, int To);
}
