/*
 * Runs the card app through its scene lifecycle: Prepare opens it, Interrput and Resume put it
 * aside and bring it back, and Restore rebuilds it from what RestoreState recorded. SetUp comes
 * first in an opening or a rebuild, since it connects the views, the dialogs and the header that
 * later steps use. What to show arrives through static values, FirstCardId and EnhanceTreeOption,
 * which are cleared once used so that the next opening does not repeat them. SwapBackKey registers
 * ReturnApp for the back key, and OnDestroy removes it.
 */
using EngineUtil;
using EngineUtil.Scene;
using MIRLAK.Common;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;
using MIRLAK.SceneHome;

namespace MIRLAK.SceneContacts;

/// <summary>
/// The card app: the list of the player's cards, a card's details and its enhancement tree, their dialogs and the header. It opens on
/// whatever its callers asked for, keeps the back key on its own return, and tells the server which new cards the player has seen.
/// </summary>
public sealed partial class SceneContacts : AppSceneBase
{
    [Bound] private Camera? camera;
    [Bound] private ContactsUI contactsUI = null!;
    [Bound] private ContactsHeaderViewController headerUI = null!;
    [Bound] private ContactsModalUI modalUI = null!;
    [Bound] private SceneObject[] roots = [];

    /// <summary>
    /// Which roots were on at the last interruption; null until there has been one.
    /// </summary>
    private bool[]? isRootsActive;
    /// <summary>
    /// Marks that saveEnabledLauncher holds a value. SaveLauncher sets it, and the next Resume
    /// applies the value and clears the mark, so one save serves one return.
    /// </summary>
    private bool isSaveEnabledLauncher;
    private bool saveEnabledLauncher;
    /// <summary>
    /// Set by the dialogs' callback from SetUp; the next interruption then remembers the launcher
    /// as enabled, whatever its state at that moment, and clears this.
    /// </summary>
    private bool isSaveTrueLauncher;

    /// <summary>The card whose details the app opens on; the next opening takes it and clears it.</summary>
    public static int FirstCardId { get; set; }

    public static SceneOption option { get; } = new();

    public override string LocalizeLabel => contactsUI.LocalizeLabel;

    public override SceneId SceneID => SceneId.SceneContacts;

    public override string BgmPath => DressupSetManager.GetBgmPathByHomeChara();

    /// <summary>
    /// Built afresh on each read. The two tree flags come from static options that Prepare and
    /// Resume clear, so they are true here only while such a request is pending.
    /// </summary>
    public override RestoreSceneStateBase RestoreState => new RestoreSceneStateContacts
    {
        screenId = (int)contactsUI.contactsUI,
        card_id = contactsUI.card_id,
        tab_id = contactsUI.tab_id,
        isChara = contactsUI.isChara,
        isGoNode = EnhanceTreeOption.isGoNode,
        isGoLevelLimitExceedModal = EnhanceTreeOption.IsGoLevelLimitExceedModal,
    };

    public int GetCardId() => contactsUI.card_id;

    public bool GetIsChara() => contactsUI.isChara;

    public void SaveLauncher() => (isSaveEnabledLauncher, saveEnabledLauncher) = (true, Launcher.Launcher.Enable);

    public void ReturnHome()
    {
        // Dropped so that a later ReturnApp does not lead to the quest after the player has gone
        // home.
        SceneBattle.SceneBattle.Option.isBackBtnQuest = false;
        SetReturnHome();
    }

    /// <summary>After a lost battle's way in, the way out leads back to the quest.</summary>
    public void ReturnApp()
    {
        if (SceneBattle.SceneBattle.Option.isBackBtnQuest)
        {
            SceneBattle.SceneBattle.Option.isBackBtnQuest = false;
            StartRoutine(SceneQuest.SceneQuest.Option.LoadSceneQuest());
            return;
        }

        SetReturnPrevApp();
    }

