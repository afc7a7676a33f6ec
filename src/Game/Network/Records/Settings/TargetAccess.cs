namespace MIRLAK.Network.Response;

/// <summary>Where cards, items and collectables can be obtained.</summary>
public sealed class TargetAccess : ResponseBase
{
    public Target[]? target;

    /// <summary>One thing and the ways to it.</summary>
    public sealed class Target
    {
        public int target_type;
        public int id;
        public Access[]? access;

        /// <summary>A place that the player can be led to.</summary>
        public sealed class Access
        {
            public int access_type;
            public int id;
            public int is_able;
        }
    }
}
