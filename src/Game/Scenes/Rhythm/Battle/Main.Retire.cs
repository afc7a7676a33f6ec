/*
 * Ends a battle that the player leaves, and handles one in which the team has fallen.
 * GameRetireAsync reports the retirement to the server, shows any tips and changes scene.
 * GameContinueAsync plays the fall, then loops over AskToContinue and PayToContinue until the
 * player has paid, which leads to Revive, or declines, which leads to GiveUp. The dialogs'
 * callbacks and the waiting routine meet in bSelectedRetry and in the revival dialog's
 * IsConfirmed, so both are cleared before each question.
 */
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Shop;
using RhythmGame.Character;
using RhythmGame.UI;

namespace RhythmGame;

public sealed partial class Main
{
    private const int ContinueVoice = 16;

    [Bound] private RetryUI retryUI = null!;

    /// <summary>
    /// Means that the player has settled the question either way, not that they chose to retry;
    /// IsConfirmed of the revival dialog tells which.
    /// </summary>
    private bool bSelectedRetry;

    public IEnumerator GameRetireAsync()
    {
        CueSoundManager.SE.StopAll();
        MusicSource.StopAll(MusicFadeSeconds);
        yield return WaitForCallback(MaskFade.FadeOut, MaskFade.Instance!);
        CueSoundManager.Resume();
        var api = new QuestRetireBattle { IsDisplayModalIfFailed = true, post_data = { part_id = Option.battleStage.id } };
        yield return api.Send(false);
        if (api.response_data.battle_result.tips is { Length: > 0 } tips)
        {
            yield return ShowTips(tips, true);
        }

        GoNextScene(nextSceneId);
    }

    public IEnumerator GameContinueAsync()
    {
        // Taken before the waits that follow, so that the payment request reports the position at
        // which the team fell.
        var bgmTime = (int)m_bgmPlayInfo.Time;
        CueSoundManager.Suspend();
        StopVoiceAll();
        SetPauseButtonShown(false);
        // Drops a pending swap, which SwapCharacterControlAsync could otherwise carry out during
        // the fall.
        swapCharaInfo = null;
        var player = CurrentPlayerCharacter;
        player?.ChangeAnimation(new PlayerAnimationParam { state = PlayerState.Dead }, true);
        // Without a player the comparison is null == false, which is false, so the wait ends at
        // once.
        yield return new WaitWhile(() => player?.IsEndedCurrentStateAnimation() == false);

        // Each round asks on the retry screen and its revival dialog; the player's choice to pay and go on takes it round.
        OpenRetry();
        while (true)
        {
            var revival = modalBattleRevival;
            yield return AskToContinue(revival);
            if (!revival.IsConfirmed)
            {
                break;
            }

            var isPaid = false;
            // The callback is the one sign of success: a shortage of gems or a failed request
            // leaves isPaid false, and the loop asks again.
            yield return PayToContinue(bgmTime, () => isPaid = true);
            if (isPaid)
            {
                yield return Revive(player);
                yield break;
            }
        }

        yield return GiveUp();
    }

    private void OpenRetry()
    {
        retryUI.SceneObject.SetActive(true);
        retryUI.Initialize(GetRemainTimeBgm(), isRetry =>
        {
            if (isRetry)
            {
                OpenRevival();
            }
            else
            {
                // Declining here settles the question without opening the revival dialog, so
                // IsConfirmed stays cleared and GameContinueAsync gives up.
                bSelectedRetry = true;
            }
        });
        retryUI.PlayFadeBackGround(true);
    }

    private void OpenRevival()
    {
        modalBattleRevival.Initialize(isConfirmed =>
        {
            // A refusal leaves the flag false and closes just this dialog, so AskToContinue keeps
            // waiting on the retry screen and the player can choose again.
            bSelectedRetry = isConfirmed;
            modalBattleRevival.Exit();
        });
        modalBattleRevival.Enter();
    }

    private IEnumerator AskToContinue(ModalBattleRevival revival)
    {
        bSelectedRetry = false;
        revival.ClearAnswer();
        yield return new WaitWhile(() => retryUI.IsPlayingFadeAnimation);
        retryUI.PlayFadeModal(true);
        // The retry screen and its revival dialog answer; the answer goes with the screen.
        yield return new WaitUntil(() => bSelectedRetry, about: retryUI);
        retryUI.PlayFadeModal(false);
        // Both the modal's animation and the revival dialog must be finished before the modal is
        // disabled and the caller reads the answer.
        yield return new WaitWhile(() => retryUI.IsPlayingModalAnimation || revival.SceneObject.ActiveSelf);
        retryUI.DisableModal();
    }

    private IEnumerator PayToContinue(int bgmTime, Action onPaid)
    {
        // With a cost of 10 and 4 gems held the shortage is 6, and the shop opens for that amount.
        // No payment follows in this round, even after a purchase; the player has to confirm
        // again.
        var shortage = modalBattleRevival.Cost - ItemDataManager.TotalCountByItemType(ItemType.GemCard);
        if (shortage > 0)
        {
            yield return ShopShortageController.ShortageProc(shortage, (int)ItemType.GemCard, null, null, null, true, null, false);
            yield break;
        }

        CharacterVoiceManager.PlayVoice(CurrentVoiceCharaId, ContinueVoice);
        var api = new QuestContinueBattle { IsDisplayModalIfFailed = true, post_data = { part_id = Option.partID, progress = bgmTime } };
        yield return WhileLoading(() => api.Send(false), false);
        if (api.Status == Status.Success)
        {
            onPaid();
        }
    }

    private IEnumerator Revive(PlayerCharacter? player)
    {
        yield return WaitVoice(ContinueVoice);
        player?.ChangeAnimation(new PlayerAnimationParam { state = PlayerState.Run }, true);
        // Health is refilled before the countdown, and the state returns to GameMain only after
        // it.
        UpdatePlayerHP(lifeGauge.MaxHp);
        SetPauseFlg(true);
        retryUI.PlayFadeBackGround(false);
        yield return new WaitWhile(() => retryUI.IsPlayingFadeAnimation);
        retryUI.SceneObject.SetActive(false);
        yield return CountDownAsync();
        SwitchState(State.GameMain);
    }

    private IEnumerator GiveUp()
    {
        retryUI.PlayFadeInGameOver(CurrentVoiceCharaId);
        yield return new WaitWhile(() => retryUI.IsPlayingGameOverAnimation);
        BattleResult? battleResult = null;
        // The response may be null, in which case battleResult stays null and ShowTips receives
        // null.
        yield return MIRLAK.SceneQuest.ApiManager.QuestRetireBattle(Option.battleStage.id, response => battleResult = response?.battle_result);
        yield return MIRLAK.SceneQuest.ApiManager.QuestRetirePart(Option.battleStage.id);
        yield return WaitVoice(RetryUI.GameOverVoice);
        yield return ShowTips(battleResult?.tips, false);
        yield return WaitForCallback(MaskFade.FadeOut, MaskFade.Instance!);
        // Stopping comes before resuming, so that sounds held since the Suspend in
        // GameContinueAsync are not heard again on the way out.
        CueSoundManager.StopAll();
        CueSoundManager.Resume();
        GoNextScene(nextSceneId);
    }
}
