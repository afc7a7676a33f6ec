/*
 * Fills the first page with the chosen stage. SetBattlePrepareInfo runs SetStageInfo, which sets
 * texts, stars and attribute icons at once, then waits in turn for the boss figure, the boss
 * picture and the song sample before the team's side is filled in. ShowMusic, ShowClearRecord and
 * RestartRewardList fill the song, the record and the rewards separately. They all read shared
 * stage data such as comaFixedInfo, masterBattle, masterMusic and QuestPartInfo, which must belong
 * to the chosen stage beforehand. The two routine fields let a new request stop the load it
 * replaces, so results of two stages do not mix.
 */
using AssetBundles;
using EngineUtil;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.Network.Response;
using MIRLAK.SceneQuest.Coma;
using MIRLAK.SceneBattle;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using RhythmGame;
using Bundles = MIRLAK.AssetBundle.Utility;

namespace MIRLAK.SceneQuest.UI;

// The first page: the song and its sample, the boss, the rivals, the masks that the stage favours, the best result so far, and the rewards.
public sealed partial class BattlePrepareModalUI
{
    private const int HighScoreDigits = 9;
    private const string HighScoreColor = "#FF21ED";
    private const string BossFigureFormat = "Enemy{0:D3}";
    private const string BattleCharaFormat = "ch{0:0000000}";
    private const string BattleCharaPose = "_dance011_1";
    private const string AttributeIconFormat = "Contacts/icon_attribute/icon_attribute_s_{0:D2}";
    private const string SkillIconFormat = "Battle/icon_skill_{0:D2}_{1:D3}";
    private const int RivalSkillTie = 2;
    private const int PlayerBattleImageOnNormalMap = 1;
    private const int PlayerBattleImageElsewhere = 2;
    private const int NamelessBattleImageBase = 9070001;
    private const string FigureBodyName = "Body";

    /// <summary>
    /// Keyed by mission number from 1, so a record of 3 stars lights the entries 1, 2 and 3.
    /// </summary>
    private readonly Dictionary<int, BattleResultStarUI> missionClearList = [];
    /// <summary>
    /// Keyed by slot number from 1, while the rivals' team counts its slots from 0.
    /// </summary>
    private readonly Dictionary<int, RawImage> rivalSkillIconList = [];
    private readonly List<DropItemUI> rewardItemUIList = [];

    [Bound] private Label stageName = null!;
    [Bound] private Label textMusicTitle = null!;
    [Bound] private Label textDifficultyMusicScore = null!;
    [Bound] private Image imageDifficultyMusicScore = null!;
    [Bound] private RawImage imageCDJacket = null!;
    [Bound] private PushButton buttonCDJacket = null!;
    [Bound] private SceneObject boss_Mark = null!;
    [Bound] private Image imageBossIcon = null!;
    [Bound] private Image imageBossIconColor = null!;
    [Bound] private RawImage bossCharaImage = null!;
    [Bound] private Transform rootBossEnemy = null!;
    [Bound] private SceneObject[] rootBossEnemyAures = [];
    [Bound] private RectTransform rootStageAttributes = null!;
    [Bound] private RequireTypeIcon[] attributeIconUIList = [];
    [Bound] private RectTransform missionClearInfo = null!;
    [Bound] private RectTransform rivalSkillObjects = null!;
    [Bound] private Label textHighScore = null!;
    [Bound] private RawImage imageClearedRank = null!;
    [Bound] private Texture[] rankTextures = [];
    [Bound] private Label textRequireParamValue = null!;
    [Bound] private Label dropItemText = null!;
    [Bound] private PushButton rivalSkillInfoModalButton = null!;
    [Bound] private RectTransform scrollViewRewards = null!;
    [Bound] private Transform dropItemParent = null!;
    [Bound("Quest/Reward_Icon")] private SceneObject rewardItemTemplate = null!;
    [Bound("Quest/Modal_MusicInfo")] private SceneObject musicInfoModalTemplate = null!;

    private BossEnemyNotes? bossEnemy;
    /// <summary>
    /// The bundle of the boss figure now loaded, or empty when there is none to unload.
    /// </summary>
    private string bossEnemyAssetPath = "";
    private Routine? coUpdateBattleInfo;
    private Routine? coLoadSampleBGM;

    public RectTransform? RectStageName => textMusicTitle == null ? null : stageName.RectTransform;

