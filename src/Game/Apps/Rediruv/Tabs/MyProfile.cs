/*
 * Shows the player's own profile: Init and Resume both run Show, which sets the body's kind and
 * character id before InitInfo builds the page from them.
 */
namespace Rediruv;

/// <summary>The player's own profile page.</summary>
public sealed class MyProfile : TabBase
{
    [Bound] private Profile? m_body;

    public override string TabName => "REDIRUV_TAB_PROFILE";

    public override void Init() => Show();

    public override void Resume() => Show();

    public override void Suspend() => m_body?.Suspend();

    private void Show()
    {
        SetupBGM();
        if (m_body != null)
        {
            (m_body.m_profileKnd, m_body.m_charaId) = (EProfileKind.eOwn, 0);
            m_body.InitInfo();
        }
    }
}
