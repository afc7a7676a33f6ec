namespace Rediruv;

/// <summary>The app's tabs, in the order of the tab bar.</summary>
public enum Tabkind
{
    eNone = -1,
    eReccomend = 0,
    eSearch = 1,
    eShop = 2,
    eProfile = 3,
}
