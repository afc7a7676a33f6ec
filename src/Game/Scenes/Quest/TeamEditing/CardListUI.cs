using EngineUtil;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.SceneContacts;
using MIRLAK.Util.Sound;
using UI;
using static MIRLAK.SceneQuest.UI.TeamEditCardUI;

namespace MIRLAK.SceneQuest.UI.TeamEdit;

/// <summary>The owned cards of the chosen slot's kind, sorted and filtered. Only the cells in sight exist.</summary>
public sealed class CardListUI : UIBase
{
    private const float CellGap = 14;

    [Bound] private ScrollView scrollRect = null!;
    [Bound] private RectTransform[] cellTemplates = [];
    [Bound] private SceneObject[] iconDisplays = [];
    [Bound] private PushButton sortFilterButton = null!;
    [Bound] private PushButton changeDisplayButton = null!;
    [Bound] private Label sortText = null!;
    [Bound] private Transform sortIcon = null!;
    [Bound] private Label noneText = null!;

    private TeamEditModalUI editor = null!;
    private ObjectPool<EditCardUI>[] pools = [];
    private LazyScrollController? lazyScroll;
    private CardType nowActiveCardType;
    private SortFilterData sortFilterData = new() { sortId = (int)CardDataManager.CardSortType.param };

    public enum ChangeDisplayType
    {
        TOTAL_POWER = 0,
        CARD_LEVEL = 1,
        ATTRIBUTE = 2,
        CARD_NAME = 3,
    }

    public ChangeDisplayType NowChangeDisplayType { get; private set; }

    private EditCardUI.CardSize NowActiveCardSize => NowChangeDisplayType >= ChangeDisplayType.ATTRIBUTE ? EditCardUI.CardSize.SIZE_M : EditCardUI.CardSize.SIZE_S;

    private IEnumerable<EditCardUI> ShownCells => pools.SelectMany(pool => pool.All).Where(cell => cell.SceneObject.ActiveSelf);

    public void Initialize(TeamEditModalUI editor)
    {
        this.editor = editor;
        pools = Array.ConvertAll(cellTemplates, template => new ObjectPool<EditCardUI>(template.SceneObject));
        lazyScroll = new LazyScrollController(scrollRect, cellTemplates[^1].Height, cellTemplates[^1].Height, bReuseItem: true);
        nowActiveCardType = editor.Team.GetSettingsDataFromTeam().cardType;
        SetButtonListener(sortFilterButton, OnSortFilterButton);
        SetButtonListener(changeDisplayButton, OnChangeDisplayButton);
        SetIconDisplays();
        ChangeSortFilterType(sortFilterData);
    }

    public void ChangeViewCardType(CardType nowCardTypeOnTeam)
    {
        if (nowCardTypeOnTeam != nowActiveCardType)
        {
            nowActiveCardType = nowCardTypeOnTeam;
            CreateList();
        }

        UpdateMarks();
    }

    public void UpdateMarks() => ShownCells.ToList().ForEach(cell => cell.UpdateMarks());

    /// <param name="cardId">-1 for every card.</param>
    public void ReloadImage(int cardId) => ShownCells.Where(cell => cardId == -1 || cell.CardID == cardId).ToList().ForEach(cell => cell.SetViewType(true));

    protected override void OnDestroy()
    {
        lazyScroll?.Dispose();
        Array.ForEach(pools, pool => pool.Dispose());
    }

    private void ChangeSortFilterType(SortFilterData data)
    {
        sortFilterData = data;
        sortText.Text = LocalizeManager.Get($"CONTACTS_SORT_TYPE{data.sortId + 1}");
        sortIcon.LocalEulerAngles = new(0, 0, data.isAsc ? -90 : 90);
        CreateList();
    }

    private void CreateList()
    {
        var (by, isScaled) = (sortFilterData, editor.Options.IsFromBattlePrepare);
        OwnedCardData?[] cards = nowActiveCardType == CardType.CHARA
            ? CardDataManager.GetCharaCardList(by.sortId, by.isAsc, by.rare, by.sins, isScaled)
            : CardDataManager.GetMemoryCardList(by.sortId, by.isAsc, by.rare, by.sins, isScaled);
        noneText.Text = LocalizeManager.Get(nowActiveCardType == CardType.CHARA ? "TEAM_EDIT_TEAM_CHARA_NONE" : "TEAM_EDIT_TEAM_MEMORY_NONE");
        SetActive(noneText, cards.Length == 0);
        Array.ForEach(pools, each => each.All.Where(cell => cell.SceneObject.ActiveSelf).ToList().ForEach(each.Return));

        var (template, pool, content) = (cellTemplates[(int)NowActiveCardSize], pools[(int)NowActiveCardSize], scrollRect.Content!);
        var pitch = new Vector2(template.Width + CellGap, template.Height + CellGap);
        var columns = Math.Max(1, (int)(content.Width / pitch.X));
        var margin = (content.Width - (columns * pitch.X) + CellGap) / 2;
        content.Height = (((cards.Length / columns) + 1) * pitch.Y) + CellGap;
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0 };
        lazyScroll?.SetItem([.. cards.Prepend(null).Select((card, index) => new LazyScrollItem
        {
            pos = new(margin + (index % columns * pitch.X), -CellGap - (index / columns * pitch.Y), 0),
            size = pitch,
            onEnter = position => AddCard(pool, card, position),
            onExit = cell => pool.Return(cell as EditCardUI),
        })]);
        lazyScroll?.OnScrollValueChanged(Vector2.Zero);
    }

    private EditCardUI AddCard(ObjectPool<EditCardUI> pool, OwnedCardData? card, Vector3 position)
    {
        var cell = pool.Get(scrollRect.Content);
        ((RectTransform)cell.Transform).AnchoredPosition = new(position.X, position.Y);
        SetActive(cell, true);
        cell.Initialize(editor, card);
        return cell;
    }

    private void OnSortFilterButton()
    {
        if (TeamEditControlUI.Instance?.GetIsNowTeamChange() == false && Templates.Instantiate<ContactsSortFilterModal>(ContactsSortFilterModal.TemplatePath, null) is { } sortFilter)
        {
            var uncover = editor.CoverWithDialog();
            sortFilter.Init(() =>
            {
                uncover();
                Destroy(sortFilter.SceneObject);
            }, this);
            sortFilter.Set(sortFilterData, ChangeSortFilterType, bViewChara: false);
            sortFilter.ChangeBtnView(nowActiveCardType == CardType.CHARA);
        }
    }

    private void OnChangeDisplayButton()
    {
        if (TeamEditControlUI.Instance?.GetIsNowTeamChange() != false)
        {
            return;
        }

        QuestSoundSystem.PlaySE(SeId.Select);
        var size = NowActiveCardSize;
        NowChangeDisplayType = (ChangeDisplayType)(((int)NowChangeDisplayType + 1) % Enum.GetValues<ChangeDisplayType>().Length);
        if (size != NowActiveCardSize)
        {
            CreateList();
        }

        ShownCells.ToList().ForEach(cell => cell.SetViewType(false));
        TeamEditControlUI.Instance?.UpdateTeamData();
        SetIconDisplays();
    }

    private void SetIconDisplays()
    {
        foreach (var (type, icon) in iconDisplays.Index())
        {
            SetActive(icon, type == (int)NowChangeDisplayType);
        }
    }
}
