namespace Rediruv;

/// <summary>Whose profile a page shows.</summary>
public enum EProfileKind
{
    eNPC = 0,
    eUser = 1,
    eOwn = 2,
}
