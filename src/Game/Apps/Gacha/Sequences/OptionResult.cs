using MIRLAK.Util.Sequence;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>The draw whose result is shown.</summary>
public sealed class OptionResult : SequenceOptionBase
{
    public int gachaId;
    public GachaResult? response;
}
