using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using static MIRLAK.Data.CardDataManager;

namespace MIRLAK.Common;

/// <summary>One card of the skill list, with a line for each of its skills.</summary>
public sealed class BattleSkillInfoCardRootUI : UIBase
{
    private const int SkillLevelMax = 5;
    private const int EnemyMemoryPictures = 100000;

    [Bound] private CardSUI cardS = null!;
    [Bound] private BattleSkillInfoUI skillInfo = null!;
    [Bound] private RawImage enemyImage = null!;
    [Bound] private SceneObject rootSkillLevelInfo = null!;
    [Bound] private Image imageSkillTypeColor = null!;
    [Bound] private Label textSkillLevelMax = null!;
    [Bound] private Label textSkillLevel = null!;
    [Bound] private Label textSkillType = null!;

    public void Init(bool isPlayer, OwnedCardData card)
    {
        var (chara, memory) = (card as CharaCardData, card as MemoryCardData);
        var pictureCode = chara?.master_charaCard?.skill_card_code ?? memory?.master_memoryCard?.skill_card_code;
        var skills = chara?.master_charaCard?.passive_skill?.Select(skill => (skill.id, skill.title)).ToList()
            ?? memory?.master_memoryCard?.passive_skill?.Select(skill => (skill.id, skill.title)).ToList() ?? [];
        var levels = chara?.charaCard.passive_skill?.Select(skill => skill.lv).ToList() ?? memory?.memoryCard.passive_skill?.Select(skill => skill.lv).ToList() ?? [];
        ShowPicture(isPlayer, card, pictureCode);
        foreach (var (index, (id, title)) in skills.Index())
        {
            var line = Instantiate<BattleSkillInfoUI>(skillInfo.SceneObject, skillInfo.Transform.Parent)!;
            SetActive(line, true);
            line.Init(title, ResponseCache.MetaGetData?.GetPassiveSkill(id, index < levels.Count ? levels[index] : 1));
        }

        SetActive(rootSkillLevelInfo, skills.Count > 0);
        textSkillLevel.Text = $"{levels.FirstOrDefault(1)}";
        textSkillLevelMax.Text = $"/{SkillLevelMax}";
        textSkillType.Text = LocalizeManager.Get(chara != null ? "TEAM_EDIT_CHARA_SKILL" : "TEAM_EDIT_MEMORY_SKILL");
        imageSkillTypeColor.Color = Color.Parse(chara != null ? "#FFA46E" : "#79DBAE");
    }

    private void ShowPicture(bool isPlayer, OwnedCardData card, string? pictureCode)
    {
        var isStandIn = !isPlayer && string.IsNullOrEmpty(pictureCode);
        SetActive(enemyImage, isStandIn);
        if (isStandIn)
        {
            var number = card.GoodSin() + (card is MemoryCardData ? EnemyMemoryPictures : 0);
            enemyImage.Texture = Resources.Load<Texture>($"Battle/02_Enemy_S/Enemy_S_{number:D6}") ?? enemyImage.Texture;
        }
        else if (!isPlayer)
        {
            cardS.SetImage(pictureCode, 0);
        }
        else
        {
            cardS.Init(card);
        }

        cardS.ViewSetting(isSin: false, isRare: false, isRank: false, isLevel: false, isMovieStillMark: card is MemoryCardData);
        cardS.SetNewMark(false);
    }
}
