using MIRLAK;

namespace Rediruv;

/// <summary>A profile page: a character account's, another player's or the player's own, with its grid of videos.</summary>
public sealed class Profile : UIBase
{
    public EProfileKind m_profileKnd = EProfileKind.eOwn;

    /// <summary>The account of a character, the id of another player, or 0 for the player.</summary>
    public int m_charaId;

    public void Init(EProfileKind kind, int id)
    {
        (m_profileKnd, m_charaId) = (kind, id);
        InitInfo();
    }

    public void InitInfo() => NotBuilt.Yet("Short-video profile");

    public void Suspend() => NotBuilt.Yet("Short-video profile", false);
}
