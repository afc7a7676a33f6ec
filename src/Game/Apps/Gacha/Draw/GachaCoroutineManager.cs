namespace MIRLAK.Gacha;

/// <summary>
/// Hosts the draw's request, its presentation, the gacha's dialogs and lists, so that they outlive the view that started them.
/// The app destroys it when it closes, which stops everything still running on it.
/// </summary>
public sealed class GachaCoroutineManager : BehaviourSingleton<GachaCoroutineManager>;
