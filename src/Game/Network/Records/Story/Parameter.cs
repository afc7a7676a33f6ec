/*
 * Carries rows that pair an id and a code with an integer value; the array may be null.
 */
namespace MIRLAK.Network.Response;

/// <summary>The player's story parameters.</summary>
public sealed class Parameter : ResponseBase
{
    public List[]? list;

    public sealed class List
    {
        public int id;
        public string code = "";
        public int value;
    }
}
