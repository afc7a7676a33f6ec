using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneGacha.Sequence;
using MIRLAK.SceneHome.UI;
using MIRLAK.Tutorial;
using Analytics = MIRLAK.Util.Ad.Event.Manager;

namespace MIRLAK.Gacha;

/// <summary>Buys one draw from the server, brings what depends on it up to date, and hands the result to the presentation.</summary>
public static class GachaController
{
    private const int AllIcons = 0;

    /// <param name="onApiFinished">Runs once the server has answered a draw and the stores hold it, before the presentation.</param>
    /// <param name="lotId">The prize picked on a select gacha; 0 otherwise.</param>
    public static IEnumerator ExecuteGacha(int gachaId, Network.Response.MasterGacha.List.Mode mode, Action? onApiFinished, int lotId)
    {
        if (SceneGacha.SceneGacha.IsDirectioning)
        {
            yield break;
        }

        var gachaIndex = SceneGacha.SceneGacha.DisplayedGachas().FindIndex(gacha => gacha.GachaId == gachaId);
        LoadingManager.SetSimpleLoading(true, false, true, false);
        var isTutorial = SceneGacha.SceneGacha.IsTutorial;
        var api = new GachaBuy { IsDisplayModalIfFailed = true, post_data = { mode_id = mode.mode_id, lot_id = lotId } };
        if (isTutorial)
        {
            (api.post_data.tutorial_type, api.post_data.tutorial_step) = ((int)TutorialManager.prologueType, (int)TutorialStep.Home3);
        }

        // While the server answers, the frames have time for what the presentation's first frames would otherwise load.
        GachaCoroutineManager.StartRoutineByInstance(GachaDirectionSequence.PrepareWhileAnswered());
        yield return api.Send(false);
        new QuestGetChapter().Send(QueueType.Less);
        if (!isTutorial)
        {
            yield return SceneGacha.SceneGacha.RequestEventIconIfNeed();
            yield return SceneGacha.SceneGacha.RequestShopTradeIfNeed();
        }

        if (api.Status != Status.Success)
        {
            LoadingManager.SetSimpleLoading(false);
            yield break;
        }

        // The presentation's first frames make much that they keep (the book, the board, the prizes' panel), and the young collection
        // that their allocations called for held one of them up by 8 to 13 ms. Here the loading panel stands and the game only waits
        // for the server, so the young generation, the round trip's garbage with it, is collected now, in a frame of its own.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        yield return null;

        NoticeEventTracking(gachaId);
        if (isTutorial)
        {
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, TutorialStep.Home3, false);
        }

        var result = api.response_data.gacha_result;
        Array.Sort(result.lot ??= [], (a, b) => (a?.lot_no ?? 0).CompareTo(b?.lot_no ?? 0));
        KeepHistory(api.response_data.gacha);
        if (ResponseCache.GachaGetList?.event_birth_day is { gacha_id: var birthdayGacha } && birthdayGacha == gachaId && birthdayGacha != 0)
        {
            UserBirthdayEventDataManager.UpdateGachaExeCount();
        }

        onApiFinished?.Invoke();
        var listed = GachaDataManager.Get(gachaId, false);
        var isVirtual = listed?.MasterData?.gacha_type == (int)GachaType.NomalFree;
        GachaLoader.AddImage(SceneGacha.SceneGacha.GachasToShow());
        SceneGacha.SceneGacha.Call_NextSequence?.Invoke(
            (int)Sequence.Direction, new OptionDirection { gachaId = gachaId, gachaIndex = gachaIndex, response = result, isVirtual = isVirtual });
        listed?.SelectLotId = 0;
        AppMenuManager.UpdateView(AllIcons);
        Launcher.Launcher.UpdateViewAllIcons();
        UI.GachaSaleUI.ResetTimerImmediate();
        LoadingManager.SetSimpleLoading(false);
    }

    /// <summary>The same draw, and <paramref name="onRefused"/> when it ends without an answer, so that its caller can take its button back.</summary>
    public static IEnumerator ExecuteGacha(
        int gachaId, Network.Response.MasterGacha.List.Mode mode, Action? onApiFinished, int lotId, Action? onRefused)
    {
        var answered = false;
        yield return ExecuteGacha(gachaId, mode, () =>
        {
            answered = true;
            onApiFinished?.Invoke();
        }, lotId);
        if (!answered)
        {
            onRefused?.Invoke();
        }
    }

    /// <summary>Tells the analytics which kind of gacha was drawn.</summary>
    public static void NoticeEventTracking(int gachaId)
    {
        if (GachaDataManager.Get(gachaId, false)?.MasterData is not { } master)
        {
            return;
        }

        switch ((GachaType)master.gacha_type)
        {
            case GachaType.Tutorial or GachaType.NormalChara or GachaType.NomalMemory:
                Analytics.TurnNormalGacha(gachaId);
                break;
            case GachaType.Event or GachaType.Select:
                Analytics.TurnEventGacha(gachaId);
                break;
            case GachaType.NomalFree:
                Analytics.TurnCoinGacha(gachaId);
                break;
        }
    }

    // The history dialog reads the cached list, which the draw's answer does not replace.
    private static void KeepHistory(Network.Response.Gacha gacha)
    {
        if (gacha.history != null && ResponseCache.GachaGetList is { } cached)
        {
            cached.gacha.history = gacha.history;
        }
    }
}