    public RectTransform RectStageAttriutes => rootStageAttributes;

    public RectTransform RectScrollViewRewards => scrollViewRewards;

    /// <summary>The row of the rewards themselves, as long as they reach, within the wider strip that scrolls them.</summary>
    public RectTransform? RectRewardItems => dropItemParent as RectTransform;

    public IReadOnlyList<DropItemUI> RewardItems => rewardItemUIList;

    /// <summary>
    /// The team's side waits for the whole stage, the song sample included, because SetStageInfo is
    /// awaited first.
    /// </summary>
    public IEnumerator SetBattlePrepareInfo(int partID)
    {
        yield return SetStageInfo();
        SetUnitCharaInfo(true);
    }

    public void UpdateRewardItemInfo() => rewardItemUIList.ForEach(reward => reward.UpdateParam());

    public void UpdateDropItemHaveNum() => UpdateRewardItemInfo();

    public void SetActiveBossIcon() => SetActive(boss_Mark, comaFixedInfo.isBoss);

    /// <summary>
    /// A sample still loading is stopped first, so that the previous song cannot start over the new
    /// one. The caller waits until the new load has ended.
    /// </summary>
    public IEnumerator LoadSampleBGM()
    {
        StopRoutine(coLoadSampleBGM);
        coLoadSampleBGM = StartRoutine(PlaySampleBGM());
        yield return coLoadSampleBGM;
    }

    public void CreateMusicInfoModal(MasterMusic.List music)
    {
        // Blocked before the dialog is made and lifted by its close callback.
        SetActiveBlockTap(true);
        if (Instantiate<MusicInfoModalUI>(musicInfoModalTemplate, Transform) is { } dialog)
        {
            dialog.Initialize(music, () => SetActiveBlockTap(false));
            dialog.Open();
        }
    }

    public void OnMySkillInfoModalButton() => OnSkillInfoModalButton(isPlayer: true);

    public void OnRivalSkillInfoModalButton() => OnSkillInfoModalButton(isPlayer: false);

    private static int GetCharaBattleImageID(bool isPlayer, CardDataManager.CharaCardData card)
    {
        if (card.master_charaCard is not { } master)
        {
            return 0;
        }

        // A picture number set in the master data goes before any computed one.
        if (master.battle_image_no != 0)
        {
            return master.battle_image_no;
        }

        // For the player's side, character 12 gives 12 * 10000 + 1 = 120001 on a normal map and
        // 120002 elsewhere. A rival whose GoodSin is 3 gives 30000 + 9070001 = 9100001.
        // BattleCharaFormat then pads to seven digits, as in ch0120001.
        return isPlayer
            ? (master.chara_id * 10000) + (ComaDataManager.MapTypeInfo == MasterQuest.MapType.NORMAL ? PlayerBattleImageOnNormalMap : PlayerBattleImageElsewhere)
            : (card.GoodSin() * 10000) + NamelessBattleImageBase;
    }

    /// <summary>
    /// The callback runs only when the asset has loaded. An unlisted bundle or a load error ends
    /// quietly, so the caller has to put its image into the fallback state beforehand.
    /// </summary>
    private static IEnumerator LoadLittleCharaTexture(string charaName, string assetName, Action<Texture?> callback)
    {
        var bundle = Bundles.GetBattleCharaAssetBundleName(charaName);
        if (!AssetBundles.Manager.IsListed(bundle))
        {
            yield break;
        }

        var load = AssetBundles.Manager.LoadAsset(bundle, assetName);
        yield return load;
        if (load.Error == AssetBundleError.None)
        {
            callback(load.GetAsset<Texture>());
        }
    }

    /// <summary>
    /// What is known already is shown before the first wait, so the name, stars and attributes do
    /// not hang on the downloads. The waits run one after another, and the sample comes last.
    /// </summary>
    private IEnumerator SetStageInfo()
    {
        stageName.Text = comaFixedInfo.stageName;
        SetBattleMissionClearInfo();
        SetRequireTypeInfo();
        yield return LoadBoss();
        SetRivalSkillIconInfo();
        Array.ForEach(apLayoutList, layout => layout.SetRequireAPText(comaFixedInfo.requireAP));
        Array.ForEach(challengeMapApLayoutList, layout => layout.SetRequireAPText(comaFixedInfo.requireAP));
        yield return SetBossCharaImage();
        yield return LoadSampleBGM();
    }

