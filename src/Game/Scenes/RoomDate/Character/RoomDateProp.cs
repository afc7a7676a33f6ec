namespace RoomDate;

/// <summary>A prop of the room, which passes on the effects that its motion clips ask for.</summary>
public class RoomDateProp : Behaviour
{
    public string id = "";

    public Action<string, bool, string, string, Vector3, string?>? createFx;

    /// <summary>An effect asked for by a clip's event: "name,route,x,y,z", of which only the name is needed.</summary>
    public void CreateFx(string code)
    {
        var (name, route, position) = RoomDateCharacterController.ParseFx(code);
        createFx?.Invoke(name, false, id, route, position, Transform.Parent?.Name);
    }
}
