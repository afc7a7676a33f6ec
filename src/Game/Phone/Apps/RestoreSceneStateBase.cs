namespace MIRLAK.SceneHome;

/// <summary>What an app needs to rebuild its screen after its scene was replaced. Each app derives its own.</summary>
public class RestoreSceneStateBase;
