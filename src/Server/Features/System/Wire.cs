namespace Hexmoor.Server;

/// <summary>Small conversions to the records' forms.</summary>
public static class Wire
{
    public static int ToFlag(this bool value) => value ? 1 : 0;

    /// <summary>Copies a record into another class, field by field of the same name: the protocol has many such twins.</summary>
    public static T As<T>(object record) => WireJson.Read<T>(WireJson.WriteUtf8(record))!;
}
