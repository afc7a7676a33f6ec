using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Hexmoor.Server;

/// <summary>A player for the length of one request. Features keep what they know of the player in <see cref="PlayerState"/>s.</summary>
public sealed class Player
{
    /// <summary>How every state is read and written: by the server's generated code, or by reflection for one that it does not list.</summary>
    internal static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(PlayerStateFormat.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// What one of a player's states may hold, as JSON: some hundred times the largest that a veteran's play makes, and as much as one
    /// request may carry. Much of a state comes from what clients send (a story's values, its last message, names), and every request
    /// that uses it reads and writes it whole while the others wait for their turn, so no client may pile it up without end.
    /// </summary>
    public const int MostStateBytes = 1024 * 1024;

    private readonly Dictionary<Type, (PlayerState State, string? Stored)> states = [];

    internal Player(int id, Call call)
    {
        Id = id;
        Call = call;
    }

    public int Id { get; }

    public Call Call { get; }

    public DateTimeOffset Now => Call.Now;

    /// <summary>The world in the player's language.</summary>
    public World World => Call.WorldIn(Get<UserSettings>().Language);

    public MasterTables Master => World.Master;

    /// <summary>The player's state of that class: loaded on first use, new if there is none, and saved with the request if it changed.</summary>
    public T Get<T>()
        where T : PlayerState, new()
    {
        if (states.TryGetValue(typeof(T), out var loaded))
        {
            return (T)loaded.State;
        }

        var stored = Call.Store.Players.ReadState(Id, typeof(T).Name);
        var state = stored is null ? new T() : JsonSerializer.Deserialize<T>(stored, Format)!;
        states[typeof(T)] = (state, stored);
        state.Attach(this);
        return state;
    }

    /// <summary>Tells every <see cref="HearsAttribute"/> method of the event's type, before it returns.</summary>
    public void Announce(object happening) => FeatureIndex.Announce(happening, this);

    /// <summary>Whether the player was waiting to be deleted when the request first met it.</summary>
    internal bool WasLeaving { get; init; }

    /// <summary>
    /// Writes the states that changed. Nothing is bought, granted or changed on an account that waits for its deletion, by whatever
    /// rule or edit (see <see cref="PlayerState.ChangesWhileLeaving"/>): only the transfer that calls the deletion off, in the same
    /// request, brings it back.
    /// </summary>
    internal void Save()
    {
        var changed = new List<(PlayerState State, string Kind, string Json)>();
        foreach (var (type, (state, stored)) in states)
        {
            // A state that was only read, and is still as a new one, stays unwritten: reading it again gives the same, and a request
            // that merely looks leaves no trace.
            var json = JsonSerializer.Serialize(state, type, Format);
            if (json != stored && (stored is not null || json != JsonSerializer.Serialize(Activator.CreateInstance(type), type, Format)))
            {
                changed.Add((state, type.Name, json));
            }
        }

        if (changed.Exists(change => !change.State.ChangesWhileLeaving) && WasLeaving && Call.Store.Players.IsLeaving(Id))
        {
            throw new Refusal("The account is waiting to be deleted.", AppStatus.SessionExpired);
        }

        foreach (var (_, kind, json) in changed)
        {
            if (Encoding.UTF8.GetByteCount(json) > MostStateBytes)
            {
                throw new Refusal($"The player's {kind} would hold more than {MostStateBytes >> 20} MB.");
            }

            Call.Store.Players.WriteState(Id, kind, json);
        }
    }
}
