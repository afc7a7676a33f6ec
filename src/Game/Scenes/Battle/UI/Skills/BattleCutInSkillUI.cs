/*
 * Fills a skill's panel from a CutInData and runs it from entry to removal. Init stores the side
 * and character, picks the picture, decides between still and movie, fills the passive and boost
 * parts, and then starts AnimStart. Clip events come back through the public methods:
 * PlayMovieEvent raises the flag that AnimStart waits for, and others invoke the stored actions.
 * Those actions should be set before Init, since AnimStart uses one as it begins. OutAnim later
 * plays the closing clip for the same side and kind and destroys the panel.
 */
using MIRLAK.Data;
using TOLBAR.SE;

namespace MIRLAK.SceneBattle.UI;

/// <summary>The panel of a skill: the card's picture or movie, the skill's name and level, its score, a counter mark, its passive and its boost.</summary>
public class BattleCutInSkillUI : UIBase
{
    public const string InAnim_player = "CutIn_Skill_In_Player";
    public const string InAnimMovie_player = "CutIn_Skill_In_Player_Anim";
    public const string OutAnim_player = "CutIn_Skill_Out_Player";
    public const string OutAnimMovie_player = "CutIn_Skill_Out_Player_Anim";
    public const string InAnim_enemy = "CutIn_Skill_In_Enemy";
    public const string InAnimMovie_enemy = "CutIn_Skill_In_Enemy_Anim";
    public const string OutAnim_enemy = "CutIn_Skill_Out_Enemy";
    public const string OutAnimMovie_enemy = "CutIn_Skill_Out_Enemy_Anim";
    public const string SkillNameFormat = "{0}<size=40> Lv </size><size=60>{1}</size>";

    // The generic enemy pictures stand under the character ids that follow this one, one for each sin.
    public const int EnemyCharaBase = 907;

    [Bound] private Label? skillNameLbl;
    [Bound] private Label? skillScoreLbl;
    [Bound] private Label? skillInfoText;
    [Bound] private Label? boostText;
    [Bound] private RawImage? charaImage;
    [Bound] private Image? skillInfoIconImage;
    [Bound] private VideoView? imageMovie;
    [Bound] private SceneObject? counterObj;
    [Bound] private SceneObject? skillInfoObj;
    [Bound] private SceneObject? boostFrontObj;
    [Bound] private SceneObject? boostBackObj;
    [Bound] private SceneObject?[] boostFrontSinObjs = [];
    [Bound] private SceneObject?[] boostBackSinObjs = [];
    [Bound] private ClipPlayer? PlayerAnim;
    [Bound] private ClipPlayer? enemyAnim;

    private Action? inAnimAction;
    private Action<bool>? skillChainVisibleAction;
    private bool bPlayStartMovie;

    public bool isPlayer { get; private set; }

    public int charaNo { get; private set; } = -1;

    public bool IsMovie { get; private set; }

    public void Init(CutInData cutInData)
    {
        SetText(skillNameLbl, string.Format(SkillNameFormat, cutInData.skillname, cutInData.level));
        SetText(skillScoreLbl, cutInData.score.ToString(System.Globalization.CultureInfo.InvariantCulture));
        (isPlayer, charaNo) = (cutInData.isPlayer, cutInData.charaNo);
        // charaNo is an index into the side's sortedChara, not a character id. A missing team or
        // an index out of range gives a null card, and the steps below allow for that.
        var card = CharacterDataStorage.instance(isPlayer)?.teamData?.sortedChara.ElementAtOrDefault(charaNo);
        var master = card?.master_charaCard;
        if (isPlayer)
        {
            SetPicture(Loader.BattleLoader.GetCutInCardResource(master?.card_code ?? "", card?.ImageNo ?? 0)?.cutInTex);
            BoostAnim(card);
        }
        else if (!string.IsNullOrEmpty(master?.skill_card_code))
        {
            SetPicture(Loader.BattleLoader.GetCutInCardResource(master.skill_card_code, 0)?.cutInTex);
        }
        else if (master is { battle_image_no: not 0 })
        {
            SetPicture(Loader.BattleLoader.GetCutInCardResource(master.card_code, 0)?.cutInTex);
        }
        else if (card is not null)
        {
            // For example, a GoodSin of 3 asks for character id 910.
            SetPicture(Loader.BattleLoader.GetCutInCharaResource(card.GoodSin() + EnemyCharaBase)?.cutInTex);
        }

        // Settled before AnimStart is started, because it picks the clip there and again in
        // OutAnim. A movie that MovieSystem reports in error falls back to the still clips.
        IsMovie = master?.IsAnim() == true && !MovieSystem.IsError(isPlayer, charaNo);
        SetActive(counterObj, cutInData.isCounter);
        if (cutInData.passiveSkillId >= 1)
        {
            // The icon and the effect name come from the character and side; passiveSkillId only
            // decides whether the part is shown and whether its name is known.
            PassiveSkillController.GetActiveSkillIconNoByChara(charaNo, isPlayer, out var category, out var number);
            if (Resources.Load<Sprite>(string.Format(BattlePassiveSkillIconUI.SkillIconFormat, category, number)) is { } icon)
            {
                SetSprite(skillInfoIconImage, icon);
            }

            // An id that isn't in the master list gets an empty text, yet the part is still shown,
            // since that depends only on the id being 1 or more. A missing list counts as empty.
            var known = (CardDataManager.masterPassiveSkill?.list ?? []).Where(row => row is not null).Any(row => row.passive_skill_id == cutInData.passiveSkillId);
            SetText(skillInfoText, known ? PassiveSkillController.GetPassiveSkillEffectName(category, number) : "");
        }

        SetActive(skillInfoObj, cutInData.passiveSkillId >= 1);
        BattleSoundSystem.PlaySE(cutInData.isCounter ? SE.battle015 : SE.battle014, false);
        StartRoutine(AnimStart());
    }

