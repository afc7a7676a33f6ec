/*
 * Decides whether a visit follows a battle, and plays that visit in the touch scene loaded beside
 * this one. PlaySuggestionAsync clears the stage, hands over to the touch scene, waits for it to
 * be gone and then ends the quest part. PlayResumeSuggestionAsync runs the same path without the
 * surprise animation for a battle scene opened just to resume a visit, then leaves for the quest
 * scene. GoNextScene is the common exit, used by the retire routines too.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.SceneQuest;
using MIRLAK.SceneTouch;
using MIRLAK.Tutorial;
using RhythmGame.UI;
using static RhythmGame.MusicScoreUtil;

namespace RhythmGame;

public sealed partial class Main
{
    [Bound] private SuggestionSurpriseUI suggestionSurpriseUI = null!;

    /// <summary>Whether to ask the server for a visit after the battle.</summary>
    public static bool LotteryPlaySuggestion(ResultRank rank)
    {
        // At this tutorial step the visit is certain, whatever the rank.
        if (IsAtStep(TutorialStep.Quest1_3_Battle))
        {
            return true;
        }

        ServerSettingType? rate = rank switch
        {
            ResultRank.RankC => ServerSettingType.SuggestionRateStar1,
            ResultRank.RankB or ResultRank.RankA => ServerSettingType.SuggestionRateStar2,
            ResultRank.RankS => ServerSettingType.SuggestionRateStar3,
            _ => null,
        };

        // A rank outside C to S has no rate and gives false without a draw, as does the CardLvUp
        // step.
        return rate is { } setting && !IsAtStep(TutorialStep.CardLvUp) && ProbabilityCalc.DetectFromPercent(ServerSettingManager.GetValue(setting));
    }

    public IEnumerator PlaySuggestionAsync(bool playAnim)
    {
        // With no suggestion stored under the start ID the visit is skipped, but the part is still
        // ended below.
        if (MasterSuggestionDataManager.GetDataFromSuggestionID(SuggestionSaveDataManager.StartSuggestionID) is not null)
        {
            if (playAnim)
            {
                suggestionSurpriseUI.Initialize();
                yield return new WaitUntil(() => suggestionSurpriseUI.IsEnd);
            }

            MusicSource.StopAll(MusicFadeSeconds);
            ClearStage();
            yield return WhileLoading(LoadTouchScene, false);
            blurAnim.Out(bImmediate: true);
            suggestionSurpriseUI.SceneObject.SetActive(false);
            // The visit lasts as long as the touch scene is loaded; only then is the camera set
            // again for this scene.
            yield return new WaitWhile(() => Scenes.GetByIndex((int)SceneId.SceneTouch).IsValid);
            SceneManager.SetCamera();
        }

        yield return SceneQuest.Option.EndPart_Battle(false);
    }

    public IEnumerator PlayResumeSuggestionAsync()
    {
        yield return PlaySuggestionAsync(false);
        yield return WaitForCallback(MaskFade.FadeOut, MaskFade.Instance!);
        CueSoundManager.Resume();
        GoNextScene(SceneId.SceneQuest);
    }

    public void GoNextScene(SceneId next)
    {
        DispModalCamera();
        FadeManager.FadeOut(0);
        LoadingManager.SetSimpleLoading(true, false, true, false);
        SceneManager.LoadAsync(next);
    }

    private WaitWhile LoadTouchScene()
    {
        // The touch scene is given this battle's background object, or null if none was created.
        SceneTouch.PlayTouchScene(SceneId.SceneRhythmGame, backGround?.SceneObject);
        return new WaitWhile(() => SceneManager.IsLoading);
    }
}
