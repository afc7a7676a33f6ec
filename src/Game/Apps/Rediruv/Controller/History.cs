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

/// <summary>One screen of the window stack. A kind of none stands for the tab under all the windows.</summary>
public sealed class History
{
    public EWindowKind m_kind = EWindowKind.eNone;
    public int m_orderInLayer = 1;
    public Param m_param = new();
}
