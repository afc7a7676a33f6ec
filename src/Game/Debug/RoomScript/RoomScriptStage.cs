using EngineUtil.Scene;
using RoomDate;

namespace Test;

/// <summary>
/// A developer's room that plays one room-date script from its start, with the room's stage, camera and screen but none of the date
/// around it: no entry, no dailies, no way out. Journeys choose the script.
/// </summary>
public sealed class RoomScriptStage : SceneBase
{
    [Bound] private CharacterManager cast = null!;
    [Bound] private RoomDateUIController ui = null!;

    /// <summary>The script that the room plays when it opens.</summary>
    public static string ScriptCode { get; set; } = "rd_parade";

    /// <summary>The location whose scenes its light switches between.</summary>
    public static string LocationCode { get; set; } = "2";

    public Main? Player { get; private set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        new SceneObject("RoutineHost", Transform).AddComponent<RoomDateCoroutineManager>();
    }

    protected override void OnStart() => StartRoutine(Play());

    private IEnumerator Play()
    {
        yield return ExhibitScene.SignIn();
        var menu = SceneObject.AddComponent<MenuManager>();
        menu.ui = ui;
        var setting = new PlaySetting { scenarioCode = ScriptCode, charaManager = cast, uiController = ui, menuManager = menu };
        Player = new Main { locationCode = LocationCode, scenarioCode = ScriptCode };
        Player.Init(setting);
        yield return Player.LoadAssets();
        yield return Player.PreChara();
        yield return Player.PlayScript(true, 0, false);
    }
}
