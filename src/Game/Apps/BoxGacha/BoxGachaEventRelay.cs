namespace MIRLAK.SceneBoxGacha;

/// <summary>Passes the numbered events of a clip to whoever listens.</summary>
public class BoxGachaEventRelay : UIBase
{
    public Action<int>? OnEvent { get; set; }

    public void Fire(int index) => OnEvent?.Invoke(index);
}
