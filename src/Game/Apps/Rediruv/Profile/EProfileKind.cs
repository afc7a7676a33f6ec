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

/// <summary>Whose profile a page shows.</summary>
public enum EProfileKind
{
    eNPC = 0,
    eUser = 1,
    eOwn = 2,
}
