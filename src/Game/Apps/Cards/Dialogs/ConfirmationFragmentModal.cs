/*
 * Keeps two scene-move callbacks that a caller may set; Init, Set and UpdateView use none of their
 * arguments and only pass this class's name to NotBuilt.Yet.
 */
using MIRLAK.Data;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneContacts;

/// <summary>The ways to get a card's fragments.</summary>
public sealed class ConfirmationFragmentModal : UIBase
{
    public Action? OnMoveScene { get; set; }

    public Action? OnMoveSceneBefore { get; set; }

    public void Init(Action? endAction, int canvasOrder, bool isAutoDelete) => NotBuilt.Yet(nameof(ConfirmationFragmentModal));

    public void Set(CardDataManager.CardFragmentData cardData, TargetAccess? access) => NotBuilt.Yet(nameof(ConfirmationFragmentModal));

    public void UpdateView(TargetAccess? targetAccess) => NotBuilt.Yet(nameof(ConfirmationFragmentModal));
}
