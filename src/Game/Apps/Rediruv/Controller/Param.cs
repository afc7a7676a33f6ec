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

/// <summary>What a window is opened on; 0 where nothing is given.</summary>
public sealed class Param
{
    public int m_movieId;
    public int m_charaId;
    public int m_userId;
    public int m_hashtagId;
}
