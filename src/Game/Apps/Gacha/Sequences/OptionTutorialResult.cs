using MIRLAK.Util.Sequence;
using MIRLAK.Network.Response;

namespace MIRLAK.SceneGacha.Sequence;

/// <summary>The lesson's draw whose result is shown.</summary>
public sealed class OptionTutorialResult : SequenceOptionBase
{
    public int gachaId;
    public GachaResult? response;
}
