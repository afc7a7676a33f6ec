namespace MIRLAK.SceneBoxGacha;

/// <summary>The box gacha of an event.</summary>
public sealed class SceneBoxGacha
{
    /// <summary>Opens the box gacha of that box.</summary>
    public static void PlayBoxGachaScene(int boxGachaId) => NotBuilt.Yet("Events");
}