    private void SetBattleMissionClearInfo()
    {
        var record = QuestPartInfo;
        // All stars go dark first, because the page is reused and the stage before may have had
        // more of them.
        foreach (var star in missionClearList.Values)
        {
            star.SetStarOnOffChange(false);
        }

        // Without a record, or with one that was never played, the loop does not run and the stars
        // stay dark. A mission without a star on the page is passed over.
        for (var mission = 1; record is { is_play: not 0 } && mission <= record.star; mission++)
        {
            missionClearList.GetValueOrDefault(mission)?.SetStarOnOffChange(true);
        }
    }

    private void SetRequireTypeInfo()
    {
        Array.ForEach(attributeIconUIList, icon => SetActive(icon, false));
        // Take stops at the number of icons on the page, so a longer list is cut and the index
        // stays within the array. A stage without data leaves all icons hidden.
        foreach (var (index, entry) in (masterBattle?.sins_list.list ?? []).Index().Take(attributeIconUIList.Length))
        {
            var icon = attributeIconUIList[index];
            SetActive(icon, true);
            icon.SetIconTexture(Resources.Load<Sprite>(string.Format(AttributeIconFormat, entry.sin)));
            // Only the first attribute in the list gets the match effect, so the order of the list
            // matters.
            icon.VisibleMatchEffect(index == 0);
        }
    }

    /// <summary>
    /// Clears away the previous boss before loading the next: the figure is destroyed first and its
    /// bundle unloaded after it. A stage without a boss ends there, with its auras off.
    /// </summary>
    private IEnumerator LoadBoss()
    {
        if (bossEnemy != null)
        {
            Destroy(bossEnemy.SceneObject);
        }

        if (bossEnemyAssetPath.Length > 0)
        {
            AssetBundles.Manager.UnloadAsset(bossEnemyAssetPath);
            bossEnemyAssetPath = "";
        }

        foreach (var (index, aura) in rootBossEnemyAures.Index())
        {
            // Difficulty counts from 1 and the auras from 0, so difficulty 2 lights the aura at
            // index 1 and switches the others off.
            SetActive(aura, comaFixedInfo.isBoss && index == (int)Difficulty - 1);
        }

        if (!comaFixedInfo.isBoss)
        {
            yield break;
        }

        // The figure's number is padded to three digits: boss 7 is loaded as Enemy007.
        var assetName = masterBattle is { } stage ? string.Format(BossFigureFormat, stage.boss_character_id) : "";
        var bundle = Bundles.GetRhythmGameBossEnemyPrefabAssetBundleName(assetName);
        var load = AssetBundles.Manager.LoadAsset(bundle, assetName);
        yield return load;
        if (load.Error == AssetBundleError.None && load.GetAsset<SceneObject>() is { } template)
        {
            bossEnemy = Instantiate<BossEnemyNotes>(template, rootBossEnemy);
            bossEnemy?.SetEnableShadow(false);
            ShowFigureAtRest(bossEnemy);
            // Noted only after a successful load, so that the next call unloads just what was
            // really loaded.
            bossEnemyAssetPath = bundle;
        }

        SetColor(imageBossIconColor, MusicScoreUtil.GetColorImageDifficulty((int)Difficulty));
    }

    // On the stage page the boss only stands there: its calls and marks belong to the song.
    private static void ShowFigureAtRest(BossEnemyNotes? boss)
    {
        if (boss?.GetComponentInChildren<EnemyCharacter>() is not { } figure)
        {
            return;
        }

        // Goes by the name of each direct child: all but the body are switched off, so a part
        // added to the figure under another name is hidden here as well.
        foreach (var part in figure.Transform.Children.Where(part => part.SceneObject.Name != FigureBodyName))
        {
            SetActive(part.SceneObject, false);
        }
    }

