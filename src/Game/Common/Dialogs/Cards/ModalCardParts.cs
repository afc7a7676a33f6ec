using MIRLAK.Data;

namespace MIRLAK.Modal;

/// <summary>A card's fragments.</summary>
public sealed class ModalCardParts : UIBase
{
    public void Init(CardDataManager.CardFragmentData fragmentData, Action? onClose, bool isMovieStillMark) =>
        NotBuilt.Yet(nameof(ModalCardParts));

    public void Init(CardDataManager.CardFragmentData fragmentData, Action? onClose, Action? onComposite, bool isMovieStillMark) =>
        NotBuilt.Yet(nameof(ModalCardParts));
}
