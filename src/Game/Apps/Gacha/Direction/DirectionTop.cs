namespace MIRLAK.Gacha.Direction;

/// <summary>The board on which the planchette spells a draw's letters.</summary>
public sealed class DirectionTop : UIBase
{
    public void Init(bool isVirtual) => NotBuilt.Yet("Gacha app");

    public void SetPlanchetteRareObj(bool isActive) => NotBuilt.Yet("Gacha app");

    public void SetSkullEye(bool isActive) => NotBuilt.Yet("Gacha app");

    public IEnumerator ProcPlanchette(string text, DirectionData[] directionData) => NotBuilt.Routine("Gacha app");

    public void Skip() => NotBuilt.Yet("Gacha app");

    public void Clear() => NotBuilt.Yet("Gacha app");
}
