using MIRLAK.Localize;

namespace MIRLAK.Option.System;

/// <summary>The captions of the battle settings' row of four tabs; which page each shows is the template's.</summary>
public sealed class GameWidRootTab : UIBase
{
    [Bound] private Label? tab1_TextToggle;
    [Bound] private Label? tab2_TextToggle;
    [Bound] private Label? tab3_TextToggle;
    [Bound] private Label? tab4_TextToggle;

    protected override void OnCreate()
    {
        base.OnCreate();
        SetText(tab1_TextToggle, LocalizeManager.Get("OPTION_BATTLE_TAB_NAME1"));
        SetText(tab2_TextToggle, LocalizeManager.Get("OPTION_BATTLE_TAB_NAME2"));
        SetText(tab3_TextToggle, LocalizeManager.Get("OPTION_BATTLE_TAB_NAME3"));
        SetText(tab4_TextToggle, LocalizeManager.Get("OPTION_BATTLE_TAB_NAME4"));
    }
}
