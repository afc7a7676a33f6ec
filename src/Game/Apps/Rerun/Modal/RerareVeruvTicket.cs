/*
 * Compares the held total with the last one taken on each frame and rolls the number from old to
 * new on a change. Starting, or being enabled again later, sets the number outright without a
 * roll.
 */
using MIRLAK.Common.Header;
using MIRLAK.Data;
using MIRLAK.Network;

namespace MIRLAK.SceneRerareVeruv;

/// <summary>How many re-run tickets the player holds, counting up or down as the number changes; its buy button opens the shop.</summary>
public class RerareVeruvTicket : CurrencyBase
{
    private const int Most = 99_999_999;

    private int oldHaveCount;
    private bool started;

    public void InitOldHaveCount()
    {
        oldHaveCount = Held;
        SetHaveNum(oldHaveCount);
    }

    public override void SetHaveNum(int haveCount) => SetText(textNumHave, $"{Math.Clamp(haveCount, 0, Most):#,0}");

    protected override void OnEnable()
    {
        base.OnEnable();
        // An enable that comes before OnStart is skipped, as OnStart sets the number itself.
        if (started)
        {
            InitOldHaveCount();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        started = true;
        InitOldHaveCount();
        SetBuyListener(() => SceneShop.SceneShop.PlayShopScene(ItemType.Event));
        SetButtonVisible(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var held = Held;
        if (held == oldHaveCount)
        {
            return;
        }

        // The roll needs the old total, so oldHaveCount is overwritten after this: 5 to 8 counts
        // up, 8 to 5 down.
        StartRoutine(held > oldHaveCount ? NumUpProc(oldHaveCount, held, 1, 0.5f) : NumDownProc(oldHaveCount, held, 1, 0.5f));
        oldHaveCount = held;
    }

    private static int Held => ItemDataManager.TotalCountByItemType(ItemType.Event);
}
