/*
 * Ties the exchange's icon to its scene, and sets no badge count of its own.
 */
using MIRLAK.Network;

namespace MIRLAK.SceneHome.UI.MenuIcon;

/// <summary>The exchange's icon.</summary>
public sealed class SpecialExchangeMenuUI : MenuIconBase
{
    public override HomeIcon AppType => HomeIcon.EventTrade;

    protected override SceneId LoadSceneId => SceneId.SceneSpecialExchange;

    protected override bool CountsInBadge => false;
}
