namespace MIRLAK.Network.Response;

/// <summary>The help pages of each tutorial.</summary>
public sealed class MasterTutorials : MasterTable<MasterTutorials.List>
{
    protected override RowKey? Key(List row) => row.tutorial_id;

    public sealed class List
    {
        public int tutorial_id;
        public string code = "";
        public string title = "";
        public int type;
        public Step[]? step;

        /// <summary>The pages shown at one step.</summary>
        public sealed class Step
        {
            public int no;
            public Text[]? text;

            /// <summary>One page of text.</summary>
            public sealed class Text
            {
                public int page;
                public string title = "";
                public string message = "";
            }
        }
    }
}
