/// <summary>A behaviour whose marked fields arrive filled in from its template.</summary>
public class ObjectSetBase : Behaviour;
