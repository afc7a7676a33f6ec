/*
 * Fills one block of the skill list from one card of a team. Init looks the card up by its place,
 * draws its picture, clones the skillInfo line for each skill in the master data, and then sets
 * the level, the caption and its colour. A rival's card without a picture code shows a numbered
 * enemy picture instead. Init adds lines without removing earlier ones, so each block should be
 * filled once.
 */
using MIRLAK.Data;
using MIRLAK.Localize;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.Common;

/// <summary>One card of the skill list, with a line for each of its skills.</summary>
public sealed class BattleSkillInfoCardRootUI : UIBase
{
    /// <summary>
    /// Added to the number of a memory's enemy picture, which keeps it apart from the performers'
    /// numbers.
    /// </summary>
    private const int EnemyMemoryPictures = 100000;

    [Bound] private CardSUI? cardS;
    [Bound] private BattleSkillInfoUI? skillInfo;
    [Bound] private SceneObject? enemyObj;
    [Bound] private RawImage? enemyImage;
    [Bound] private Transform? root;
    [Bound] private SceneObject? rootSkillLevelInfo;
    [Bound] private Image? imageSkillTypeColor;
    [Bound] private Label? textSkillLevelMax;
    [Bound] private Label? textSkillLevel;
    [Bound] private Label? textSkillType;

    /// <summary>
    /// Only shown, as "/5" by default; it limits nothing here, and a change must come before Init
    /// to appear.
    /// </summary>
    public int SkillLevelMax { get; set; } = 5;

    /// <param name="charaNo">The card's place among the team's sorted performers, or among its memories.</param>
    public void Init(bool isPlayer, bool isChara, int charaNo, TeamDataManager.TeamData teamData)
    {
        OwnedCardData? card = isChara ? teamData.sortedChara.ElementAtOrDefault(charaNo) : teamData.memory.ElementAtOrDefault(charaNo);
        var (chara, memory) = (card as CharaCardData, card as MemoryCardData);
        // An empty place, or one past the end of the list, leaves the block as it was.
        if (card == null)
        {
            return;
        }

        var pictureCode = chara?.master_charaCard?.skill_card_code ?? memory?.master_memoryCard?.skill_card_code;
        var noPicture = string.IsNullOrEmpty(pictureCode);
        if (isPlayer)
        {
            if (chara != null)
            {
                cardS?.Init(chara.charaCard, -1, null, null, null, false, null, "", 0, 0);
            }
            else
            {
                cardS?.Init(memory!.memoryCard, -1, null, null, null, false, null, "", 0, 0);
            }
        }
        else if (!noPicture)
        {
            cardS?.SetImage(pictureCode, 0);
        }

        cardS?.ViewSetting(isSin: false, isRare: false, isRank: false, isSkill: false, isLevel: false, isParam: false, isMovieStillMark: !isChara);
        cardS?.SetNewMark(false);
        var sin = card.GoodSin();
        // The master data decides how many lines there are, not the owned card's list; without
        // master data there are none.
        var masterSkills = chara?.master_charaCard?.passive_skill?.Length ?? memory?.master_memoryCard?.passive_skill?.Length ?? 0;
        for (var index = 0; index < masterSkills && skillInfo != null; index++)
        {
            var line = Instantiate<BattleSkillInfoUI>(skillInfo.SceneObject, root ?? skillInfo.Transform.Parent)!;
            SetActive(line, true);
            if (chara != null)
            {
                line.Init(chara, index);
            }
            else
            {
                line.Init(memory!, index);
            }
        }

        // The template is hidden once its clones, each switched on separately, are in place.
        SetActive(skillInfo, false);
        if (masterSkills > 0)
        {
            // One level stands for the whole card: that of its first owned skill, or 1 if it has
            // none.
            var level = chara?.charaCard.passive_skill?.FirstOrDefault()?.lv ?? memory?.memoryCard.passive_skill?.FirstOrDefault()?.lv ?? 1;
            SetText(textSkillLevel, $"{level}");
            SetText(textSkillLevelMax, string.Format("/{0}", SkillLevelMax));
        }
        else
        {
            SetActive(rootSkillLevelInfo, false);
        }

        SetText(textSkillType, LocalizeManager.Get(isChara ? "TEAM_EDIT_CHARA_SKILL" : "TEAM_EDIT_MEMORY_SKILL"));
        var isStandIn = !isPlayer && noPicture;
        SetActive(enemyObj, isStandIn);
        if (isStandIn && enemyImage != null)
        {
            // With a sin of 123, a performer loads Enemy_S_000123 and a memory Enemy_S_100123; if
            // nothing loads, the present picture stays.
            var number = isChara ? sin : sin + EnemyMemoryPictures;
            enemyImage.Texture = Resources.Load<Texture>(string.Format("Battle/02_Enemy_S/Enemy_S_{0:D6}", number)) ?? enemyImage.Texture;
        }

        SetSkillInfoColor(isChara);
    }

    public void SetSkillInfoColor(bool isChara)
    {
        if (imageSkillTypeColor != null)
        {
            imageSkillTypeColor.Color = Color.TryParse(isChara ? "#FFA46E" : "#79DBAE", out var color) ? color : Color.White;
        }
    }
}
