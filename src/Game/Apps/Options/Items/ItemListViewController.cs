namespace MIRLAK.Option.System;

/// <summary>The list of the player's items.</summary>
public sealed class ItemListViewController : UIBase
{
    public Action? m_OnClose;

    public void Init() => NotBuilt.Yet("Owned items");
}
