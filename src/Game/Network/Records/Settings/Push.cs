/*
 * Carries push rows that pair a title and message with a type and a value; the array may be null.
 */
namespace MIRLAK.Network.Response;

/// <summary>Push messages.</summary>
public sealed class Push : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public int type;
        public int value;
        public string message = "";
        public string title = "";
    }
}
