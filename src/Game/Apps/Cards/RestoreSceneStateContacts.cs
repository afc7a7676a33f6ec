using MIRLAK.SceneHome;

namespace MIRLAK.SceneContacts;

/// <summary>What the card app needs to be built again as it was: the screen, the tab and the card shown.</summary>
public sealed class RestoreSceneStateContacts : RestoreSceneStateBase
{
    public int screenId;
    public int tab_id;
    public int card_id;
    public bool isChara = true;
    public bool isGoNode;
    public bool isGoLevelLimitExceedModal;
}
