/*
 * Collects what the screen needs to present one card result. The constructor calls Init, which
 * finds the character or memory card by id, copies its master values into the properties and takes
 * the attribute and image number from the card. The skill and item values are not set by Init and
 * keep their defaults until other code assigns them. Numbers left at -1 mean that nothing was
 * found.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Response;

namespace MIRLAK.CardCutin;

/// <summary>The step that presents a card: new, raising its skill, or turned into items.</summary>
public sealed class CardCutinData : CutinData
{
    public CardCutinData(CardResult? data, bool noUser) => Init(data, noUser);

    public CardDataManager.CharaCardData? CharaCardData { get; set; }

    public CardDataManager.MemoryCardData? MemoryCardData { get; set; }

    public ItemDataManager.ItemData? ItemData { get; set; }

    /// <summary>
    /// Stays at -1 without a master card; the fill then shows no rarity background.
    /// </summary>
    public int Rarity { get; set; } = -1;

    public int CharaId { get; set; } = -1;

    public int CardId { get; set; } = -1;

    /// <summary>
    /// Together with ImageId it names the cut-in picture, both when it is loaded and when it is
    /// looked up for the screen.
    /// </summary>
    public string CardCode { get; set; } = "";

    public int ImageId { get; set; } = -1;

    public int Sin { get; set; } = -1;

    /// <summary>
    /// Set for character cards only.
    /// </summary>
    public string CharaName { get; set; } = "";

    public string CardName { get; set; } = "";

    public bool IsNew { get; set; }

    /// <summary>
    /// May go back to false while the screen is filled, if the skill panel declines the card.
    /// </summary>
    public bool IsSkillUP { get; set; }

    /// <summary>
    /// Levels start at 1 and counts at 0, so they are meaningful only together with IsSkillUP or
    /// IsItemChange.
    /// </summary>
    public int PrevSkillLV { get; set; } = 1;

    public int NextSkillLV { get; set; } = 1;

    public bool IsItemChange { get; set; }

    public int PrevCount { get; set; }

    public int NextCount { get; set; }

    /// <summary>The skill level that the store holds now; null without a card.</summary>
    internal int? StoredSkillLevel => CharaCardData?.charaCard.skill_level ?? MemoryCardData?.memoryCard.skill_level;

    /// <summary>
    /// A null result changes nothing, which leaves a newly made step with its defaults.
    /// </summary>
    public void Init(CardResult? data, bool noUser)
    {
        if (data is null)
        {
            return;
        }

        IsNew = data.ResultType == GachaResultType.Gain;
        // Another card type gives null, and then only IsNew is set.
        OwnedCardData? card = (CardType)data.card_type switch
        {
            CardType.Character => TakeCharaCard(data.card_id, noUser),
            CardType.Memory => TakeMemoryCard(data.card_id, noUser),
            _ => null,
        };
        // Does not depend on the master data: a card found without it still gives its attribute
        // and image, while rarity and ids stay at -1.
        if (card is not null)
        {
            Sin = card.GoodSin();
            ImageId = card.ImageNo;
        }
    }

    /// <summary>
    /// Sets CharaCardData even when it is null, and returns it so that Init can read the values
    /// shared by both kinds of card.
    /// </summary>
    private CardDataManager.CharaCardData? TakeCharaCard(int id, bool noUser)
    {
        CharaCardData = noUser ? CardDataManager.GetCharaCardByCardID_NoUser(id, 1) : CardDataManager.GetCharaCardByCardID(id);
        if (CharaCardData?.master_charaCard is { } master)
        {
            (Rarity, CharaId, CardId, CardCode, CardName) = (master.rarity, master.chara_id, master.card_id, master.card_code, master.card_name);
            CharaName = CharacterManager.GetById(master.chara_id)?.MasterCharacter?.title ?? "";
        }

        return CharaCardData;
    }

    /// <summary>
    /// Works as TakeCharaCard does, but leaves CharaName empty. CharaId may be below 1 here, for
    /// which the voice falls back to the narrator.
    /// </summary>
    private CardDataManager.MemoryCardData? TakeMemoryCard(int id, bool noUser)
    {
        MemoryCardData = noUser ? CardDataManager.GetMemoryCardByCardID_NoUser(id, 1) : CardDataManager.GetMemoryCardByCardID(id);
        if (MemoryCardData?.master_memoryCard is { } master)
        {
            (Rarity, CharaId, CardId, CardCode, CardName) = (master.rarity, master.chara_id, master.card_id, master.card_code, master.card_name);
        }

        return MemoryCardData;
    }
}
