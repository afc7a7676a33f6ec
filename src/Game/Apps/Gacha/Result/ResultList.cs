using MIRLAK.Gacha.Direction;

namespace MIRLAK.Gacha.Result;

/// <summary>The spelled letters that turn into the marks of the drawn cards.</summary>
public sealed class ResultList : UIBase
{
    public bool IsPlayingAnimations => NotBuilt.Yet("Gacha app", false);

    public void Init(string text, DirectionData[] directionData, Action? onResultWordSE) => NotBuilt.Yet("Gacha app");

    public void PlayResultOpen() => NotBuilt.Yet("Gacha app");

    public void PlayResultChange() => NotBuilt.Yet("Gacha app");

    public void Skip() => NotBuilt.Yet("Gacha app");
}
