using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Util.Sound;
using RhythmGame;

namespace MIRLAK.SceneQuest.UI;

// The first page: the song, the masks that it favours, the best result so far, and the rewards.
public sealed partial class BattlePrepareModalUI
{
    private const int HighScoreDigits = 9;
    private const string HighScoreColor = "#FF21ED";

    private readonly List<DropItemUI> rewardItemUIList = [];

    [Bound] private Label stageName = null!;
    [Bound] private Label textMusicTitle = null!;
    [Bound] private Label textDifficultyMusicScore = null!;
    [Bound] private Image imageDifficultyMusicScore = null!;
    [Bound] private RawImage imageCDJacket = null!;
    [Bound] private PushButton buttonCDJacket = null!;
    [Bound] private SceneObject boss_Mark = null!;
    [Bound] private RectTransform rootStageAttributes = null!;
    [Bound] private Image[] attributeIconUIList = [];
    [Bound] private SceneObject[] missionClearList = [];
    [Bound] private Label textHighScore = null!;
    [Bound] private Label textClearedRank = null!;
    [Bound] private Label textRequireParamValue = null!;
    [Bound] private Label textRequireAP = null!;
    [Bound] private Label challengeNumText = null!;
    [Bound] private PushButton rivalSkillInfoModalButton = null!;
    [Bound] private RectTransform scrollViewRewards = null!;
    [Bound] private DropItemUI rewardTemplate = null!;

    public RectTransform RectStageName => stageName.RectTransform;

    public RectTransform RectStageAttriutes => rootStageAttributes;

    public RectTransform RectRequireAP => (RectTransform)textRequireAP.Transform.Parent!;

    public RectTransform RectScrollViewRewards => scrollViewRewards;

    private int RemainingPlays => QuestPartInfo is { } record ? Math.Max(0, (masterMode?.limit_count ?? 0) - record.play_count) + record.add_play_count : 0;

    public void UpdateDropItemHaveNum() => rewardItemUIList.ForEach(reward => reward.UpdateParam());

    private static string RankLetter(MusicScoreUtil.ResultRank rank) => $"{rank}"[^1..];

    private void SetStageInfo()
    {
        var (record, difficulty) = (QuestPartInfo, masterMusicScore.difficulty_type);
        (stageName.Text, textMusicTitle.Text) = (comaFixedInfo.stageName, masterMusic.title);
        textDifficultyMusicScore.Text = MusicScoreUtil.GetMusicScoreDifficultyText(difficulty);
        imageDifficultyMusicScore.Color = MusicScoreUtil.GetColorImageDifficulty(difficulty);
        new RhythmGame.Common.AssetLoader().LoadCDJacket(masterMusic, jacket => SetTexture(imageCDJacket, jacket));
        SetActive(boss_Mark, comaFixedInfo.isBoss);
        foreach (var (index, icon) in attributeIconUIList.Index())
        {
            var sin = comaFixedInfo.requireTypeList.ElementAtOrDefault(index);
            SetActive(icon, sin != 0);
            SetSprite(icon, sin != 0 ? Resources.Load<Sprite>($"Contacts/icon_attribute/icon_attribute_s_{sin:D2}") : null);
        }

        var stars = record is { is_play: not 0 } ? record.star : 0;
        foreach (var (index, star) in missionClearList.Index())
        {
            SetActive(star, index < stars);
        }

        textClearedRank.Text = record?.star > 0 ? RankLetter((MusicScoreUtil.ResultRank)(record.star - 1)) : "";
        textHighScore.Text = MusicScoreUtil.CreateNumberText(record?.score ?? 0, HighScoreDigits, HighScoreColor, true);
        textRequireParamValue.Text = string.Format(LocalizeManager.Get("QUEST_RECOMMEND_POWER"), GetBorderPowerValue(masterBattle.value_lv2));
        textRequireAP.Text = $"{comaFixedInfo.requireAP:#,0}";
        SetActive(challengeNumText.Transform.Parent, isRequireCheckPlayCount);
        challengeNumText.Text = $"{RemainingPlays:#,0}/{masterMode?.limit_count:#,0}";
        SetButtonListener(rivalSkillInfoModalButton, () => CreateSkillInfo(isPlayer: false));
        SetButtonListener(buttonCDJacket, () => ModalManager.Open1ButtonM(masterMusic.title, masterMusic.introduction, LocalizeManager.Get("BATTLE_SKILL_LIST_CLOSE"), null));
    }

    private void CreateSkillInfo(bool isPlayer)
    {
        QuestSoundSystem.PlaySE(SeId.Select);
        SetActiveBlockTap(true);
        BattleSkillInfoModalUI.Open(isPlayer, GetNowTeamData(), enemyTeamData, () => SetActiveBlockTap(false));
    }

    private IEnumerator UpdateBattleInfoAysnc()
    {
        rewardItemUIList.ForEach(reward => Destroy(reward.SceneObject));
        rewardItemUIList.Clear();
        yield return ApiManager.QuestBattleReward(currentPartID, false);
        if (ResponseCache.QuestGetBattleInfo?.battle_stage.reward is not { } rewards)
        {
            yield break;
        }

        Array.ForEach(rewards.fullcombo ?? [], reward => Add(reward.item_id, fullCombo: true, isObtained: QuestPartInfo?.is_fullcombo == 1));
        Array.ForEach(rewards.rank ?? [], reward => Add(reward.item_id, rankS: true, isObtained: QuestPartInfo?.star > 4));
        Array.ForEach(rewards.list ?? [], reward => Add(reward.item_id));

        void Add(int itemId, bool fullCombo = false, bool rankS = false, bool isObtained = false)
        {
            var icon = Instantiate<DropItemUI>(rewardTemplate.SceneObject, rewardTemplate.Transform.Parent)!;
            SetActive(icon, true);
            icon.Initialize(itemId, fullCombo, rankS, isObtained);
            rewardItemUIList.Add(icon);
        }
    }
}
