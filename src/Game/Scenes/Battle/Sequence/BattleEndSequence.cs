using MIRLAK.Common.Loading;
using MIRLAK.Network;
using MIRLAK.SceneBattle.UI;
using MIRLAK.SceneQuest;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneBattle.Sequence;

/// <summary>Settles the end: who won and with how many stars, the closing texts and poses, and the sound of a win or a loss.</summary>
public sealed class BattleEndSequence(SceneBattle mainScene) : IBattleSequence
{
    private const float MusicFadeOut = 1.0f;
    private const int MostCelebratedSticks = 3;

    private bool isRetire;

    public SceneBattle mainScene { get; } = mainScene;

    /// <summary>The win's effect by the glow sticks the team holds: none, one, two, three, and none for more.</summary>
    public static SeId? WinEffect(int[]? cyalumes) => (cyalumes ?? []).Count(id => id > 0) switch
    {
        0 => SeId.BattleWin,
        1 => SeId.BattleWinCyalume01,
        2 => SeId.BattleWinCyalume02,
        MostCelebratedSticks => SeId.BattleWinCyalume03,
        _ => null,
    };

    public IEnumerator UpdateEnter()
    {
        BattleSystem.PlayWait();
        if (BattleSystem.isErrorEnd)
        {
            BattleSoundSystem.StopBGM(MusicFadeOut, true);
            yield break;
        }

        // A turn's score is added when its pop-up has played; one whose pop-up will not play any more is added here.
        foreach (var score in new[] { ScoreController.player, ScoreController.enemy })
        {
            while (score.isWait && BattleUI.Instance is { } screen && screen.IsScoreInPlaying())
            {
                yield return null;
            }

            if (score.isWait)
            {
                score.AddScoreProc(false, 0);
            }
        }

        if (ApiManager.isNowConnecting)
        {
            LoadingManager.SetSimpleLoading(true, bBlackFilter: false, bTapBlocker: true, bProgress: false);
            // The battle's start is answered by the network's queue, which ends every request; one that has left it answers no more.
            while (ApiManager.isNowConnecting && NetworkManager.IsConnecting)
            {
                yield return null;
            }

            LoadingManager.SetSimpleLoading(false);
        }

        var isWin = BattleSystem.IsWin();
        (SceneBattle.Option.IsWin, SceneBattle.Option.MissionCount) = (isWin, BattleSystem.GetMissionCnt());
        isRetire = BattleSystem.IsBattleRetire;
        var isTimeup = BattleSystem.IsBattleTimeup;
        if (BattleUI.Instance is { } hud)
        {
            hud.DisableCharacterSkillEffect();
            if (!isRetire)
            {
                if (isTimeup)
                {
                    PlayPoses(hud, isWin);
                    yield return hud.PlayTimeupAnim();
                    hud.SetWinOrLose(isWin);
                    yield return hud.PlayStageOut();
                }
                else
                {
                    hud.SetWinOrLose(isWin);
                    yield return hud.PlayStageOut();
                    PlayPoses(hud, isWin);
                }
            }
        }

        if (isWin)
        {
            BattleSoundSystem.PlayResultBGM();
            if (WinEffect(CharacterDataStorage.player.teamData?.setCyalumes) is { } effect)
            {
                SePlayer.PlaySE(effect);
            }
        }
        else
        {
            BattleSoundSystem.StopBGM(MusicFadeOut, true);
            SePlayer.PlaySE(SeId.BattleLose);
        }
    }

    public IEnumerator UpdateMain()
    {
        if (BattleSystem.isErrorEnd)
        {
            mainScene.NextSequence(SceneBattle.BattleState.BattleToScene);
            yield break;
        }

        if (isRetire)
        {
            yield return ApiManager.QuestRetireBattle(SceneQuest.SceneQuest.Option.nowPlayPartID, null);
            mainScene.NextSequence(SceneBattle.BattleState.BattleToScene);
            yield break;
        }

        mainScene.NextSequence(SceneBattle.BattleState.BattleResult);
    }

    public IEnumerator UpdateLeave()
    {
        yield break;
    }

    private static void PlayPoses(BattleUI hud, bool isWin)
    {
        if (isWin)
        {
            hud.PlayWin();
        }
        else
        {
            hud.PlayLose();
        }
    }
}
