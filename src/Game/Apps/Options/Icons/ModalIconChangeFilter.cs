using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Network;

namespace MIRLAK.Option.Modal;

/// <summary>
/// Narrows an icon grid to chosen characters: one switch for all, one for each character and one for the rest. Either All is on alone,
/// or it is off and some other switch is on.
/// </summary>
public sealed class ModalIconChangeFilter : MIRLAK.Modal.ModalBase
{
    private const int FirstNumberedAfterOther = 9;

    // The seven characters and Other, chosen one by one, add up to All; this bit, which no switch has, keeps such a choice from
    // showing the characters that have switches of their own.
    private const int ChosenOneByOne = 0x8000;

    private static readonly List<IconFilterType> types =
    [
        IconFilterType.All, IconFilterType.Chara1, IconFilterType.Chara2, IconFilterType.Chara3, IconFilterType.Chara4, IconFilterType.Chara5,
        IconFilterType.Chara6, IconFilterType.Chara7, IconFilterType.Other, IconFilterType.Chara8, IconFilterType.Chara9,
        IconFilterType.Chara10, IconFilterType.Chara11, IconFilterType.Chara12,
    ];

    [Bound] private Label? textTitle;
    [Bound] private Label? textFilterTitle;
    [Bound] private Label? textFilterSubTitle;
    [Bound] private FilterBar?[] filters = [];
    [Bound] private MIRLAK.Modal.Button? buttonReset;
    [Bound] private MIRLAK.Modal.Button? buttonCancel;
    [Bound] private MIRLAK.Modal.Button? buttonOk;

    private IconFilterType filterTypeOld = IconFilterType.All;

    public Action<IconFilterType>? OnFilterChange { get; set; }

    public static IReadOnlyList<IconFilterType> Types => types;

    public static int GetIconIndex(IconFilterType type) => types.IndexOf(type);

    /// <summary>The caption of a grid's filter button for that value.</summary>
    public static string Caption(IconFilterType type)
    {
        var index = GetIconIndex(type);
        var caption = index >= 0 ? LocalizeManager.Get($"OPTION_FILTER_TYPE{index}") : "";
        return caption.Length > 0 ? caption : LocalizeManager.Get("OPTION_FILTER_PLURAL");
    }

    /// <summary>Whether the filter hides the icon. Characters without a switch of their own go under Other.</summary>
    public static bool IsIgnore(IconFilterType filter, int collectionId)
    {
        if (filter == IconFilterType.All)
        {
            return false;
        }

        if (ResponseCache.MetaGetData?.GetMasterIcon(collectionId) is not { } icon)
        {
            return true;
        }

        var (bits, chara) = ((int)filter, icon.character_id);
        if (chara is >= 1 and <= 7)
        {
            return (bits & (1 << (chara - 1))) == 0;
        }

        if (CharacterManager.GetById(chara) is null)
        {
            return (bits & (int)IconFilterType.Other) == 0;
        }

        // A character past the last switch has no bit, and shows only under All: the mark of a choice made one by one is no switch.
        return chara >= 16 || (bits & ~ChosenOneByOne & (1 << chara)) == 0;
    }

    public IEnumerator Open(IconFilterType type)
    {
        filterTypeOld = type;
        SetToggles(type);
        yield return base.Open();
        foreach (var bar in filters)
        {
            bar?.OnChangeToggle = OnChangeToggle;
        }

        buttonBg?.SetButtonListener(() => StartRoutine(Close()), true);
        buttonCancel?.SetButtonListener(() => StartRoutine(Close()), true);
        buttonOk?.SetButtonListener(OnOk, true);
        buttonReset?.SetButtonListener(() => SetToggles(IconFilterType.All));
    }

    public override IEnumerator Close()
    {
        yield return base.Close();
        Destroy(SceneObject);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        for (var i = 0; i < filters.Length && i < types.Count; i++)
        {
            if (filters[i] is not { } bar)
            {
                continue;
            }

            bar.SetText(LocalizeManager.Get($"OPTION_FILTER_TYPE{i}"));
            bar.FilterType = types[i];
            if (i >= FirstNumberedAfterOther)
            {
                SetActive(bar, CharacterManager.GetById(i - 1) is not null);
            }
        }

        SetText(textTitle, LocalizeManager.Get("OPTION_FILTER_TITLE"));
        SetText(textFilterTitle, LocalizeManager.Get("OPTION_FILTER_FILTER_TITLE"));
        SetText(textFilterSubTitle, LocalizeManager.Get("OPTION_FILTER_FILTER_SUBTITLE"));
        buttonReset?.Init(LocalizeManager.Get("OPTION_FILTER_FILTER_BUTTON_RESET"), null);
        buttonCancel?.Init(LocalizeManager.Get("OPTION_FILTER_FILTER_BUTTON_CANCEL"), null);
        buttonOk?.Init(LocalizeManager.Get("OPTION_FILTER_FILTER_BUTTON_OK"), null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        BackButtonManager.SetBackAction(OnBack);
    }

    protected override void OnDisable()
    {
        BackButtonManager.DelItemBackAction(OnBack);
        base.OnDisable();
    }

    private void OnBack() => StartRoutine(Close());

    private void SetToggles(IconFilterType value)
    {
        var all = value == IconFilterType.All;
        for (var k = 0; k < filters.Length; k++)
        {
            if (filters[k] is not { } bar)
            {
                continue;
            }

            bar.IsOn = k == 0 ? all : !all && ((int)value & (1 << (k - 1))) != 0;
            if (k == 0)
            {
                bar.IsInteractable = !all;
            }
        }
    }

    private void OnChangeToggle(IconFilterType type, bool on)
    {
        var all = filters.ElementAtOrDefault(0);
        if (type == IconFilterType.All)
        {
            all?.IsInteractable = !on;
            if (on)
            {
                foreach (var bar in filters.Skip(1))
                {
                    bar?.IsOn = false;
                }

                return;
            }
        }
        else if (on)
        {
            all?.IsOn = false;
            return;
        }

        if (!filters.Skip(1).Any(bar => bar is { IsOn: true }))
        {
            all?.IsOn = true;
        }
    }

    /// <summary>The value of the switches, in the order of the bars: All alone, or the union of the others.</summary>
    public static IconFilterType ValueOf(IReadOnlyList<bool> barsOn)
    {
        if (barsOn.Count > 0 && barsOn[0])
        {
            return IconFilterType.All;
        }

        var value = 0;
        for (var k = 1; k < barsOn.Count; k++)
        {
            value |= barsOn[k] ? 1 << (k - 1) : 0;
        }

        return (IconFilterType)(value | (value == (int)IconFilterType.All ? ChosenOneByOne : 0));
    }

    private void OnOk()
    {
        OnFilterChange?.Invoke(ValueOf([.. filters.Select(bar => bar is { IsOn: true })]));
        StartRoutine(Close());
    }
}
