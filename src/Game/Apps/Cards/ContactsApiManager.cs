using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Tutorial;

namespace MIRLAK.SceneContacts;

/// <summary>
/// The card app's requests. Each waits for its answer behind the loading overlay; the answer's records fill the stores, and callers read
/// what they need there or in the response cache. Failures are the network layer's to tell.
/// </summary>
public static class ContactsApiManager
{
    private const int BirthdayTreeVersion = 1;

    private static CardGetTree? cardGetTreeApi;

    /// <summary>Whether the last of the requests that change a card was answered with success; a refusal must leave no trace of it.</summary>
    public static bool LastSucceeded { get; private set; }

    public static IEnumerator CardGet(bool isLoadingView)
    {
        using var overlay = Overlay(isLoadingView);
        yield return CardDataManager.CallCardGet(QueueType.SyncQueue);
    }

    public static IEnumerator CardGetTree(int cardId, bool isLoadingView)
    {
        var api = cardGetTreeApi = new CardGetTree();
        (api.Post.card_id, api.Post.birthday_tree_version) = (cardId, BirthdayTreeVersion);

        // An answer that fails must not leave an earlier card's tree to be drawn, and released, in its place.
        ResponseCache.CardGetTree = null;
        using var overlay = Overlay(isLoadingView);
        yield return api.Send(false);
    }

    /// <summary>Only the latest tree request can be cancelled.</summary>
    public static IEnumerator CardGetTreeCancel()
    {
        cardGetTreeApi?.Cancel();
        yield break;
    }

    public static IEnumerator CardSelect(int cardId) => CardSelect([cardId]);

    /// <summary>Tells the server that the player has seen these cards. An empty list is sent all the same.</summary>
    public static IEnumerator CardSelect(IReadOnlyList<int> cardIds)
    {
        var api = new CardSelect { IsDisplayModalIfFailed = false };
        api.Post.card = [.. cardIds.Select(id => new CardSelect.Card { id = id })];
        api.Post.card_id = cardIds.Count > 0 ? cardIds[0] : 0;
        yield return Sent(api);
    }

    public static IEnumerator CardSetImage(int cardId, int imageNo)
    {
        var api = new CardSetImage { IsDisplayModalIfFailed = false };
        (api.Post.card_id, api.Post.image_no) = (cardId, imageNo);
        yield return Sent(api);
    }

    /// <summary>The last four values only travel in the envelope's note, for the server's log.</summary>
    public static IEnumerator CardUpLv(int cardId, int lv_count, int currentGoldNum, int needGold, int exp, int expUpSc)
    {
        var api = new CardUpLv();
        (api.Post.card_id, api.Post.lv_count) = (cardId, lv_count);
        api.Post.debug_text = $"currentGoldNum={currentGoldNum}, needGold={needGold}, exp={exp}, expUpSc={expUpSc}";
        yield return Sent(api);
    }

    /// <summary>During the opening's card lesson the raise also moves the opening on, in the same request.</summary>
    public static IEnumerator CardUpSkillLv(int cardId, int upLv)
    {
        var api = new CardUpSkillLv();
        (api.Post.card_id, api.Post.quantity) = (cardId, upLv);
        var inLesson = TutorialManager.IsTutorial(TutorialManager.prologueType, TutorialStep.CardLvUp);
        if (inLesson)
        {
            var next = LessonNextStep;
            (api.Post.tutorial_type, api.Post.tutorial_step) = ((int)TutorialManager.prologueType, (int)next);
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, next, false);
        }

        yield return Sent(api);

        // A refused raise leaves the lesson where it was, as it does on the server.
        if (inLesson && !LastSucceeded)
        {
            TutorialManager.SetTutorialStep(TutorialManager.prologueType, LessonStep, false);
        }
    }

    public static IEnumerator CardComposeFragment(int cardId)
    {
        var api = new CardComposeFragment();
        api.Post.card_id = cardId;
        yield return Sent(api);
    }

    /// <summary>Where the opening goes once the card lesson has raised a skill.</summary>
    public static TutorialStep LessonNextStep =>
        TutorialManager.prologueType == TutorialType.TolbarPrologue ? TutorialStep.Home5 : TutorialStep.Home4;

    /// <summary>The step of the card lesson in the opening being played.</summary>
    private static TutorialStep LessonStep =>
        TutorialManager.prologueType == TutorialType.TolbarPrologue ? TutorialStep.CardLvUp : TutorialStep.Prologue2_CardLvUp;

    private static IEnumerator Sent(Base api)
    {
        LastSucceeded = false;
        LoadingManager.SetSimpleLoading(true);
        yield return api.Send(false);
        LoadingManager.SetSimpleLoading(false);
        LastSucceeded = api.Status == Status.Success && api.Verdict == AppStatus.Success;
    }

    /// <summary>The overlay for a request of the flow that runs, which it goes down with however that flow ends; none where not asked.</summary>
    private static HeldSwitch.Hold? Overlay(bool isLoadingView) => isLoadingView ? LoadingManager.ShowSimpleLoading() : null;
}
