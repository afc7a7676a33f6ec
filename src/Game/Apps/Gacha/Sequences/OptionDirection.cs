using MIRLAK.Util.Sequence;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>A draw to present: its gacha, where that stood in the list, and what the server gave.</summary>
public sealed class OptionDirection : SequenceOptionBase
{
    public int gachaId;

    /// <summary>The gacha's place among the displayed ones at the draw; -1 when it had none.</summary>
    public int gachaIndex = -1;

    public GachaResult? response;

    /// <summary>A gacha paid in crowns.</summary>
    public bool isVirtual;
}
