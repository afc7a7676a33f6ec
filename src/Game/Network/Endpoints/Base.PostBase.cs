namespace MIRLAK.Network.Api;

public partial class Base
{
    /// <summary>The envelope that every request begins with. The network manager stamps most of it.</summary>
    public class PostBase
    {
        public int player_id;
        public string session_id = "";
        public int version_id;
        public int app_version;
        public string local_time = "";
        public int server_type;
        public string check_sum = "";

        /// <summary>Free text that a feature may leave for the server's logs.</summary>
        public string debug_text = "";

        public string log_text = "";

        /// <summary>The same on every resend, so that the server can tell a repeat from a new request.</summary>
        public int request_counter;

        /// <summary>With <see cref="tutorial_step"/>: set by a feature whose request also reports a tutorial step.</summary>
        public int tutorial_type;

        public int tutorial_step;

        /// <summary>The master-data version that the client holds.</summary>
        public string cdn_version = "";
    }
}