    public void BoostAnim(CardDataManager.CharaCardData? cardData)
    {
        // Under the old logic, or without master data, the boost objects are left as they stand.
        if (!TeamDataManager.isNewLogic || cardData?.master_charaCard is not { } master)
        {
            return;
        }

        // The boosted sin is used as an index three times: into SinRanks and into the front and
        // back marks. At 0 or below the number and its frame aren't switched on.
        var b = TeamDataManager.BoostSin(cardData);
        if (b > 0)
        {
            var m = TeamDataManager.MagnificationAppealBySin(b, master.SinRanks[b]);
            SetActive(boostFrontObj, true);
            SetActive(boostBackObj, true);
            SetText(boostText, m.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        // Turns on the mark of the boosted sin and turns off the others from index 1 up; with b at
        // 3 only mark 3 is lit, and with b at 0 none is. Index 0 isn't touched. The inner check
        // lets the back list be shorter than the front one.
        for (var j = 1; j < boostFrontSinObjs.Length; j++)
        {
            SetActive(boostFrontSinObjs[j], j == b);
            if (j < boostBackSinObjs.Length)
            {
                SetActive(boostBackSinObjs[j], j == b);
            }
        }
    }

    public IEnumerator AnimStart()
    {
        skillChainVisibleAction?.Invoke(true);
        // Cleared before the clip plays, so that a flag left from an earlier run can't start the
        // movie too soon.
        bPlayStartMovie = false;
        var clips = isPlayer ? PlayerAnim : enemyAnim;
        if (clips is null)
        {
            // Without a clip player for this side the routine ends here, so no movie is started
            // either.
            yield break;
        }

        clips.Play(isPlayer ? (IsMovie ? InAnimMovie_player : InAnim_player) : (IsMovie ? InAnimMovie_enemy : InAnim_enemy));
        if (IsMovie)
        {
            // The clip's key frame starts the movie; a clip that ends or stops without reaching it starts it then.
            while (!bPlayStartMovie && clips.IsPlaying)
            {
                yield return null;
            }

            MovieSystem.Play(isPlayer, charaNo, imageMovie);
        }

        // Waits for the entry clip alone; the movie may still be running when the routine ends.
        while (clips.IsPlaying)
        {
            yield return null;
        }
    }

    /// <summary>Run by whoever shows the next panel, so that it outlives this one.</summary>
    public IEnumerator OutAnim()
    {
        var clips = isPlayer ? PlayerAnim : enemyAnim;
        if (clips is not null)
        {
            clips.Play(isPlayer ? (IsMovie ? OutAnimMovie_player : OutAnim_player) : (IsMovie ? OutAnimMovie_enemy : OutAnim_enemy));
            while (clips.IsPlaying)
            {
                yield return null;
            }
        }

        // A movie panel asks for the chain to be visible again as it leaves, which undoes an
        // earlier SkillChainInvisibleAct.
        if (IsMovie)
        {
            skillChainVisibleAction?.Invoke(true);
        }

        // Outside the null check, so a panel without a clip player is removed as well.
        Destroy(SceneObject);
    }

    public void SetInAnimAction(Action? action) => inAnimAction = action;

    public void SetSkillChainVisibleAct(Action<bool>? action) => skillChainVisibleAction = action;

    /// <summary>
    /// The stored action runs only when this is called; neither Init nor AnimStart invokes it.
    /// </summary>
    public void InAnimAction() => inAnimAction?.Invoke();

    public void SkillChainInvisibleAct() => skillChainVisibleAction?.Invoke(false);

    public void PlaySkillVoice() => BattleSoundSystem.PlaySE(SE.menu025, false);

    /// <summary>
    /// Only raises the flag. AnimStart sees it when it next resumes and starts the movie; with
    /// IsMovie false nothing reads it.
    /// </summary>
    public void PlayMovieEvent() => bPlayStartMovie = true;

    private void SetPicture(Texture? picture)
    {
        // A picture that couldn't be found leaves the image with the texture it already has.
        if (picture is not null)
        {
            SetTexture(charaImage, picture);
        }
    }

    /// <summary>What the active skills hand over for one panel.</summary>
    public class CutInData
    {
        public int level { get; set; }

        public int score { get; set; }

        public string skillname { get; set; } = "";

        public bool isPlayer { get; set; }

        public bool isCounter { get; set; }

        public int passiveSkillId { get; set; }

        public int charaNo { get; set; }

        public void SetData(int Level, int Score, bool IsPlayer, string Skillname, bool IsCounter, int PassiveSkillId, int CharaNo) =>
            (level, score, isPlayer, skillname, isCounter, passiveSkillId, charaNo) = (Level, Score, IsPlayer, Skillname, IsCounter, PassiveSkillId, CharaNo);
    }
}
