namespace MIRLAK.SceneHome.UI;

/// <summary>The icon of the options app, which has nothing to announce.</summary>
public sealed class OptionUI : MenuIconBase
{
    protected override void _UpdatePlayableInfo()
    {
    }
}
