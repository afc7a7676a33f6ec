/*
 * Lets the player choose a sort key, a direction and three filters for a card list. Init wires
 * texts and listeners and sets the host that Close needs; Set then loads the caller's current
 * choice into sortId, isAsc, rare, sins and charaIds and marks the toggles without notifying. Taps
 * edit those fields through ClickSortBtn, AscChange and ClickFilterBtn, and DecisionClick hands
 * out copies. The ways out all lead through Close, which drops the back action and runs CloseProc
 * on the host.
 */
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using MIRLAK.Common;
using MIRLAK.Localize;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>
/// Edits a copy of a list's order and filters, and hands it back only when the player confirms. The chosen key, the chosen order and an
/// "all" that is on take no touches, so that they are left only by choosing something else.
/// </summary>
public sealed class ContactsSortFilterModal : UIBase
{
    public const string TemplatePath = "Contacts/Modal_SortFilter";

    /// <summary>
    /// Toggles, images and labels of a group are matched by position, and the position is also the
    /// ID that is stored, so the three arrays must keep the same order.
    /// </summary>
    [Bound] private Toggle[] sortButton = [];
    [Bound] private Graphic[] sortBtnImage = [];
    [Bound] private Label[] sortText = [];
    /// <summary>
    /// Position 0 is descending and 1 ascending.
    /// </summary>
    [Bound] private Toggle[] AscButton = [];
    [Bound] private Graphic[] AscBtnImage = [];
    [Bound] private Label[] AscText = [];
    [Bound] private Toggle[] rareFilterButton = [];
    [Bound] private Graphic[] rareFilterBtnImage = [];
    [Bound] private Label[] rareFilterText = [];
    [Bound] private Toggle[] sinsFilterButton = [];
    [Bound] private Graphic[] sinsFilterBtnImage = [];
    [Bound] private Label[] sinsFilterText = [];
    [Bound] private Toggle[] toggleCharas = [];
    [Bound] private Graphic[] imageCharas = [];
    [Bound] private Label[] textCharas = [];
    [Bound] private SceneObject? goCharaRoot;
    [Bound] private Label? textCharaTitle;
    [Bound] private SceneObject? levelSortBtnRoot;
    [Bound] private SceneObject? charaSortBtnRoot;
    [Bound] private SceneObject? treetBtnRoot;
    [Bound] private PushButton? DecisionButton;
    [Bound] private PushButton? ResetButton;
    [Bound] private PushButton? CancelButton;
    [Bound] private PushButton? backGroundButton;
    [Bound] private Label? DecisionText;
    [Bound] private Label? ResetText;
    [Bound] private Label? CancelText;
    [Bound] private Label? title;
    [Bound] private Label? filterTitle;
    [Bound] private Label? sortTitle;
    [Bound] private Label? filterTitle_rare;
    [Bound] private Label? filterTitle_sin;
    [Bound] private AnimationInOut? anim;
    [Bound] private ModalBlur? blur;

    private int sortId;
    private bool isAsc;
    /// <summary>
    /// The chosen IDs; empty means "all", and 0 is not added by a tap. Set replaces the list
    /// object, while taps and ResetClick change it in place.
    /// </summary>
    private List<int> rare = [];
    private List<int> sins = [];
    private List<int> charaIds = [];
    /// <summary>
    /// Raised by order and filter taps and lowered by OnFrame once the sound has played.
    /// </summary>
    private bool isSe;
    private BehaviourBase host = null!;
    private Action? closeAction;
    private Action<SortFilterData>? decisionAct;
    /// <summary>
    /// The phone's render type from before the dialog opened, which CloseProc puts back.
    /// </summary>
    private PhoneUIManager.RenderType prevPhoneRenderType = PhoneUIManager.RenderType.Invalid;

