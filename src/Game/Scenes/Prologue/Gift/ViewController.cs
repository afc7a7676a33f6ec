/*
 * Runs the choice of a gift card and, later, its receipt. Start sorts the offer, deals it out to
 * the tabs and windows, and waits on Chosen while the music plays. A window's button leads to
 * _OnSelectCard, which asks for confirmation, sends the choice, records the step
 * CardRewardSelected and gives Chosen, whereupon Start destroys the screen. ReceiveCard is static
 * and needs no instance of the screen; it acts only at that recorded step and moves it on to End.
 */
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.SceneMission;
using MIRLAK.Tutorial;

namespace URCardDistribution;

/// <summary>The screen on which a new player chooses a card, which is handed over at the end of the guided opening.</summary>
public sealed class ViewController : UIBase
{
    public const string TagName = "URCardDistribution";

    private const string MusicSheet = "BGM";
    private const string Music = "bgm001";

    /// <summary>Quiet enough for the sample voices.</summary>
    private const float MusicShare = 0.4f;

    [Bound] private Label textTitle = null!;
    [Bound] private ToggleObj[] toggles = [];
    [Bound] private WidObj[] wids = [];
    private Answer? chosen;

    public static TutorialCard? Offer => ResponseCache.UserLogin?.tutorial_card;

    /// <summary>Fetches and shows the chosen card, if it is still due.</summary>
    public static IEnumerator ReceiveCard()
    {
        if (!TutorialManager.IsTutorial(TutorialType.CardReward, TutorialStep.CardRewardSelected))
        {
            yield break;
        }

        var api = new SystemReceiveTutorialCard { post_data = { tutorial_type = (int)TutorialType.CardReward, tutorial_step = (int)TutorialStep.End } };
        LoadingManager.SetSimpleLoading(true);
        yield return api.Send(false);
        LoadingManager.SetSimpleLoading(false);
        // The request already carried this step, so it is only set locally. It is set before the
        // card id is looked at, so a reply without a card ends the matter too, and a second call
        // stops at the check above.
        TutorialManager.SetTutorialStep(TutorialType.CardReward, TutorialStep.End, false);
        ScreenLogManager.SendURDistributeReceive();
        if (api.response_data.tutorial_card.select_card_id == 0)
        {
            yield break;
        }

        if (Templates.Find("Modal/Modal_Mission_CardGet") is { } template && Instantiate<MissionCardGetModal>(template) is { } showing)
        {
            yield return showing.OpenView(new MissionResult.List { card_result = api.response_data.card_result });
        }

        var notice = ModalManager.Open1Button(
            Size.S, null, LocalizeManager.Get("TUTORIAL_URCARD_GET_TEXT"), LocalizeManager.Get("TUTORIAL_URCARD_GET_BUTTON"), null);
        yield return new WaitWhile(() => notice != null);
    }

    protected override void OnCreate() => SetText(textTitle, LocalizeManager.Get("TUTORIAL_URCARD_TITLE"));

    protected override void OnStart() => StartRoutine(Start());

    private IEnumerator Start()
    {
        if (Offer is { list: { } offered } offer)
        {
            // Ordered by character id, and a card found in neither table counts as 0 and comes
            // first. The sorted list replaces the one in the cached login response, which Offer
            // reads.
            offer.list = [.. offered.OrderBy(entry => GiftCard.Of(entry.card_id)?.CharaId ?? 0)];
            ShowCards(offer.list);

            // Kept so that the player's own volume can be put back after the choice; at a volume
            // of 0.5 the music plays at 0.2.
            var volume = CueSoundManager.BgmVolume;
            CueSoundManager.BGM.SetVolume(volume * MusicShare);
            CueSoundManager.LoadQueBGM();
            CueSoundManager.BGM.Play(Music, loop: true);
            // The player's choice, made on this view: a card pressed, confirmed and sent. One left unconfirmed leaves the cards to press.
            yield return Chosen;
            CueSoundManager.BGM.StopAll();
            CueSoundManager.BGM.SetVolume(volume);
        }

        // Reached without an offer as well: whoever opened the screen waits for it to be
        // destroyed, and would wait forever if it stayed.
        Destroy(SceneObject);
        CueSoundManager.UnLoadQueSheet(MusicSheet);
    }

    private void ShowCards(TutorialCard.List[] cards)
    {
        // Tabs and windows are both paired with the cards by index, so the same position means the
        // same card. Zip stops at the shorter side: with two cards and three tabs, the third tab
        // is left to the loop that hides the spares.
        foreach (var (toggle, card) in toggles.Zip(cards))
        {
            toggle.Init(card.card_id);
        }

        foreach (var (wid, card) in wids.Zip(cards))
        {
            wid.Init(card.card_id);
            wid.OnSelect = OnSelectCard;
        }

        foreach (var spare in toggles.Skip(cards.Length).Concat<UIBase>(wids.Skip(cards.Length)))
        {
            SetActive(spare, false);
        }
    }

    /// <summary>
    /// Made on first use, so that Start, which waits on it, and _OnSelectCard, which gives it,
    /// share one object whichever comes first.
    /// </summary>
    private Answer Chosen => chosen ??= new Answer(this, "the choice of a card");

    private void OnSelectCard(int cardId) => StartRoutine(_OnSelectCard(cardId));

    private IEnumerator _OnSelectCard(int cardId)
    {
        // Open ends the same way for yes and no; only OnOk sets this flag, so it must be assigned
        // before the dialog opens.
        var isConfirmed = false;
        var dialog = Templates.Instantiate<ModalConfirm>("Modal/Modal_Card_confirmation");
        dialog.OnOk = () => isConfirmed = true;
        yield return dialog.Open(cardId);
        yield return dialog.Close();
        Destroy(dialog.SceneObject);
        if (!isConfirmed)
        {
            yield break;
        }

        var choice = new SystemSetTutorialCard
        {
            post_data = { card_id = cardId, tutorial_type = (int)TutorialType.CardReward, tutorial_step = (int)TutorialStep.CardRewardSelected },
        };
        LoadingManager.SetSimpleLoading(true);
        yield return choice.Send(false);
        LoadingManager.SetSimpleLoading(false);
        if (choice.Status != Status.Success)
        {
            // Nothing was chosen: the player is told so, and the cards stay to choose from.
            var refusal = ClaimRefusal.Tell(choice.response_data, "TUTORIAL_URCARD_REFUSED_TEXT");
            yield return new WaitWhile(() => refusal != null);
            yield break;
        }

        TutorialManager.SetTutorialStep(TutorialType.CardReward, TutorialStep.CardRewardSelected, false);
        if (GiftCard.Of(cardId) is { } card)
        {
            ScreenLogManager.SendURDistribute(card.CharaId);
        }

        // Lets Start go on to stop the music and destroy the screen, so it comes last, once the
        // step is recorded.
        Chosen.Give();
    }
}
