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

/// <summary>The app's windows. The first three stack over the tabs; the others are opened by their owners.</summary>
public enum EWindowKind
{
    eNone = -1,
    eMovie = 0,
    eProfile = 1,
    eHashtag = 2,
    eCommentSelect = 3,
    eCommentList = 4,
    eBuyConfirm = 5,
    eQuality = 6,
    eMAX = 7,
}
