namespace MIRLAK.Adv.Data;

/// <summary>An item window that the script has opened.</summary>
public sealed class ItemWindow
{
    public string image = "";
    public WindowStillSize size;
    public WindowStillDepth depth;
    public WindowStillPos pos;
}