    /// <param name="routineHost">Runs the closing; none makes the dialog run it itself.</param>
    public void Init(Action? closeAction, BehaviourBase? routineHost)
    {
        (this.closeAction, host) = (closeAction, routineHost ?? this);
        SetText(title, LocalizeManager.Get("CONTACTS_SORT_FILTER_TITLE"));
        SetText(filterTitle, LocalizeManager.Get("CONTACTS_FILTER_TITLE"));
        SetText(sortTitle, LocalizeManager.Get("CONTACTS_SORT_TITLE"));
        SetText(filterTitle_sin, LocalizeManager.Get("CONTACTS_FILTER_ATTRIBUTE_TITLE"));
        SetText(filterTitle_rare, LocalizeManager.Get("CONTACTS_FILTER_RATE_TITLE"));
        SetText(textCharaTitle, LocalizeManager.Get("CONTACTS_FILTER_CHARA_TITLE"));
        SetText(AscText.ElementAtOrDefault(0), LocalizeManager.Get("CONTACTS_SORT_DESC"));
        SetText(AscText.ElementAtOrDefault(1), LocalizeManager.Get("CONTACTS_SORT_ASC"));
        SetText(DecisionText, LocalizeManager.Get("CONTACTS_SORT_FILTER_EXECUTION"));
        SetText(ResetText, LocalizeManager.Get("CONTACTS_SORT_FILTER_RESET"));
        SetText(CancelText, LocalizeManager.Get("CONTACTS_CANCEL"));
        foreach (var (id, toggle) in sortButton.Index())
        {
            // The text keys count from 1 while IDs count from 0: toggle 0 reads
            // CONTACTS_SORT_TYPE1.
            SetText(sortText.ElementAtOrDefault(id), LocalizeManager.Get(string.Format("CONTACTS_SORT_TYPE{0}", id + 1)));
            SetToggleListener(toggle, _ => ClickSortBtn(id));
        }

        SetToggleListener(AscButton.ElementAtOrDefault(0), _ => AscChange(false));
        SetToggleListener(AscButton.ElementAtOrDefault(1), _ => AscChange(true));
        // The list goes in as a function because Set assigns new lists later; a listener holding
        // the list itself would go on editing the old one. The last toggle has a key of its own:
        // of six, 0 reads CONTACTS_ALL, 3 reads CONTACTS_RARE3 and 5 the UR key.
        InitFilter(rareFilterButton, rareFilterText, rareFilterBtnImage, () => rare, id =>
            id == 0 ? "CONTACTS_ALL" : id == rareFilterButton.Length - 1 ? "CONTACTS_RARE_UR_AND_URPLUS" : string.Format("CONTACTS_RARE{0}", id));
        InitFilter(sinsFilterButton, sinsFilterText, sinsFilterBtnImage, () => sins, id => id == 0 ? "CONTACTS_ALL" : string.Format("CONTACTS_PARAM{0}", id));
        InitFilter(toggleCharas, textCharas, imageCharas, () => charaIds, id => id == 0 ? "CONTACTS_ALL" : string.Format("CONTACTS_CHARA{0}", id));
        SetButtonListener(DecisionButton, DecisionClick);
        SetButtonListener(ResetButton, ResetClick);
        SetButtonListener(CancelButton, CancelClick);
        SetButtonListener(backGroundButton, Close);
        // The right side is read in full before either assignment, so the old type is kept and
        // then replaced in one step.
        if (PhoneUIManager.Instance is { } phone)
        {
            (prevPhoneRenderType, phone.CurrentRenderType) = (phone.CurrentRenderType, PhoneUIManager.RenderType.TypeUI);
        }
    }

