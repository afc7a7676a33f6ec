/*
 * Prepares everything a battle shows and plays before its first turn. UpdateEnter stores the stage
 * row, then loads in three counted steps: the battle images of both teams, the stage, and the
 * cut-ins, icons and movies of each card. Only after the loading display is closed does it
 * initialize the battle core and the sound and start the music. UpdateMain then starts the fade
 * and hands over to BattleStart. BattleResumeMeetingSequence shares the two static helpers, which
 * work through BattleSystem.stageData.
 */
using MIRLAK.Network.Response;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneBattle.Loader;

namespace MIRLAK.SceneBattle.Sequence;

/// <summary>Sets the battle up behind the loading bar: its stage, the pictures of both teams, its music; then the screen fades in.</summary>
public sealed class BattleSettingSequence(SceneBattle mainScene) : IBattleSequence
{
    /// <summary>
    /// Must equal the number of AddProgressCount calls in UpdateEnter, or the bar ends short of
    /// full or runs past it.
    /// </summary>
    private const int LoadingSteps = 3;
    private const float MusicFade = 0.5f;
    private const float FadeInSeconds = 0.5f;
    /// <summary>
    /// Added to an enemy card's GoodSin to form the id of a shared cut-in and icon: a GoodSin of 3
    /// gives the base plus 3.
    /// </summary>
    private const int GenericCutIn = ActiveSkillController.EnemyCharaIdBase;

    public SceneBattle mainScene { get; } = mainScene;

    /// <summary>Hands the row of the battle's stage to the battle core; done within the frame.</summary>
    public static IEnumerator SettingStageInfo()
    {
        // Copied to a local for the lookup. SetStage puts the part id here when a part has no
        // stage row, so the search can find nothing.
        var id = SceneBattle.Option.stageId;
        BattleSystem.stageData.SetData(ResponseCache.MetaGetData?.master_battle_stage.list.FindRow(row => row.id == id));
        yield break;
    }

    /// <summary>The stage's own ids, from its list of sins.</summary>
    public static int[]? StageSins() =>
        BattleSystem.stageData.stage?.sins_list.list is { } list ? [.. list.Where(entry => entry is not null).Select(entry => entry.sin)] : null;

    public IEnumerator UpdateEnter()
    {
        yield return SettingStageInfo();
        LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: true);
        LoadingManager.SetProgressMax(LoadingSteps);
        LoadingManager.SetProgressCurrent(0);
        var playerTeam = CharacterDataStorage.player.teamData;
        var enemyTeam = CharacterDataStorage.enemy.teamData;

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_BATTLE_LOADCHARA"));
        yield return BattleLoader.Load(
            [BattleSystem.GetCharaBattleImage(true, 0), BattleSystem.GetCharaBattleImage(true, 1), BattleSystem.GetCharaBattleImage(true, 2)],
            [BattleSystem.GetCharaBattleImage(false, 0), BattleSystem.GetCharaBattleImage(false, 1), BattleSystem.GetCharaBattleImage(false, 2)]);
        LoadingManager.AddProgressCount();

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_BATTLE_LOADSTAGE"));
        // Without a stage row or its list the stage is skipped, yet the step is still counted
        // below. An empty list passes this test and loads with no ids.
        if (BattleSystem.stageData.stage is { } stage && StageSins() is { } sins)
        {
            var boss = stage.is_boss == 1 ? 1 : 0;
            yield return BattleLoader.LoadStage(sins, boss);
            var main = BattleSystem.stageData.mainSins;
            BattleSystem.SetStageModel(main);
            BattleSystem.SetStageCurtain(main, boss);
            BattleSystem.SetStageTitle(main);
        }

        LoadingManager.AddProgressCount();

        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_BATTLE_LOADSKILL"));
        // Gathers the character ids of both teams, player first, for the skill image changes
        // loaded at the end.
        List<int> charaIds = [];
        var position = 0;
        foreach (var card in playerTeam?.sortedChara ?? [])
        {
            if (card?.master_charaCard is { } master)
            {
                yield return BattleLoader.LoadCutIn(master.card_code, card.ImageNo);
                yield return BattleLoader.LoadCharaIcon(master.chara_id);
                yield return BattleLoader.LoadCardMovie(true, position, card.CardId);
                charaIds.Add(master.chara_id);
            }

            // Counts empty places too, so a movie is loaded under the card's real position: with
            // the middle card missing, the third still gets 2.
            position++;
        }

        position = 0;
        foreach (var card in enemyTeam?.sortedChara ?? [])
        {
            if (card?.master_charaCard is { } master)
            {
                var generic = card.GoodSin() + GenericCutIn;
                // The cut-in is chosen in order: the skill's own card code, then the card's code
                // if it has a battle image number, else the shared one.
                if (!string.IsNullOrEmpty(master.skill_card_code))
                {
                    yield return BattleLoader.LoadCutIn(master.skill_card_code, 0);
                }
                else if (master.battle_image_no != 0)
                {
                    yield return BattleLoader.LoadCutIn(master.card_code, 0);
                }
                else
                {
                    yield return BattleLoader.LoadCutInChara(generic);
                }

                // Depends on the battle image number alone, so an enemy with a skill card code but
                // image number 0 gets its own cut-in and the shared icon.
                yield return BattleLoader.LoadCharaIcon(master.battle_image_no != 0 ? master.chara_id : generic);
                yield return BattleLoader.LoadCardMovie(false, position, card.CardId);
                charaIds.Add(master.chara_id);
            }

            position++;
        }

        if (PassiveSkillController.instance.CheckImageChangeSkill() is { Length: > 0 } changes)
        {
            yield return BattleLoader.LoadCharaSkillChange([.. charaIds], changes);
        }

        LoadingManager.AddProgressCount();
        LoadingManager.SetSimpleLoading(false);

        BattleSystem.Initialize();
        BattleSoundSystem.Initialize();
        if (!SceneBattle.Option.IsBattleCut)
        {
            BattleSoundSystem.PlayBGM(BattleSystem.stageData.mainSins);
        }

        GameoverSystem.nextSceneId = SceneId.Max;
    }

    public IEnumerator UpdateMain()
    {
        // The fade is not waited for; the next step is requested in the same frame, while the
        // screen is still coming up.
        global::UI.Fade.In(FadeInSeconds);
        mainScene.NextSequence(SceneBattle.BattleState.BattleStart);
        yield break;
    }

    public IEnumerator UpdateLeave()
    {
        yield break;
    }
}