    private IEnumerator SetBossCharaImage()
    {
        // Hidden before anything is loaded, so a stage without a boss, missing data or a failed
        // load leaves no picture of an earlier boss.
        SetActive(bossCharaImage, false);
        if (!comaFixedInfo.isBoss || masterBattle?.chara_id_list.list is not [var first, ..])
        {
            yield break;
        }

        var card = CardDataManager.GetCharaCardByCardID_NoUser(first.card_id, 1);
        if (card?.master_charaCard is not { } master)
        {
            yield break;
        }

        // A boss whose character is known to CharacterManager uses the player's picture numbers;
        // any other uses the rivals' numbers.
        var charaName = string.Format(BattleCharaFormat, GetCharaBattleImageID(CharacterManager.GetById(master.chara_id) != null, card));
        // The asset is the character's name with the pose added, inside the bundle found by the
        // name alone.
        yield return LoadLittleCharaTexture(charaName, charaName + BattleCharaPose, texture =>
        {
            SetTexture(bossCharaImage, texture);
            SetActive(bossCharaImage, texture != null);
        });
    }

    private void SetRivalSkillIconInfo()
    {
        // The pattern asks for at least one slot; without a rival team the icons are left alone.
        if (enemyTeamData?.chara is not [_, ..] rivals)
        {
            return;
        }

        foreach (var (slot, card) in rivals.Index())
        {
            var icon = rivalSkillIconList.GetValueOrDefault(slot + 1);
            if (card?.charaCard is null)
            {
                SetActive(icon, false);
                continue;
            }

            // Category and number come back through the out parameters and together name the
            // picture to load.
            PassiveSkillController.GetSkillIconNo(card.charaCard.card_id, RivalSkillTie, out var category, out var number, card);
            if (Resources.Load<Texture>(string.Format(SkillIconFormat, category, number)) is { } picture)
            {
                SetTexture(icon, picture);
            }
        }
    }

    /// <summary>
    /// Serves both sides' buttons. Taps are ignored while the cyalume choice is open, so the two
    /// dialogs do not overlap.
    /// </summary>
    private void OnSkillInfoModalButton(bool isPlayer)
    {
        if (!isOpenCyalumeSelectModal)
        {
            QuestSoundSystem.PlaySE(SeId.Select);
            CreateSkillInfo(isPlayer);
        }
    }

    private void CreateSkillInfo(bool isPlayer)
    {
        SetActiveBlockTap(true);
        var phone = PhoneUIManager.Instance;
        // The phone's render type is kept here and given back by the dialog's close callback,
        // since other screens share it.
        var renderType = phone?.CurrentRenderType ?? default;
        if (phone != null)
        {
            phone.CurrentRenderType = PhoneUIManager.RenderType.TypeUI;
        }

        var dialog = BattleSkillInfoModalUI.Open(isPlayer, GetNowTeamData(), enemyTeamData, () =>
        {
            if (phone != null)
            {
                phone.CurrentRenderType = renderType;
            }

            SetActiveBlockTap(false);
        });
        // Without a dialog there is no closing to wait for, so the tap block is lifted at once.
        if (dialog == null)
        {
            SetActiveBlockTap(false);
        }
    }

    /// <summary>
    /// Needs assetLoader to be set already.
    /// </summary>
    private void ShowMusic()
    {
        // Emptied first, so the last song's jacket is not seen while the new one loads.
        SetTexture(imageCDJacket, null);
        assetLoader!.LoadCDJacket(masterMusic, jacket => SetTexture(imageCDJacket, jacket));
        // The song is read when the button is tapped, not when the listener is set, so the dialog
        // shows the song current at that moment.
        SetButtonListener(buttonCDJacket, () =>
        {
            if (masterMusic is { } music)
            {
                CreateMusicInfoModal(music);
            }
        });
        textMusicTitle.Text = masterMusic?.title ?? "";
        textDifficultyMusicScore.Text = Difficulty switch
        {
            MusicScoreDifficultyType.Normal => LocalizeManager.Get("QUEST_DIFFICULTY_NORMAL"),
            MusicScoreDifficultyType.Hard => LocalizeManager.Get("QUEST_DIFFICULTY_HARD"),
            MusicScoreDifficultyType.VeryHard => LocalizeManager.Get("QUEST_DIFFICULTY_EXTREME"),
            MusicScoreDifficultyType.Tutorial => LocalizeManager.Get("QUEST_DIFFICULTY_TUTORIAL"),
            _ => "",
        };
        var colour = MusicScoreUtil.GetColorImageDifficulty((int)Difficulty);
        SetColor(imageDifficultyMusicScore, colour);
        SetColor(imageBossIcon, colour);
        SetActive(imageBossIcon, comaFixedInfo.isBoss);
    }

