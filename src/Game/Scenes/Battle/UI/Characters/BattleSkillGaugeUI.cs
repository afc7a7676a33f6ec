/*
 * Shows the state of one character's skill under its figure. Init sets the gauge's range, picks
 * the parts for the side and loads the skill's icon; after that the owner pushes in the value, the
 * full mark and the lock check. Taps go straight to onTap, and the lock and the hint only change
 * what is seen. Buff icons live in iconDatas, a list this class owns but leaves to BattleBuffUI's
 * static methods to fill and check.
 */
using MIRLAK.Data;
using MIRLAK.Localize;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The gauge under a battle character: its skill's icon and fill, the tap hint, the lock, the boost and its own buffs.</summary>
public class BattleSkillGaugeUI : UIBase, IPointerClickHandler
{
    public const string buffOn = "Buff_On";
    public const string buffResist = "Buff_Resist";

    [Bound] private Slider? skillGauge;
    [Bound] private SceneObject? skillFullObj;
    [Bound] private SceneObject? tapTextObj;
    [Bound] private Label? tapText;
    [Bound] private SceneObject? skillFillPlayerObj;
    [Bound] private SceneObject? skillFillEnemyObj;
    [Bound] private SceneObject? buffObj;
    [Bound] private Transform? rootObj;
    [Bound] private SceneObject? skillLoclObj;
    [Bound] private RectTransform? tutorialRect;
    [Bound] private Image? skillIconImage;
    [Bound] private SceneObject? boostObj;
    [Bound] private SceneObject[] boostSinObjs = [];

    private readonly List<BattleBuffIconUI> iconDatas = [];
    private Func<int>? getTurnFunc;

    public IReadOnlyList<BattleBuffIconUI> Icons => iconDatas;

    /// <summary>What a tap on the gauge does: a player's gauge, which asks for the tap, passes it to its performer.</summary>
    public Action? onTap { get; set; }

    public void OnPointerClick(PointerEvent pointer) => onTap?.Invoke();

    public void Init(bool isPlayer, int charaNo)
    {
        if (skillGauge is not null)
        {
            // Makes SetGaugeValue take a share, where 1 is a full gauge.
            skillGauge.MaxValue = 1;
        }

        SetActive(tapTextObj, isPlayer);
        SetText(tapText, LocalizeManager.Get("BATTLE_SKILL_TAP"));
        SetActive(skillFillPlayerObj, isPlayer);
        SetActive(skillFillEnemyObj, !isPlayer);
        // The slider must drive the fill of the side just switched on; otherwise the value would
        // move the hidden one.
        if (skillGauge is not null && (isPlayer ? skillFillPlayerObj : skillFillEnemyObj) is { } fill)
        {
            skillGauge.FillRect = fill.RectTransform;
        }

        SkillIconSet(isPlayer, charaNo);
    }

    public void SkillIconSet(bool isPlayer, int charaNo)
    {
        // An empty slot leaves the icon alone and never reaches the lookup below, which goes by
        // the same position.
        if (CharacterDataStorage.instance(isPlayer)?.teamData?.sortedChara.ElementAtOrDefault(charaNo) is null)
        {
            return;
        }

        PassiveSkillController.GetActiveSkillIconNoByChara(charaNo, isPlayer, out var categoryNo, out var skillNo);
        if (Resources.Load<Sprite>(string.Format(BattlePassiveSkillIconUI.SkillIconFormat, categoryNo, skillNo)) is { } icon)
        {
            SetSprite(skillIconImage, icon);
        }
    }

    public void SetGaugeValue(float value)
    {
        // Writes only a changed value, so repeated calls with the same one do not touch the
        // slider.
        if (skillGauge is not null && skillGauge.Value != value)
        {
            skillGauge.Value = value;
        }
    }

    public void SetSkillFull(bool active) => SetActive(skillFullObj, active);

    public void SetTurnFunc(Func<int> func) => getTurnFunc = func;

    public RectTransform? GetRect() => tutorialRect;

    /// <summary>
    /// The turn function is handed over as it is at this call, so SetTurnFunc has to come first for
    /// an icon to receive it.
    /// </summary>
    public void CreateBuff(PassiveSkillController.SkillBuffIconData iconData) =>
        BattleBuffUI.AddOrUpdate(iconDatas, iconData, buffObj, rootObj ?? Transform, getTurnFunc);

    public void IconCheak() => BattleBuffUI.CheckIcons(iconDatas);

    /// <summary>Every frame: the player's skill is locked while a passive skill forbids it.</summary>
    public void CheckSkillLock(bool isPlayer, int charaNo)
    {
        // An enemy's gauge had its hint switched off in Init and takes no part in the lock.
        if (!isPlayer)
        {
            return;
        }

        var passive = PassiveSkillController.instance;
        var active = ActiveSkillController.instance;
        // Any one non-zero influence locks the skill, but the second counts only while an active
        // skill is running with isFirstPlayer false.
        var locked = passive.GetSkillInfluence(6, true, -1, charaNo, true) != 0
            || (active.isUseSkill && !active.isFirstPlayer && passive.GetSkillInfluence(10, true, -1, charaNo, false) != 0)
            || passive.GetSkillInfluence(11, true, -1, charaNo, true) != 0;

        // "Tap!" asks only for a tap that would be taken: not while the boss's stage changes, nor while a chain plays whose window has shut.
        var waits = BattleSystem.IsStageChanging || (active.isUseSkill && !active.canSkill);
        // Comparing with ActiveSelf first keeps this per-frame check from switching an object that
        // is already right.
        if (tapTextObj is not null && tapTextObj.ActiveSelf != (!locked && !waits))
        {
            tapTextObj.SetActive(!locked && !waits);
        }

        // Follows the lock alone: when the skill is free but a tap has to wait, both the hint and
        // the lock are hidden.
        if (skillLoclObj is not null && skillLoclObj.ActiveSelf != locked)
        {
            skillLoclObj.SetActive(locked);
        }
    }

    public void BattleStartBoostAnim(bool isPlayer, int charaNo)
    {
        if (!TeamDataManager.isNewLogic)
        {
            return;
        }

        var sin = TeamDataManager.BoostSin(CharacterDataStorage.instance(isPlayer)?.teamData?.sortedChara.ElementAtOrDefault(charaNo));
        // The boost object is only ever switched on here; a sin of 0 leaves it as it was.
        if (sin > 0)
        {
            SetActive(boostObj, true);
        }

        // Element 0 is passed over because sins count from 1; with sin 3 only element 3 stays lit.
        for (var i = 1; i < boostSinObjs.Length; i++)
        {
            SetActive(boostSinObjs[i], i == sin);
        }
    }
}
