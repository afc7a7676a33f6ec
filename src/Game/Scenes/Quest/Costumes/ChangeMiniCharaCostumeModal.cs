/*
 * Lets the player pick a battle costume for each character, and holds the picks in the icons
 * themselves until OK is pressed. InitializeAsync builds the strip and switches on its first icon;
 * UpdateSelectCharacter then swaps the costume list and starts the preview, and picking a costume
 * restarts the preview. Costume icons are built on the first visit to a character and afterwards
 * just hidden and shown, so picks survive moving between characters. OK compares the picks with
 * the stored costumes, sends the differences and closes; Cancel and the back key close without
 * sending.
 */
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network;
using MIRLAK.SceneVidivozu;
using MIRLAK.Util.Sound;
using PlayerCharacter = RhythmGame.Character.PlayerCharacter;

namespace MIRLAK.SceneQuest.UI;

/// <summary>
/// The battle costumes of the small characters who run across a battle: the team first, then the rest of the troupe, each with a live preview.
/// OK saves every changed choice, one request a character.
/// </summary>
public sealed partial class ChangeMiniCharaCostumeModal : UIBase
{
    /// <summary>
    /// Left out of the part of the strip that comes from the enum; a team member with one of these
    /// numbers still gets an icon.
    /// </summary>
    private static readonly int[] NotInStrip = [(int)CharacterNo.Heroine, (int)CharacterNo.unknown, (int)CharacterNo.FirstGuest, 15];

    [Bound] private Label textModalTitle = null!;
    [Bound] private Label textCharaName = null!;
    [Bound] private global::UI.TextButton buttonClear = null!;
    [Bound] private global::UI.TextButton buttonCancel = null!;
    [Bound] private PushButton[] buttonCharaListScrollL = [];
    [Bound] private PushButton[] buttonCharaListScrollR = [];
    [Bound] private RectTransform rectCharaList = null!;
    [Bound] private RectTransform rootCharaIcon = null!;
    [Bound] private RowLayout layoutGroupCharaList = null!;
    [Bound] private CharaListIconUI charaIconTemplate = null!;
    [Bound] private Transform rootCostumeIcon = null!;
    [Bound] private CostumeListIconUI costumeIconTemplate = null!;
    [Bound] private Transform rootCostumeNameText = null!;
    [Bound] private CostumeNameTextUI costumeNameTemplate = null!;
    [Bound] private Transform rootCharaModel = null!;
    [Bound] private CanvasGroup canvasGroupCharaModel = null!;
    [Bound] private SceneObject rootCharaShadow = null!;
    [Bound] private DragRelay? eventTriggeBg;
    [Bound] private DragRelay? eventTriggerCostumeList;
    [Bound] private AnimationInOut animationInOut = null!;

    /// <summary>
    /// In strip order; currentSelectCharaIndex is an index into this list.
    /// </summary>
    private readonly List<CharaListIconUI> charaIcons = [];
    /// <summary>
    /// Icons by character id, for the characters visited so far. Their IsSelect flags are the
    /// unsaved picks, so removing icons from here loses those picks.
    /// </summary>
    private readonly Dictionary<int, List<CostumeListIconUI>> costumeIcons = [];
    private readonly global::RhythmGame.Common.AssetLoader assetLoader = new();
    private Action? onClosedEvent;
    private int currentSelectCharaIndex;
    private PlayerCharacter? currentPlayerCharacter;
    /// <summary>
    /// The running preview routine, kept so that a newer selection can stop it.
    /// </summary>
    private IEnumerator? previewLoad;
    /// <summary>
    /// True once the current drag has been judged.
    /// </summary>
    private bool swipeChecked;
    private bool isShowHowToModal;

    private bool IsAnimating => animationInOut.IsPlaying;

    /// <summary>The ways to get costumes, which tell the locked ones worth listing from the rest.</summary>
    public static IEnumerator CallUpdateCollectionsApiAsync() => TargetAccessManager.WaitRequest(SceneType.Vidivozu);

