/*
 * Fills one selectable card from a lot: its picture and name, the skill level the player holds,
 * and the colours for a maxed card. A tap turns the card on and reports it through onToggle;
 * turning another card off is left to the receiver, which can do so through IsOn. A long press
 * reports the card id.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal.Pickup;
using MIRLAK.Network.Response;

namespace MIRLAK.Gacha.UI;

/// <summary>One card the player can aim a select draw at, with the skill level held of it and a check when it is chosen.</summary>
public sealed class SelectGachaCard : UIBase
{
    public const int MaxSkillLevel = 5;

    private static readonly Color PlateColor = new(149 / 255f, 149 / 255f, 149 / 255f, 1);
    private static readonly Color PlateMaxColor = new(65 / 255f, 65 / 255f, 65 / 255f, 1);
    private static readonly Color LevelMaxColor = new(1, 83 / 255f, 83 / 255f, 1);

    [Bound] private ButtonExtention? button;
    [Bound] private Image? imageBaseSkill;
    [Bound] private CardSUI? cardS;
    [Bound] private Label? textCardName;
    [Bound] private SceneObject? goInactiveObj;
    [Bound] private Label? textExchange;
    [Bound] private Label? textSkillLv;
    [Bound] private SceneObject? goSelectCheck;

    private bool bOn;

    public bool IsOn
    {
        get => bOn;
        // Only updates the flag and the check mark; onToggle is not called, so code can set it
        // without starting another round of callbacks.
        set
        {
            bOn = value;
            SetActive(goSelectCheck, value);
        }
    }

    public MasterGacha.List.Lot? Lot { get; private set; }

    public void Init(MasterGacha.List.Lot lot, bool bSelect, Action<SelectGachaCard>? onToggle, Action<int>? onLongPress)
    {
        Lot = lot;
        // A card for which no data is created counts as level 0.
        var skill = ICardData.Create(lot.card_id, null, 0)?.SkillLevel ?? 0;
        var maxed = skill >= MaxSkillLevel;
        SetColor(imageBaseSkill, maxed ? PlateMaxColor : PlateColor);
        SetColor(textSkillLv, maxed ? LevelMaxColor : Color.White);
        SetActive(goInactiveObj, maxed);
        // The id may belong to either card kind, so the character table is tried first and the
        // memory table second; found in neither, picture and name stay as they were.
        var chara = CardDataManager.GetCharaCardByCardID_NoUser(lot.card_id, 1);
        if (chara.master_charaCard is { } master)
        {
            cardS?.Init(chara.charaCard, 0, IsNoUser: true, loadingCardId: lot.card_id);
            SetText(textCardName, master.card_name);
        }
        else if (CardDataManager.GetMemoryCardByCardID_NoUser(lot.card_id, 1) is { master_memoryCard: { } memoryMaster } memory)
        {
            cardS?.Init(memory.memoryCard, 0, IsNoUser: true, loadingCardId: lot.card_id);
            SetText(textCardName, memoryMaster.card_name);
        }

        // Level 0 shows the text for a card not held; level 3 fills the format with 3 and 5.
        SetText(textSkillLv, skill < 1
            ? LocalizeManager.Get("SPECIALEXCHANGE_HAVE_NO_CARD")
            : string.Format(LocalizeManager.Get("GACHA_SELECTGACHA_MODAL_SKILLLV"), skill, MaxSkillLevel));
        IsOn = bSelect;
        SetButtonListener(button, () =>
        {
            // Tapping a chosen card does nothing, so a tap can choose but never clear.
            if (!IsOn)
            {
                IsOn = true;
                onToggle?.Invoke(this);
            }
        });
        SetButtonOnLongPressListener(button, () => onLongPress?.Invoke(lot.card_id));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textExchange, LocalizeManager.Get("GACHA_SELECTGACHA_MODAL_EXCHANGE"));
    }
}
