using EngineUtil.Scene;
using EngineUtil;
using MIRLAK.App;
using MIRLAK.Common;
using MIRLAK.Data;
using MIRLAK.Localize;
using MIRLAK.Modal;
using MIRLAK.Network.Api;
using MIRLAK.Network.Response;
using MIRLAK.Network;
using MIRLAK.SceneContacts;
using MIRLAK.SceneHome.UI;
using MIRLAK.Util.Sound;
using MIRLAK;
using Sound;
using UI;

namespace Rediruv;

/// <summary>The app's tabs, in the order of the tab bar.</summary>
public enum Tabkind
{
    eNone = -1,
    eReccomend = 0,
    eSearch = 1,
    eShop = 2,
    eProfile = 3,
}
