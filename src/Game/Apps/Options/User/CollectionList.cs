using MIRLAK.Localize;
using MIRLAK.Option.Modal;
using MIRLAK.Util.Sound;

namespace MIRLAK.Option.User;

/// <summary>A tab of the icon and frame page: showing it rebuilds its grid a frame later, hiding it reports what was seen.</summary>
public abstract class CollectionList<TItem> : UIBase where TItem : UIBase, ICollectionCell
{
    [Bound] protected TItem? iconPrefab;
    [Bound] protected ScrollView? scrollRect;
    [Bound] protected GridLayout? gridLayoutGroup;
    [Bound] protected Label? textNone;

    protected CollectionGrid<TItem>? grid;

    public int CurrentCollectionId { get; set; }

    public Action<int>? OnChange { get; set; }

    public void SelectCollection(List<int> collectionIds) => CollectionGrid<TItem>.SelectCollection(collectionIds);

    /// <summary>Lays the grid out from the cached icon list.</summary>
    protected abstract void AddItems();

    /// <summary>Another entry chosen is told to the page; a new one is seen.</summary>
    protected void OnTap(int collectionId, ref int isNew, TItem tapped)
    {
        if (collectionId != CurrentCollectionId)
        {
            SePlayer.PlaySE(SeId.Select);
            CurrentCollectionId = collectionId;
            OnChange?.Invoke(collectionId);
        }

        grid!.Tapped(tapped, collectionId, ref isNew);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(textNone, LocalizeManager.Get("OPTION_ICON_NONE"));
        grid = new CollectionGrid<TItem>(scrollRect, gridLayoutGroup, iconPrefab?.SceneObject);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        grid?.RemoveAll();
        StartRoutine(BuildNextFrame());
    }

    protected override void OnDisable()
    {
        if (grid != null)
        {
            SelectCollection(grid.RemoveNews);
        }

        base.OnDisable();
    }

    protected override void OnFrame() => grid?.Tick();

    protected override void OnDestroy()
    {
        grid?.Dispose();
        base.OnDestroy();
    }

    // The layout's sizes are right only a frame after showing.
    private IEnumerator BuildNextFrame()
    {
        yield return null;
        AddItems();
    }
}
