/*
 * Fills one passive-skill bar, either from a triggered skill through Init or from a memory card
 * through InitSetMemory. Both paths start the slide clip and use SetSkill for the icon, the
 * effect's name and the help or hinder marks. Only Init keeps send data and gives the clip a
 * callback: when the clip's event fires, BuffAction stamps the bar's number into that data and
 * hands it to the caller's action. The owner polls isPlaying to learn when the bar may be
 * destroyed.
 */
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneBattle.UI;

/// <summary>One passive skill's bar: its icon and effect, the kind of card, the card's picture and whether it helps or hinders.</summary>
public class BattlePassiveSkillIconUI : UIBase
{
    /// <summary>
    /// Category 3 with skill 12 gives "Battle/icon_skill_03_012"; the skill gauge and the pause
    /// dialog build their icon paths from this too.
    /// </summary>
    public const string SkillIconFormat = "Battle/icon_skill_{0:D2}_{1:D3}";
    public const string EnemyPictureFormat = "Battle/02_Enemy_S/Enemy_S_{0:D6}";

    [Bound] private Image? iconImage;
    [Bound] private RawImage? cardImage;
    [Bound] private Image? cardImageDefault;
    [Bound] private Label? icontext;
    [Bound] private Label? typeText;
    [Bound] private BattlePassiveSkillBarAnimation? anim;
    [Bound] private SceneObject[] buff = [];
    [Bound] private SceneObject[] debuff = [];
    [Bound] private SceneObject? boostObj;
    [Bound] private SceneObject[] boostSinObjs = [];

    private Action<BattlePassiveSkillUI.BuffSendData>? action;
    private BattlePassiveSkillUI.BuffSendData? buffSendData;

    /// <summary>
    /// Read when the clip's event fires, not in Init, so a number assigned after Init still counts.
    /// </summary>
    public int iconNo { get; set; }

    public bool isPlaying => anim?.isPlaying == true;

    /// <summary>Whether a category's bar marks a help (true), a hindrance (false) or neither (null).</summary>
    public static bool? IsBuff(int category, int skillNo) => category switch
    {
        1 or 4 or 5 or 8 or 10 or 13 => true,
        7 => skillNo % 2 == 1 ? true : false,
        >= 19 => null,
        _ => false,
    };

    public void Init(BattlePassiveSkillUI.BuffSendData sendData, Action<BattlePassiveSkillUI.BuffSendData>? buffAction)
    {
        (buffSendData, action) = (sendData, buffAction);
        anim?.Init(BuffAction);
        anim?.SetBarAnim();
        SetSkill(sendData.categoryNo, sendData.skillNo);
        SetText(typeText, LocalizeManager.Get(sendData.isChara ? "BATTLE_SKILL_TYPE_CHARA" : "BATTLE_SKILL_TYPE_MEMORY"));
        // enemyDefault stays -1 unless SetCard found a card without a code, so an enemy with a
        // code loads its card picture like a player's, and the others take the numbered enemy
        // picture.
        if (sendData.isSendPlayer || sendData.enemyDefault == -1)
        {
            CardLoader.LoadCardSTexture(sendData.card_code, sendData.image_no, cardImage, null, cardImageDefault);
        }
        else if (Resources.Load<Texture>(string.Format(EnemyPictureFormat, sendData.enemyDefault)) is { } picture)
        {
            SetTexture(cardImage, picture);
        }
    }

    public void InitSetMemory(CardDataManager.MemoryCardData memoryCard)
    {
        // No send data is stored on this path, so the clip gets no callback and no effect flies.
        anim?.Init(null);
        anim?.SetBarAnim();
        PassiveSkillController.GetSkillIconNo(memoryCard.CardId, (int)PassiveSkillController.TieType.memory, out var category, out var skill, memory: memoryCard);
        SetSkill(category, skill);
        SetText(typeText, LocalizeManager.Get("BATTLE_SKILL_TYPE_MEMORY"));
        CardLoader.LoadCardSTexture(memoryCard.master_memoryCard?.card_code ?? "", memoryCard.ImageNo, cardImage, null, cardImageDefault);
        BattleStartBoostAnim(memoryCard);
    }

    public void BattleStartBoostAnim(CardDataManager.MemoryCardData memoryCard)
    {
        if (!TeamDataManager.isNewLogic)
        {
            return;
        }

        var sin = TeamDataManager.BoostSin(memoryCard);
        if (sin > 0)
        {
            SetActive(boostObj, true);
        }

        // Starts at 1, so element 0 is left as it is: sin 2 lights element 2 alone, and sin 0
        // turns off all from 1 up.
        for (var j = 1; j < boostSinObjs.Length; j++)
        {
            SetActive(boostSinObjs[j], j == sin);
        }
    }

    /// <summary>The bar clip's event: the effect flies from this bar.</summary>
    public void BuffAction()
    {
        if (buffSendData is null)
        {
            return;
        }

        // The effect view uses sendNo as the index of the position its spark starts from, so it
        // must be set before the action runs.
        buffSendData.sendNo = iconNo;
        action?.Invoke(buffSendData);
    }

    private void SetSkill(int category, int skill)
    {
        // Without a sprite at that path the image keeps what it showed.
        if (Resources.Load<Sprite>(string.Format(SkillIconFormat, category, skill)) is { } icon)
        {
            SetSprite(iconImage, icon);
        }

        SetText(icontext, PassiveSkillController.GetPassiveSkillEffectName(category, skill));
        var kind = IsBuff(category, skill);
        // A null kind matches neither test and hides both sets: category 7 with skill 3 shows
        // buff, with skill 4 debuff, and category 19 shows none.
        Array.ForEach(buff, mark => mark.SetActive(kind == true));
        Array.ForEach(debuff, mark => mark.SetActive(kind == false));
    }
}
