namespace MIRLAK.Network.Response;

/// <summary>The lines, faces and motions of a touch scene.</summary>
public sealed class Suggestion : ResponseBase
{
    public Word[]? word;

    /// <summary>One reaction of the character.</summary>
    public sealed class Word
    {
        public int id;
        public int facial;
        public int action;
        public string motion = "";
        public Text[]? text;

        /// <summary>One page of text.</summary>
        public sealed class Text
        {
            public int no;
            public string message = "";
        }
    }
}
