namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The icon of the options app, which has nothing to announce.</summary>
public sealed class OptionUI : MenuIconBase;
