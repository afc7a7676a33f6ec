namespace Rediruv;

/// <summary>A profile over the screen: another player's, or a character account's.</summary>
public sealed class ProfileWindow : WindowBase
{
    [Bound] private Profile? m_body;

    public override void Init(Param param)
    {
        base.Init(param);
        if (param.m_userId < 1)
        {
            m_body?.Init(EProfileKind.eNPC, param.m_charaId);
        }
        else
        {
            m_body?.Init(EProfileKind.eUser, param.m_userId);
        }
    }
}