    public override IEnumerator Prepare()
    {
        ScreenLogManager.SendCard();
        SetUp();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_CONTAST_API"));
        TargetAccessManager.Send(SceneType.Address, 0);
        LoadingManager.AddProgressCount();
        LoadingManager.SetProgressText(LocalizeManager.Get("LOADING_TEXT_CONTAST_UI"));
        if (EnhanceTreeOption.isFirstEnhanceTree)
        {
            yield return EnterTree();
        }
        else
        {
            headerUI.Init(ReturnHome, ReturnApp, null, null);
            yield return OpenFirstCard();
            SwapBackKey();
        }

        // Cleared only after the screen is built. Left set, these requests would be recorded by
        // RestoreState and carried into the next opening.
        EnhanceTreeOption.isGoNode = EnhanceTreeOption.IsGoLevelLimitExceedModal = false;
        FirstCardId = 0;
        LoadingManager.AddProgressCount();
    }

    public override IEnumerator AfterPrepare()
    {
        // A dialog that is already open after preparation keeps the launcher state it has.
        if (!modalUI.isActive)
        {
            Launcher.Launcher.Enable = true;
        }

        yield return base.AfterPrepare();
    }

    public override IEnumerator Interrput()
    {
        yield return modalUI.ModalInterrput();
        // Recorded before the roots are switched off, or Resume would find them all off. A missing
        // root counts as off.
        isRootsActive = [.. roots.Select(root => root != null && root.ActiveSelf)];
        Array.ForEach(roots, root => SetActive(root, false));
        SetEnable(camera, false);

        enabledLauncherBeforeInterrput = isSaveTrueLauncher || Launcher.Launcher.Enable;
        isSaveTrueLauncher = false;
        yield return base.Interrput();
    }

    public override IEnumerator Resume()
    {
        TargetAccessManager.Send(SceneType.Address, 0);
        yield return base.Resume();
        for (var i = 0; i < roots.Length; i++)
        {
            // A root without a remembered state is shown: with three roots and [true, false]
            // remembered, they become on, off, on.
            SetActive(roots[i], isRootsActive is not { } remembered || i >= remembered.Length || remembered[i]);
        }

        yield return modalUI.ModalResume();
        headerUI.ResetBackBtn();
        headerUI.CanBackBtn(true);
        BackButtonManager.BackStop = false;
        contactsUI.Reload();
        EnhanceTreeOption.isGoNode = EnhanceTreeOption.IsGoLevelLimitExceedModal = false;
        SetEnable(camera, true);
        // The state from before the interruption goes back first; a value kept by SaveLauncher
        // then overrides it.
        Launcher.Launcher.Enable = enabledLauncherBeforeInterrput;
        if (isSaveEnabledLauncher)
        {
            (Launcher.Launcher.Enable, isSaveEnabledLauncher) = (saveEnabledLauncher, false);
        }

        EventSystemInstance.Enabled = true;
    }

    public override IEnumerator Restore(RestoreSceneStateBase? state)
    {
        // No state, or one of another app, becomes an empty record with isChara true and the rest
        // 0 or false. The tree flags are put back before any view is built.
        var record = state as RestoreSceneStateContacts ?? new RestoreSceneStateContacts();
        (EnhanceTreeOption.isGoNode, EnhanceTreeOption.IsGoLevelLimitExceedModal) = (record.isGoNode, record.isGoLevelLimitExceedModal);
        SetUp();
        TargetAccessManager.Send(SceneType.Address, 0);
        // Waited for before the screen is rebuilt, because OpenCard looks the card up in
        // CardDataManager and opens nothing when it is not found.
        yield return ContactsApiManager.CardGet(false);
        headerUI.Init(ReturnHome, ReturnApp, null, null);
        SwapBackKey();
        switch ((ContactsUI.PreContactsUI)record.screenId)
        {
            case ContactsUI.PreContactsUI.CardInfo:
                OpenCard(record.card_id, record.isChara);
                contactsUI.Restore();
                break;
            case ContactsUI.PreContactsUI.EnhanceTree:
                contactsUI.CanBackInfoSetting();
                yield return contactsUI.EnhanceTreeViewProc(false, false);
                EnhanceTreeOption.isFirstEnhanceTree = false;
                break;
            case ContactsUI.PreContactsUI.BackAnother:
                contactsUI.CanBackInfoSetting();
                // Unlike in the EnhanceTree case, the option to go back to the details is switched
                // off before the tree is built.
                EnhanceTreeOption.isCanBackInfo = false;
                yield return contactsUI.EnhanceTreeViewProc(false, false);
                EnhanceTreeOption.isFirstEnhanceTree = false;
                break;
            case ContactsUI.PreContactsUI.None or ContactsUI.PreContactsUI.CardList:
                contactsUI.CardListView(record.tab_id);
                break;
        }

        yield return base.Restore(state);
    }