    /// <param name="rareList">None for every rarity; the same for the attributes and the performers.</param>
    public void Set(
        int sortTypeID, bool isAscFlg, int[]? rareList, int[]? sinsList, Action<SortFilterData>? action, int[]? charaIdList, bool bViewChara)
    {
        sortId = sortTypeID;
        SetOn(sortButton, sortId);
        SetTouchable(sortBtnImage, sortId, false);
        isAsc = isAscFlg;
        SetOn(AscButton, isAsc ? 1 : 0);
        SetTouchable(AscBtnImage, isAsc ? 1 : 0, false);
        rare = LoadFilter(rareFilterButton, rareFilterBtnImage, rareList);
        sins = LoadFilter(sinsFilterButton, sinsFilterBtnImage, sinsList);
        // Loaded apart from the other two filters, because these toggles are reset only when their
        // section is shown.
        charaIds = [];
        SetActive(goCharaRoot, bViewChara);
        if (bViewChara)
        {
            ShowOnlyAll(toggleCharas);
        }

        if (charaIdList is { Length: > 0 })
        {
            // With performers chosen, "all" is off and takes touches again, so that a tap on it
            // can clear the choice.
            SetTouchable(imageCharas, 0, true);
            toggleCharas.ElementAtOrDefault(0)?.SetWithoutNotify(false);
            charaIds.AddRange(charaIdList);
            // Only IDs that have a toggle are lit, but the line before keeps them all: with five
            // toggles, [2, 9] lights toggle 2 and still hands back 9 on confirming.
            foreach (var id in charaIdList.Where(id => id >= 0 && id < toggleCharas.Length))
            {
                toggleCharas[id].SetWithoutNotify(true);
            }
        }
        else
        {
            SetTouchable(imageCharas, 0, false);
        }

        decisionAct = action;
        // Makes the back key close the dialog without applying anything; Close takes the action
        // off again.
        BackButtonManager.SetBackAction(Close);
    }

    /// <param name="type">0 performers' cards, 1 memories, 2 and 3 their fragments.</param>
    public void ChangeBtnView(int type)
    {
        // Sorting by performer is offered for types 0 and 2, sorting by level and tree only for
        // whole cards. Type 2 therefore shows the first and hides the other two.
        ChangeBtnView(type is 0 or 2);
        SetActive(levelSortBtnRoot, type is 0 or 1);
        SetActive(treetBtnRoot, type is 0 or 1);
    }

    public void ChangeBtnView(bool isCharaView) => SetActive(charaSortBtnRoot, isCharaView);

