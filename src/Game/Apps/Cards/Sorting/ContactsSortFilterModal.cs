using EngineUtil;
using EngineUtil.Animation;
using EngineUtil.Scene;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;

namespace MIRLAK.SceneContacts;

/// <summary>Edits a copy of a list's order and filters, and hands it back only when the player confirms.</summary>
public sealed class ContactsSortFilterModal : UIBase
{
    public const string TemplatePath = "Contacts/Modal_SortFilter";

    private readonly List<int> rare = [];
    private readonly List<int> sins = [];
    private readonly List<int> charaIds = [];

    [Bound] private Canvas canvas = null!;
    [Bound] private Toggle[] sortButton = [];
    [Bound] private Toggle[] AscButton = [];
    [Bound] private Toggle[] rareFilterButton = [];
    [Bound] private Toggle[] sinsFilterButton = [];
    [Bound] private Toggle[] toggleCharas = [];
    [Bound] private SceneObject goCharaRoot = null!;
    [Bound] private SceneObject levelSortBtnRoot = null!;
    [Bound] private SceneObject charaSortBtnRoot = null!;
    [Bound] private SceneObject treetBtnRoot = null!;
    [Bound] private PushButton DecisionButton = null!;
    [Bound] private PushButton ResetButton = null!;
    [Bound] private PushButton CancelButton = null!;
    [Bound] private PushButton backGroundButton = null!;
    [Bound] private AnimationInOut anim = null!;

    private int sortId;
    private bool isAsc;
    private BehaviourBase host = null!;
    private Action? closeAction;
    private Action<SortFilterData>? decisionAct;
    private PhoneUIManager.RenderType prevPhoneRenderType = PhoneUIManager.RenderType.Invalid;

    public void Init(Action? closeAction, BehaviourBase? routineHost)
    {
        (this.closeAction, host) = (closeAction, routineHost ?? this);
        Listen(sortButton, (id, _) => sortId = id);
        Listen(AscButton, (id, _) => isAsc = id == 1);
        Listen(rareFilterButton, (id, isOn) => ClickFilterBtn(id, rare, isOn));
        Listen(sinsFilterButton, (id, isOn) => ClickFilterBtn(id, sins, isOn));
        Listen(toggleCharas, (id, isOn) => ClickFilterBtn(id, charaIds, isOn));
        SetButtonListener(DecisionButton, DecisionClick);
        SetButtonListener(ResetButton, ResetClick);
        SetButtonListener(CancelButton, CancelClick);
        SetButtonListener(backGroundButton, Close);
        if (PhoneUIManager.Instance is { } phone)
        {
            (prevPhoneRenderType, phone.CurrentRenderType) = (phone.CurrentRenderType, PhoneUIManager.RenderType.TypeUI);
        }
    }

    public void Set(SortFilterData current, Action<SortFilterData>? action, bool bViewChara)
    {
        Load(bViewChara ? current : current with { charaIds = [] });
        SetActive(goCharaRoot, bViewChara);
        decisionAct = action;
        BackButtonManager.SetBackAction(Close);
    }

    /// <param name="type">0 performers' cards, 1 memories, 2 and 3 their fragments.</param>
    public void ChangeBtnView(int type)
    {
        ChangeBtnView(type is 0 or 2);
        SetActive(levelSortBtnRoot, type < 2);
        SetActive(treetBtnRoot, type < 2);
    }

    public void ChangeBtnView(bool isCharaView) => SetActive(charaSortBtnRoot, isCharaView);

    public void DecisionClick()
    {
        SePlayer.PlaySE(SeId.DecideSmall);
        decisionAct?.Invoke(new() { sortId = sortId, isAsc = isAsc, rare = [.. rare], sins = [.. sins], charaIds = [.. charaIds] });
        Close();
    }

    public void ResetClick()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Load(new());
    }

    public void CancelClick()
    {
        SePlayer.PlaySE(SeId.Cancel);
        Close();
    }

    public void Close()
    {
        BackButtonManager.DelItemBackAction(Close);
        host.StartRoutine(CloseProc());
    }

    protected override void OnCreate()
    {
        SceneManager.RegisterCanvas(canvas);
        canvas.SetCanvasCamera();
    }

    /// <summary>The first choice of a filter stands for "all", and is on exactly while no other is.</summary>
    private static void ClickFilterBtn(int id, List<int> list, bool value)
    {
        list.RemoveAll(chosen => id == 0 || chosen == id);
        if (value && id != 0)
        {
            list.Add(id);
        }
    }

    private static void Show(Toggle[] toggles, Func<int, bool> isOn)
    {
        foreach (var (id, toggle) in toggles.Index())
        {
            toggle.SetWithoutNotify(isOn(id));
        }
    }

    private void Listen(Toggle[] toggles, Action<int, bool> onChange)
    {
        foreach (var (id, toggle) in toggles.Index())
        {
            SetToggleListener(toggle, isOn =>
            {
                SePlayer.PlaySE(SeId.Select);
                onChange(id, isOn);
                ShowChoice();
            });
        }
    }

    private void Load(SortFilterData data)
    {
        (sortId, isAsc) = (data.sortId, data.isAsc);
        foreach (var (list, values) in new[] { (rare, data.rare), (sins, data.sins), (charaIds, data.charaIds) })
        {
            list.Clear();
            list.AddRange(values);
        }

        ShowChoice();
    }

    private void ShowChoice()
    {
        Show(sortButton, id => id == sortId);
        Show(AscButton, id => id == 1 == isAsc);
        foreach (var (toggles, list) in new[] { (rareFilterButton, rare), (sinsFilterButton, sins), (toggleCharas, charaIds) })
        {
            Show(toggles, id => id == 0 ? list.Count == 0 : list.Contains(id));
        }
    }

    private IEnumerator CloseProc()
    {
        PhoneUIManager.Instance?.CurrentRenderType = prevPhoneRenderType;
        yield return anim.Out();
        closeAction?.Invoke();
    }
}
