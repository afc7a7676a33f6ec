namespace Hexmoor.Engine;

/// <summary>The running behaviours that take one kind of step. Those that stopped drop out on the next pass.</summary>
internal sealed class StepList(int bit, Action<Behaviour> step, bool once = false)
{
    private readonly List<Behaviour> members = [];

    public void Add(Behaviour behaviour)
    {
        if ((behaviour.Listed & bit) == 0)
        {
            behaviour.Listed |= bit;
            members.Add(behaviour);
        }
    }

    public void Run()
    {
        // Newcomers wait for the next pass, except for a step that runs only once.
        int count = members.Count;
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Behaviour behaviour = members[i];
            if (behaviour.IsRunning && (once || i < count))
            {
                step(behaviour);
            }

            if (behaviour.IsRunning && !once)
            {
                members[kept++] = behaviour;
            }
            else
            {
                behaviour.Listed &= ~bit;
            }
        }

        members.RemoveRange(kept, members.Count - kept);
    }
}