    public void DecisionClick()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        // Arrays are copied out, so later edits here do not reach the receiver. The receiver runs
        // before the closing starts, and so before closeAction.
        decisionAct?.Invoke(new() { sins = [.. sins], rare = [.. rare], sortId = sortId, isAsc = isAsc, charaIds = [.. charaIds] });
        Close();
    }

    public void ResetClick()
    {
        SePlayer.PlaySE(SeId.Cancel);
        (sortId, isAsc) = (0, false);
        // Clears only the working choice; the list behind the dialog changes when the player
        // confirms.
        rare.Clear();
        sins.Clear();
        charaIds.Clear();

        // Switched on as a tap would, so that the key and the order chosen before take touches again.
        sortButton.ElementAtOrDefault(0)?.IsOn = true;
        // Set here as well, so that the first key refuses touches whether or not switching it on
        // reached the listener.
        SetTouchable(sortBtnImage, 0, false);
        AscButton.ElementAtOrDefault(0)?.IsOn = true;
        SetTouchable(AscBtnImage, 0, false);
        foreach (var (toggles, images) in new[] { (rareFilterButton, rareFilterBtnImage), (sinsFilterButton, sinsFilterBtnImage), (toggleCharas, imageCharas) })
        {
            ShowOnlyAll(toggles);
            SetTouchable(images, 0, false);
        }
    }

    public void CancelClick()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Close();
    }

    public void Close()
    {
        BackButtonManager.DelItemBackAction(Close);
        // Runs on the host given to Init, which may be an object other than this dialog.
        host.StartRoutine(CloseProc());
    }

    /// <summary>Several changes in one frame give one sound.</summary>
    protected override void OnFrame()
    {
        if (isSe)
        {
            SePlayer.PlaySE(SeId.Select);
            isSe = false;
        }
    }

    /// <summary>Every image but the chosen one takes touches; the chosen one takes them as <paramref name="isTouchable"/> says.</summary>
    private static void SetTouchable(Graphic[] images, int id, bool isTouchable)
    {
        // Changes this one image and leaves the others alone, so a caller must free the previous
        // choice itself. An ID without an image, such as -1, is ignored.
        if (id >= 0 && id < images.Length && images[id] != null)
        {
            images[id].RaycastTarget = isTouchable;
        }
    }

    private static void SetOn(Toggle[] toggles, int id)
    {
        if (id >= 0 && id < toggles.Length)
        {
            toggles[id].SetWithoutNotify(true);
        }
    }

    private static void ShowOnlyAll(Toggle[] toggles)
    {
        foreach (var (id, toggle) in toggles.Index())
        {
            // Silent, because a notification would run ClickFilterBtn and edit the list being
            // loaded.
            toggle.SetWithoutNotify(id == 0);
        }
    }

    private static List<int> LoadFilter(Toggle[] toggles, Graphic[] images, int[]? chosen)
    {
        ShowOnlyAll(toggles);
        List<int> list = [];
        foreach (var id in chosen ?? [])
        {
            // Kept even when no toggle stands for it, so that confirming without a change does not
            // drop it.
            list.Add(id);
            if (id >= 0 && id < toggles.Length)
            {
                toggles[id].SetWithoutNotify(true);
            }
        }

        // "All" shows off beside the chosen values, so that the dialog opens as the list stands.
        if (chosen is { Length: > 0 })
        {
            toggles.ElementAtOrDefault(0)?.SetWithoutNotify(false);
        }

        // "All" can be tapped only while some value is chosen; with an empty list it is already
        // on.
        SetTouchable(images, 0, chosen is { Length: > 0 });
        return list;
    }

    private void InitFilter(Toggle[] toggles, Label[] texts, Graphic[] images, Func<List<int>> list, Func<int, string> keyOf)
    {
        foreach (var (id, toggle) in toggles.Index())
        {
            SetText(texts.ElementAtOrDefault(id), LocalizeManager.Get(keyOf(id)));
            // Taken out of its group so that several values can be on at once.
            toggle.Group = null;
            SetToggleListener(toggle, isOn => ClickFilterBtn(id, list(), toggles, images, isOn));
        }
    }

    private void ClickSortBtn(int id)
    {
        sortId = id;
        // Goes through every image, so the key chosen before takes touches again without having to
        // be remembered.
        foreach (var (index, image) in sortBtnImage.Index())
        {
            image.RaycastTarget = index != id;
        }
    }

    private void AscChange(bool flag)
    {
        isSe = true;
        isAsc = flag;
        // With only two orders, the one not chosen is the one to free.
        SetTouchable(AscBtnImage, flag ? 0 : 1, true);
        SetTouchable(AscBtnImage, flag ? 1 : 0, false);
    }

    /// <summary>The first choice of a filter stands for "all", and is on exactly while no other is.</summary>
    private void ClickFilterBtn(int id, List<int> list, Toggle[] toggles, Graphic[] images, bool value)
    {
        // From "all", tapping 2 gives [2] and switches "all" off; tapping 3 gives [2, 3];
        // switching both off again empties the list and brings "all" back. Tapping "all" at [2, 3]
        // clears both at once.
        isSe = true;
        // Frees "all" first; the two branches that end with an empty list lock it again.
        SetTouchable(images, 0, true);
        if (!value)
        {
            // Removes every copy, since a list loaded by Set may hold the same ID twice and one
            // left over would keep "all" off.
            list.RemoveAll(chosen => chosen == id);
            if (list.Count == 0 && toggles.Length > 0)
            {
                toggles[0].SetWithoutNotify(true);
                SetTouchable(images, 0, false);
            }
        }
        else if (id != 0)
        {
            list.Add(id);
            toggles.ElementAtOrDefault(0)?.SetWithoutNotify(false);
        }
        else
        {
            list.Clear();
            SetTouchable(images, 0, false);
            foreach (var other in toggles.Skip(1))
            {
                other.SetWithoutNotify(false);
            }
        }
    }

    private IEnumerator CloseProc()
    {
        PhoneUIManager.Instance?.CurrentRenderType = prevPhoneRenderType;
        yield return ModalBlur.Dismiss(blur, anim);

        // Comes after the dismissal has finished, so the owner may clean up without cutting the
        // animation short.
        closeAction?.Invoke();
    }
}
