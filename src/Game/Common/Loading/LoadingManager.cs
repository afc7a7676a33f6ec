namespace MIRLAK.Common.Loading;

/// <summary>The loading overlay.</summary>
public sealed class LoadingManager : BehaviourSingleton<LoadingManager>
{
    public static bool IsViewSimple => NotBuilt.Yet("Loading overlay", false);

    public static void SetSimpleLoading(bool visible, bool bBlackFilter, bool bTapBlocker, bool bProgress) => NotBuilt.Yet("Loading overlay");
}
