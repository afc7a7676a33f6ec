using MIRLAK.Network;
using MIRLAK.Common.Header;
using MIRLAK.Data;

namespace MIRLAK.SceneCardStory.Header;

/// <summary>The story keys the player holds, as of this frame.</summary>
public class Key : CurrencyBase
{
    protected override void OnFrame()
    {
        base.OnFrame();
        SetHaveNum(ItemDataManager.TotalCountByItemType(ItemType.CardStory));
    }
}
