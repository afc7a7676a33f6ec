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
namespace MIRLAK.SceneQuest.UI.Event;

/// <summary>A boost's label and its rate.</summary>
public sealed class HantBoostInfoUI : UIBase
{
    [Bound] private Label? textInfo;
    [Bound] private Label? textBoostNum;

    public void Set(string info, string boostNum)
    {
        SetText(textInfo, info);
        SetText(textBoostNum, boostNum);
    }
}
