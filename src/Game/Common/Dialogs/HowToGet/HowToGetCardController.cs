using MIRLAK.Network.Response;

namespace MIRLAK.Modal;

/// <summary>Fills and runs the dialog of the ways to get a card.</summary>
public sealed class HowToGetCardController
{
    public HowToGetCardController(ModalHowToGetCard view, TargetAccess? targetAccess, bool bDestroyBySelect)
    {
    }

    public Action? OnMoveScene { get; set; }

    public Action? OnMoveSceneBefore { get; set; }

    public IEnumerator Open(int cardId) => NotBuilt.Routine(nameof(HowToGetCardController));
}
