using MIRLAK.Network.Response;

namespace MIRLAK.Modal.Ranking;

/// <summary>An event's final ranking.</summary>
public sealed class ModalRanking : ModalBase
{
    public IEnumerator Open(ReleaseEvent.List releaseEvent, Network.Response.Ranking ranking) => NotBuilt.Routine(nameof(ModalRanking));
}