    protected override void OnDestroy()
    {
        // Removed from both kinds of back action, so that the back key does not call into a
        // destroyed scene.
        BackButtonManager.DelRangeBackAction(ReturnApp);
        BackButtonManager.DelBackAction(ReturnApp);
        base.OnDestroy();
    }

    private void SetUp()
    {
        contactsUI.Init(headerUI, modalUI, ReturnHome, SaveLauncher);
        modalUI.Init(headerUI, () => isSaveTrueLauncher = true);
        Launcher.Launcher.Enable = true;
    }

    private IEnumerator EnterTree()
    {
        headerUI.Init(ReturnHome, ReturnApp, EnhanceTreeOption.ReturnAction, EnhanceTreeOption.HomeAction);
        SwapBackKey();
        EnhanceTreeOption.StartAction?.Invoke();
        // Cleared only after the header has been given the return and home actions and the start
        // action has run, so that these serve one opening.
        EnhanceTreeOption.SetAction(null, null, null);
        if (EnhanceTreeOption.isCanBackInfo)
        {
            contactsUI.CanBackInfoSetting();
            EnhanceTreeOption.isCanBackInfo = false;
        }

        yield return contactsUI.EnhanceTreeViewProc(false, false);
        EnhanceTreeOption.isFirstEnhanceTree = false;
    }

    private IEnumerator OpenFirstCard()
    {
        // An ID that matches no card makes OpenCard return false, and the app falls back to the
        // list, as it does for 0.
        if (FirstCardId > 0 && OpenCard(FirstCardId, CardDataManager.GetCharaCardByCardID(FirstCardId) is not null))
        {
            // The card's details come in by routines of the view, which end with it.
            yield return new WaitUntil(() => contactsUI.IsWaitAnimFinished, about: contactsUI);
        }
        else
        {
            contactsUI.CardListView();
        }
    }

    private bool OpenCard(int cardId, bool isChara)
    {
        // A performer's card that is not found is looked for among the memories too; false means
        // that neither has the ID and no view was opened.
        if (isChara && CardDataManager.GetCharaCardByCardID(cardId) is { } chara)
        {
            contactsUI.CardInfoView(chara, true);
            return true;
        }

        if (CardDataManager.GetMemoryCardByCardID(cardId) is { } memory)
        {
            contactsUI.CardInfoView(memory, true);
            return true;
        }

        return false;
    }

    /// <summary>The app's own return takes the place of the base's on the back-key stack.</summary>
    private void SwapBackKey()
    {
        Action back = SetReturnPrevApp;
        // Delegates are equal when target and method are, so this new one matches the one pushed
        // earlier. It is removed only from the top of the stack; deeper entries stay.
        if (BackButtonManager.backActions.TryPeek(out var top) && top == back)
        {
            BackButtonManager.DelBackAction(back);
        }

        BackButtonManager.SetBackAction(ReturnApp);
    }

    /// <summary>What the app is opened with.</summary>
    public sealed class SceneOption
    {
        public int SelectCardPartsItemId;
    }
}