    /// <summary>
    /// Call once per dialog: the strip is appended to, not rebuilt, and the close action is added
    /// to any already there. An empty team still leaves the rest of the troupe in the strip.
    /// </summary>
    public IEnumerator InitializeAsync(int[] editCharas, Action? onClosedAction)
    {
        onClosedEvent += onClosedAction;
        InitCharaList(editCharas);

        // The strip keeps one character chosen, and starts on the first.
        charaIcons.FirstOrDefault()?.SetToggleActive();
        animationInOut.In();
        yield break;
    }

    /// <summary>
    /// Refreshes the icons that already exist and adds none. Characters not yet visited need
    /// nothing here, as their lists read the collection data when first built.
    /// </summary>
    public IEnumerator UpdateCollectionsAsync()
    {
        yield return CallUpdateCollectionsApiAsync();
        foreach (var (charaId, icons) in costumeIcons)
        {
            // A character without collection data keeps its icons as they were.
            if (DressupCollectionManager.GetDataFromCharaID(charaId) is not { } entry)
            {
                continue;
            }

            foreach (var icon in icons)
            {
                if (entry.BattleCostume(icon.CostumeID) is { } costume)
                {
                    icon.cosutmeInfo = costume;
                    icon.UpdateView();
                }
            }
        }
    }

    public void Close()
    {
        // Unhooked before the closing animation starts, so a back press during it cannot close the
        // dialog a second time.
        BackButtonManager.DelItemBackAction(OnBackKey);
        animationInOut.Out(() =>
        {
            // The owner is told after the animation has played out but before the dialog's objects
            // are destroyed.
            onClosedEvent?.Invoke();
            Destroy(SceneObject);
        });
    }

    /// <summary>
    /// Gives -1 when the strip is empty or the index lies outside it.
    /// </summary>
    public int GetCurrentSelectCharaID() => currentSelectCharaIndex >= 0 && currentSelectCharaIndex < charaIcons.Count ? charaIcons[currentSelectCharaIndex].CharaID : -1;

    protected override void OnCreate()
    {
        SetActive(charaIconTemplate, false);
        SetActive(costumeIconTemplate, false);
        // The animation state is read at the moment of the press, not when the button is set up.
        // Close is passed on as the end action, so it runs once the saving is over.
        buttonClear.Init(LocalizeManager.Get("QUEST_MODAL_COSTUME_CHANGE_OK_BUTTON"), () => Unless(IsAnimating, () => StartRoutine(SaveCollectionsAsync(Close))));
        buttonCancel.Init(LocalizeManager.Get("QUEST_MODAL_COSTUME_CHANGE_CANCEL_BUTTON"), () => Unless(IsAnimating, Close));
        foreach (var button in buttonCharaListScrollL)
        {
            SetButtonListener(button, () => ScrollCharaList(false));
        }

        foreach (var button in buttonCharaListScrollR)
        {
            SetButtonListener(button, () => ScrollCharaList(true));
        }

        foreach (var source in new[] { eventTriggeBg, eventTriggerCostumeList })
        {
            if (source is not null)
            {
                (source.Began, source.Moved) = (_ => swipeChecked = false, OnDragEvent);
            }
        }

        textModalTitle.Text = LocalizeManager.Get("QUEST_MODAL_COSTUME_CHANGE_TITLE");
    }

