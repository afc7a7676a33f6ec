using WholeInput;
using EngineUtil.Scene;
using MIRLAK.Common.Loading;
using MIRLAK.SceneHome;

namespace Test;

/// <summary>The least of phone apps: it prepares for a second, and the first tap closes it back to the app below.</summary>
public sealed class Test_SceneHomeApp : AppSceneBase
{
    private const float PrepareSeconds = 1;

    public override string LocalizeLabel => "";

    public override SceneId SceneID => SceneId.Test_SceneHomeApp;

    public override IEnumerator Prepare()
    {
        yield return new WaitForSeconds(PrepareSeconds);
    }

    public override IEnumerator Release() => base.Release();

    protected override void OnFrame()
    {
        if (MultiInputSystem.GetTouchInfo() == MultiInputSystem.MultiTouchInfo.ENDED)
        {
            SetReturnPrevApp();
        }
    }
}

/// <summary>Builds the touch scene's character so that its touch colliders can be edited.</summary>
public sealed class Test_TouchColliderEditor : BehaviourBase
{
    public int charaId = 1;
    public int bodyType = 1;
    public int colliderType = 1;

    [Bound] public MIRLAK.SceneTouch.Character.TouchCharacter? touchCharacter;

    public static Test_TouchColliderEditor? instance;

    public static int ColliderType => instance?.colliderType ?? 0;

    public static int BodyType => instance?.bodyType ?? 0;

    protected override void OnStart()
    {
        instance = this;
        if (touchCharacter != null)
        {
            StartRoutine(Build(touchCharacter));
        }
    }

    // The figure, its tables and its zones come from the asset server, and its looks from the player's collection.
    private IEnumerator Build(MIRLAK.SceneTouch.Character.TouchCharacter character)
    {
        yield return Test_LoginSetup.InitHeld(this);
        LoadingManager.SetSimpleLoading(true);
        yield return Test_LoginSetup.GetHome();
        LoadingManager.SetSimpleLoading(false);
        yield return character.Initialize(charaId, new(0, 0, 0));
    }
}
