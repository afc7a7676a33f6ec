using EngineUtil;
using MIRLAK;
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;

namespace RoomDate;

/// <summary>The header's count of karma points, which counts up or down when it changes.</summary>
public class HeaderKarma : CurrencyBase
{
    private const int MostShown = 99999999;
    private const float CountInterval = 1;
    private const float CountWait = 0.5f;

    private int oldHaveCount;
    private ItemDataManager.ItemData? item;

    public void Init()
    {
        item = ItemDataManager.FirstByItemType(ItemType.Karma);
        if (item != null && imageIcon is RawImage icon)
        {
            GeneralImageManager.Load(item.MasterData?.ItemHeaderIconPath, texture =>
            {
                if (texture != null && icon != null)
                {
                    icon.Texture = texture;
                    SetActive(icon, true);
                }
            }, GeneralImageManager.LoadType.LoadOrDownload);
        }

        InitOldHaveCount();
    }

    public void InitOldHaveCount()
    {
        oldHaveCount = GetHaveCount();
        SetHaveNum(oldHaveCount);
    }

    public override void SetHaveNum(int haveCount) => base.SetHaveNum(Math.Clamp(haveCount, 0, MostShown));

    public int GetHaveCount() => item != null ? ItemDataManager.TotalCountByItemId(item.ItemId) : 0;

    protected override void OnStart() => Init();

    protected override void OnEnable()
    {
        base.OnEnable();
        InitOldHaveCount();
    }

    protected override void OnFrame()
    {
        var count = GetHaveCount();
        if (count == oldHaveCount)
        {
            return;
        }

        // The count runs from the one shown to the new one; counting from the change itself would drop the number to it first.
        StartRoutine(count > oldHaveCount ? NumUpProc(oldHaveCount, count, CountInterval, CountWait) : NumDownProc(oldHaveCount, count, CountInterval, CountWait));
        oldHaveCount = count;
    }
}
