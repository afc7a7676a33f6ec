/*
 * Routes calls about a character to the edge where its icon waits. RegistInfo picks the side and
 * records it in charaInfos, and UnRegistInfo and ChangeWorkingStatus read that record to reach the
 * same side again. Calls for a character that is not recorded do nothing.
 */
namespace MIRLAK.SceneJOBS.UI.OutSideShop;

/// <summary>The characters of jobs whose balloons are off the screen, waiting at its left and right edges.</summary>
public sealed class OutSideShopInfoManager : UIBase
{
    [Bound] private OutSideShopInfo? rootLeft;
    [Bound] private OutSideShopInfo? rootRight;

    private readonly Dictionary<int, CreatePoint> charaInfos = [];

    public enum CreatePoint
    {
        Invalid = -1,
        Left = 0,
        Right = 1,
    }

    public static OutSideShopInfoManager? Instance { get; private set; }

    public void RegistInfo(int chara_id, CreatePoint point)
    {
        // The first side wins: a character at the left stays there when registered for the right,
        // until UnRegistInfo is called.
        if (charaInfos.ContainsKey(chara_id))
        {
            return;
        }

        var side = point switch
        {
            CreatePoint.Right => rootRight,
            CreatePoint.Left => rootLeft,
            _ => null,
        };
        // Recorded only if the side is bound and accepts the character; Invalid leads to no side
        // and so to no record.
        if (side != null && side.Add(chara_id))
        {
            charaInfos[chara_id] = point;
        }
    }

    public void UnRegistInfo(int chara_id)
    {
        // Removing the record also yields the side, which is needed to find the icon.
        if (!charaInfos.Remove(chara_id, out var point))
        {
            return;
        }

        (point == CreatePoint.Right ? rootRight : rootLeft)?.Remove(chara_id);
    }

    public void ChangeWorkingStatus(int chara_id, bool is_working)
    {
        if (charaInfos.TryGetValue(chara_id, out var point))
        {
            (point == CreatePoint.Right ? rootRight : rootLeft)?.SetWorking(chara_id, is_working);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == null)
        {
            Instance = this;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroy();
    }
}
