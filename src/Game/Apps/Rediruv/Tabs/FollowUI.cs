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

/// <summary>Keeps its object where the target is, so that the feed's slide clips, which move the anchors, move the videos.</summary>
public sealed class FollowUI : Behaviour
{
    [Bound] public Transform? m_target;

    protected override void OnLateFrame()
    {
        if (m_target != null)
        {
            Transform.Position = m_target.Position;
        }
    }
}