    // The back key cancels, as Cancel does, rather than reach the preparation beneath and close it with the dialog still over it.
    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBackKey);
    }

    protected override void OnDisable()
    {
        // Also covers the dialog being disabled without going through Close.
        BackButtonManager.DelItemBackAction(OnBackKey);
        base.OnDisable();
    }

    // While a clip plays the key does nothing, as Cancel does, and the dialog keeps it for the next press.
    private void OnBackKey()
    {
        if (IsAnimating)
        {
            BackButtonManager.SetBackAction(OnBackKey);
            return;
        }

        // The key bypasses the Cancel button, so that button's sound is played by hand.
        SePlayer.PlaySE(buttonCancel.SeId);
        Close();
    }

    private static void Unless(bool busy, Action action)
    {
        if (!busy)
        {
            action();
        }
    }

    private void InitCharaList(int[] editCharas)
    {
        // Distinct keeps the first occurrence, so team members hold their team order and are not
        // repeated. A team of 7, 3 joined with enum values 1, 3, 7, 9 gives 7, 3, 1, 9.
        var strip = editCharas.Concat(Enum.GetValues<CharacterNo>().Select(no => (int)no).Where(no => !NotInStrip.Contains(no)).Order()).Distinct();
        foreach (var charaNo in strip)
        {
            var icon = Instantiate<CharaListIconUI>(charaIconTemplate.SceneObject, rootCharaIcon)!;
            // The template was switched off in OnCreate, so its copy is switched on explicitly.
            SetActive(icon, true);
            charaIcons.Add(icon);
            icon.Initialize(charaNo, editCharas.Contains(charaNo), UpdateSelectCharacter, false);
        }
    }

    private void UpdateSelectCharacter(int charaNo)
    {
        var index = charaIcons.FindIndex(icon => icon.CharaID == charaNo);
        if (index < 0)
        {
            return;
        }

        // Has to be read before the index changes, since it names the character whose costume
        // icons are to be hidden. On the very first selection the index is still 0, which gives
        // the first character; no icons exist yet, so nothing is hidden.
        var previous = GetCurrentSelectCharaID();
        currentSelectCharaIndex = index;
        textCharaName.Text = CharacterManager.GetById(charaNo)?.MasterCharacter?.title ?? "";
        InitCostumeList(charaNo, previous);
        // Falls back to costume 0 when the character has no selected icon. The list must be built
        // before this, or a first visit would find nothing.
        var costume = costumeIcons.GetValueOrDefault(charaNo)?.FirstOrDefault(icon => icon.IsSelect)?.CostumeID ?? 0;
        UpdatePreviewCharacter(charaNo, costume);
    }

    private void InitCostumeList(int charaId, int prevCharaId)
    {
        // Hiding comes before showing, so choosing the same character again ends with its icons
        // visible.
        foreach (var icon in costumeIcons.GetValueOrDefault(prevCharaId) ?? [])
        {
            SetActive(icon, false);
        }

        if (costumeIcons.TryGetValue(charaId, out var built))
        {
            built.ForEach(icon => SetActive(icon, true));
            return;
        }

        // The empty list is stored before the data is checked, so a character without costumes
        // counts as built and later visits return early.
        var icons = costumeIcons[charaId] = [];
        if (DressupCollectionManager.GetDataFromCharaID(charaId)?.BattleCostumeList is not { } costumes)
        {
            return;
        }

        var ways = TargetAccessManager.Get(SceneType.Vidivozu);
        // Lists the costumes already owned, and unowned ones that have a known way to get them.
        // While the ways are not loaded, just the owned ones pass.
        foreach (var costume in costumes.Where(costume => costume is not null && (costume.is_get != 0 || ways?.Exist(costume.id) == true)))
        {
            var icon = Instantiate<CostumeListIconUI>(costumeIconTemplate.SceneObject, rootCostumeIcon)!;
            SetActive(icon, true);
            icon.Initialize(charaId, costume, ChangeCostume, locked => StartRoutine(OpenHowToGetModalAsync(locked)), held => StartRoutine(ShowCostumeNameTextAsync(held)));
            icons.Add(icon);
        }
    }

    /// <summary>
    /// Keeps one pick per character by clearing the other selected icon. The flag of the icon
    /// passed in is not set here, yet saving depends on it.
    /// </summary>
    private void ChangeCostume(CostumeListIconUI icon)
    {
        if (costumeIcons.GetValueOrDefault(icon.CharaID)?.FirstOrDefault(other => other != icon && other.IsSelect) is { } before)
        {
            before.IsSelect = false;
            before.UpdateView();
        }

        UpdatePreviewCharacter(icon.CharaID, icon.CostumeID);
    }

    /// <summary>
    /// Replaces whatever the preview shows or is still loading. The old routine is stopped so that
    /// it cannot put its model beside the new one; if its load finishes later, the callback just
    /// sets that routine's own locals.
    /// </summary>
    private void UpdatePreviewCharacter(int charaNo, int costumeId)
    {
        if (currentPlayerCharacter != null)
        {
            Destroy(currentPlayerCharacter.SceneObject);
        }

        currentPlayerCharacter = null;
        if (previewLoad is not null)
        {
            StopRoutine(previewLoad);
        }

        previewLoad = LoadPreviewCharacterAsync(charaNo, costumeId);
        StartRoutine(previewLoad);
    }

    private IEnumerator LoadPreviewCharacterAsync(int charaNo, int costumeId)
    {
        // The model and its shadow stay out of sight until the costume has been applied.
        SetActive(rootCharaShadow, false);
        canvasGroupCharaModel.Alpha = 0;
        var (isLoaded, template) = (false, (PlayerCharacter?)null);
        // A separate flag marks the end of loading, because the template may arrive as null and
        // the wait would then never end.
        assetLoader.LoadPlayerCharacter(charaNo, true, loaded => (template, isLoaded) = (loaded, true));
        yield return new WaitUntil(() => isLoaded);
        if (template != null)
        {
            // Stored before the initialization is awaited, so a selection made meanwhile can still
            // find this half-ready model and destroy it.
            currentPlayerCharacter = Instantiate<PlayerCharacter>(template.SceneObject, rootCharaModel);
            if (currentPlayerCharacter is not null)
            {
                yield return currentPlayerCharacter.InitializeForCostumeChangeModal(
                    new PlayerCharacter.InitializeParamPlayer { charaId = charaNo, costumeId = costumeId });
                SetActive(rootCharaShadow, true);
            }
        }

        // Reached without a model too; the shadow then stays off.
        canvasGroupCharaModel.Alpha = 1;
    }

    private IEnumerator SaveCollectionsAsync(Action onEnd)
    {
        // Taken as a list once, before the loop starts changing the stored costumes it was
        // compared with.
        var changed = GetChangedCostumeIcons();
        if (changed.Count > 0)
        {
            LoadingManager.SetSimpleLoading(true);
            yield return Save();
            LoadingManager.SetSimpleLoading(false);
        }

        // Runs even when nothing changed, so OK closes the dialog either way.
        onEnd();

        IEnumerator Save()
        {
            foreach (var icon in changed)
            {
                // Requests go one after another, and each pick is written to the local collection
                // data after its own request has ended.
                yield return VidivozuApiManager.CallCollectionSetApi(icon.CharaID, icon.CostumeID);
                DressupCollectionManager.SetBattleCostumeData(icon.CharaID, icon.CostumeID);
            }
        }
    }

    /// <summary>
    /// Unvisited characters have no icons and so cause no request. If the stored costume is 12, a
    /// pick of 15 is returned, while a pick of 12 is not, even if others were tried in between.
    /// </summary>
    private List<CostumeListIconUI> GetChangedCostumeIcons() =>
    [
        .. from pair in costumeIcons
           let chosen = pair.Value.FirstOrDefault(icon => icon.IsSelect)
           let entry = DressupCollectionManager.GetDataFromCharaID(pair.Key)
           where chosen is not null && entry is not null && chosen.CostumeID != entry.CurrentBattleCostumeID
           select chosen,
    ];

    private IEnumerator OpenHowToGetModalAsync(CostumeListIconUI icon)
    {
        // Ignores further requests until the open dialog has returned, so two cannot be stacked.
        if (isShowHowToModal)
        {
            yield break;
        }

        isShowHowToModal = true;
        yield return ModalManager.OpenHowToGetReward(
            icon.CostumeID, TargetAccessManager.Get(SceneType.Vidivozu), Transform.Parent, bDestroyBySelect: true, sortingOrder: 0, charaId: 0, onMoveScene: () => { });
        isShowHowToModal = false;
    }

    private IEnumerator ShowCostumeNameTextAsync(CostumeListIconUI icon)
    {
        var popup = Instantiate<CostumeNameTextUI>(costumeNameTemplate.SceneObject, rootCostumeNameText)!;
        SetActive(popup, true);
        popup.Transform.Position = icon.NameAnchor.Transform.Position;
        popup.Text = icon.CostumeName;
        // The name stays up for as long as the icon is held. The null check ends the wait if the
        // icon is destroyed during the press, so the popup is still removed.
        yield return new WaitWhile(() => icon != null && icon.IsLongPressButton);
        Destroy(popup.SceneObject);
    }
}
