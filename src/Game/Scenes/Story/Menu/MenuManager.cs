namespace MIRLAK.Adv;

/// <summary>The story player's menu.</summary>
public partial class MenuManager : UIBase;