    private void ShowClearRecord()
    {
        var record = QuestPartInfo;
        // A part without a record shows a score of 0.
        textHighScore.Text = MusicScoreUtil.CreateNumberText(record?.score ?? 0, HighScoreDigits, HighScoreColor, true);
        var star = record?.star ?? 0;
        SetActive(imageClearedRank, star > 0);
        // Textures are ordered by star from 1: a record of 3 uses index 2. The length check keeps
        // a star beyond the list from reading outside it.
        if (star > 0 && rankTextures.Length >= star)
        {
            SetTexture(imageClearedRank, rankTextures[star - 1]);
        }
    }

    /// <summary>
    /// The running fill is stopped along with the old icons being removed; since it adds one icon
    /// at a time, it would otherwise go on putting the former stage's rewards among the new ones.
    /// </summary>
    private void RestartRewardList()
    {
        rewardItemUIList.ForEach(reward => Destroy(reward.SceneObject));
        rewardItemUIList.Clear();
        StopRoutine(coUpdateBattleInfo);
        coUpdateBattleInfo = StartRoutine(UpdateBattleInfoAysnc(() => coUpdateBattleInfo = null));
    }

    /// <summary>
    /// Asks the server for the rewards, then reads them from ResponseCache. The icons appear in a
    /// fixed order, full combo, rank, then the ordinary list, with a pause of one step after each
    /// so that a long list does not hold up a single frame. onEndUpdate is called on the empty path
    /// too, so the routine field is cleared either way.
    /// </summary>
    private IEnumerator UpdateBattleInfoAysnc(Action onEndUpdate)
    {
        var record = QuestPartInfo;
        yield return ApiManager.QuestBattleReward(record?.id ?? currentPartID, false);
        if (ResponseCache.QuestGetBattleInfo?.battle_stage.reward is not { } rewards)
        {
            onEndUpdate();
            yield break;
        }

        foreach (var reward in rewards.fullcombo ?? [])
        {
            Add(reward.item_id, null, fullCombo: true, rankS: false, isObtained: record?.is_fullcombo == 1)?.SetRewardCount(reward.count);
            yield return null;
        }

        foreach (var reward in rewards.rank ?? [])
        {
            // Marked as obtained from 5 stars on; without a record the comparison is false.
            Add(reward.item_id, null, fullCombo: false, rankS: true, isObtained: record?.star > 4)?.SetRewardCount(reward.count);
            yield return null;
        }

        foreach (var reward in rewards.list ?? [])
        {
            // Only the ordinary rewards are given the event data, and these can be earned again,
            // so they are not marked as obtained.
            Add(reward.item_id, eventData, fullCombo: false, rankS: false, isObtained: false);
            yield return null;
        }

        onEndUpdate();

        DropItemUI? Add(int itemId, EventDataManager.EventData? boostEvent, bool fullCombo, bool rankS, bool isObtained)
        {
            // An icon that cannot be made gives null, and the caller's conditional call then skips
            // its count.
            if (Instantiate<DropItemUI>(rewardItemTemplate, dropItemParent) is not { } icon)
            {
                return null;
            }

            SetActive(icon, true);
            icon.Initialize(itemId, boostEvent, fullCombo, rankS, isObtained);
            rewardItemUIList.Add(icon);
            return icon;
        }
    }

    /// <summary>
    /// Loads the song's short version and plays it in a loop in place of the map's music. Without a
    /// song, whatever is playing goes on.
    /// </summary>
    private IEnumerator PlaySampleBGM()
    {
        if (masterMusic is not { } music)
        {
            yield break;
        }

        var (source, sheet, isLoaded) = (CueSoundManager.RhythmGameBGM, music.shortMusicCode, false);
        // A sheet left from another song is unloaded first; the same song's sheet is kept.
        if (source.SheetName.Length > 0 && source.SheetName != sheet)
        {
            CueSoundManager.UnLoadQueSheet(source.SheetName);
        }

        yield return CueSoundManager.LoadQueSheet(sheet, () => isLoaded = true, null, source, isStreaming: true, CueSoundManager.Kind.BGM);
        coLoadSampleBGM = null;
        // The dialog may have gone during the load, so it is checked again. The map's music is
        // suspended only now, so a failed load does not leave silence.
        if (isLoaded && this != null)
        {
            CueSoundManager.BGM.Suspend();
            source.Play(0, 0, loop: true);
        }
    }
}
