using MIRLAK.App;
using MIRLAK.Network;
using EngineUtil.Scene;
using Common.Modal;
using EngineUtil;
using EngineUtil.Animation;
using UI;
using MIRLAK.Common;
using MIRLAK.Common.Item;
using MIRLAK.Common.Effect;
using MIRLAK.SceneHome.UI;
using MIRLAK.Modal;
using MIRLAK.Data;
using MIRLAK.Network.Response;
namespace MIRLAK.SceneQuest.UI.Event.Ranking;

/// <summary>The friends' check box of the tier window.</summary>
public sealed class RankingSelectFriendButton : UIBase
{
    [Bound] private TextButton? textButton;
    [Bound] private SceneObject? goCheckRoot;
    [Bound] private SceneObject? goCheck;

    public void Init(string text, Action onClick) => textButton?.Init(text, onClick);

    public void SetCheckRoot(bool shown) => SetActive(goCheckRoot, shown);

    public void SetCheck(bool on) => SetActive(goCheck, on);
}
