namespace Quillamander.Engine;

/// <summary>
/// A state machine that plays clips, steered by flags and triggers. A trigger stays set until a transition uses it.
/// Hiding the node returns it to its resting pose and first states, with nothing set.
/// </summary>
public sealed class Animator(StateGraph graph) : Component
{
    /// <summary>Bounds the transitions of one step, so that two flags that contradict each other cannot hang it.</summary>
    const int MaxHops = 4;

    readonly AnimatorState?[] states = new AnimatorState?[graph.Layers.Count];
    readonly List<string> flags = [];
    readonly List<string> triggers = [];
    PoseMixer? mixer;

    public float Speed { get; set; } = 1;

    PoseMixer Mixer => mixer ??= new PoseMixer(Node);

    /// <summary>The state that a layer is in or is fading into.</summary>
    public AnimatorState State(int layer = 0) => states[layer] ?? graph.Layers[layer].States[0];

    public void SetTrigger(string name) => Set(triggers, name, true);

    public void ResetTrigger(string name) => Set(triggers, name, false);

    public void SetBool(string name, bool value) => Set(flags, name, value);

    public bool GetBool(string name) => flags.Contains(name);

    /// <summary>Jumps to the beginning of a state, on whichever layer has it.</summary>
    public void Play(string name)
    {
        for (int layer = 0; layer < states.Length; layer++)
        {
            if (graph.Layers[layer].Find(name) is not { } state) continue;
            Enter(layer, state, fade: 0);
            return;
        }
        throw NoSuchState(name);
    }

    /// <summary>Returns to the resting pose and the first states, with nothing set.</summary>
    public void Reset()
    {
        flags.Clear();
        triggers.Clear();
        Array.Clear(states);
        mixer?.Clear();
    }

    protected override void OnAnimate()
    {
        for (int layer = 0; layer < states.Length; layer++) FollowTransitions(layer);
        Mixer.Step(Speed * Time.Delta);
    }

    protected override void OnDisable()
    {
        if (!Node.IsDying) Reset();
    }

    protected internal override void OnCopied()
    {
        mixer = null;
        Reset();
    }

    static void Set(List<string> names, string name, bool value)
    {
        if (!value) names.Remove(name);
        else if (!names.Contains(name)) names.Add(name);
    }

    void FollowTransitions(int layer)
    {
        if (states[layer] == null) Enter(layer, State(layer), fade: 0);
        var state = State(layer);
        bool hasEnded = Mixer[layer].Current.IsFinished || Mixer[layer].Current.Elapsed >= state.Length;
        int hops = 0;
        for (; hops < MaxHops; hops++, hasEnded = false)
        {
            string? next = Take(graph.Layers[layer].Exits, state, hasEnded) ?? Take(state.Exits, state, hasEnded);
            if (next == null) break;
            state = graph.Layers[layer].Find(next) ?? throw NoSuchState(next);
        }
        if (hops > 0) Enter(layer, state, graph.Fade);
    }

    /// <summary>Where the first open transition leads. A flag never restarts the state that it has led to.</summary>
    string? Take(List<Transition> exits, AnimatorState from, bool hasEnded)
    {
        foreach (var exit in exits)
        {
            bool isOpen = exit.By switch
            {
                Transition.Cause.Trigger => triggers.Remove(exit.Parameter),
                Transition.Cause.End => hasEnded,
                _ => exit.To != from.Name && GetBool(exit.Parameter) == (exit.By == Transition.Cause.FlagSet),
            };
            if (isOpen) return exit.To;
        }
        return null;
    }

    void Enter(int layer, AnimatorState state, float fade)
    {
        states[layer] = state;
        Mixer[layer].Play(state.Clip, state.Clip.Loops, fade);
    }

    ArgumentException NoSuchState(string name) => new($"{this} has no state \"{name}\".");
}
