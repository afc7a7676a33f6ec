namespace Rediruv;

/// <summary>One screen of the window stack. A kind of none stands for the tab under all the windows.</summary>
public sealed class History
{
    public EWindowKind m_kind = EWindowKind.eNone;
    public int m_orderInLayer = 1;
    public Param m_param = new();
}
