using MIRLAK.Network.Response;

namespace MIRLAK.SceneVidivozu;

/// <summary>Who was being dressed, and the item whose ways to get were open, when another app took the wardrobe's place.</summary>
public sealed class RestoreVidivozuSceneState : SceneHome.RestoreSceneStateBase
{
    public int initCharaID;
    public MasterCollection.List? initCollection;
}
