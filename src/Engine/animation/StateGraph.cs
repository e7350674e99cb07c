namespace Quillamander.Engine;

/// <summary>
/// The states and transitions that an <see cref="Animator"/> follows, shared by all that use it. A state is named after its clip,
/// the first of a layer is where that layer starts, and each transition leaves the state written before it.
/// </summary>
/// <example>
/// <code>
/// new StateGraph()
///     .State(idle, tag: "Idle").On("Jump", to: "Jump").When("Tired", to: "Nap")
///     .State(jump).Then("Idle")
///     .State(nap).Unless("Tired", to: "Idle")
/// </code>
/// </example>
public sealed class StateGraph
{
    readonly List<StateLayer> layers = [new()];
    List<Transition>? exits;

    /// <summary>The seconds over which one state blends into the next.</summary>
    public float Fade { get; init; } = 0.1f;

    internal IReadOnlyList<StateLayer> Layers => layers;

    /// <summary>Begins the next layer, which plays over those before it.</summary>
    public StateGraph Layer()
    {
        layers.Add(new StateLayer());
        exits = null;
        return this;
    }

    public StateGraph State(Clip clip, string tag = "")
    {
        var state = new AnimatorState(clip, tag);
        layers[^1].States.Add(state);
        exits = state.Exits;
        return this;
    }

    /// <summary>A state in which this layer moves nothing.</summary>
    public StateGraph State(string name, string tag = "") => State(new Clip(name), tag);

    /// <summary>The transitions that follow leave every state of the layer, and come before a state's own.</summary>
    public StateGraph AnyState()
    {
        exits = layers[^1].Exits;
        return this;
    }

    /// <summary>
    /// Leaves when the trigger is set, and uses it up. Without a name, it leads to the state named like the trigger.
    /// </summary>
    public StateGraph On(string trigger, string? to = null) => Add(Transition.Cause.Trigger, trigger, to ?? trigger);

    public StateGraph When(string flag, string to) => Add(Transition.Cause.FlagSet, flag, to);

    public StateGraph Unless(string flag, string to) => Add(Transition.Cause.FlagClear, flag, to);

    /// <summary>Leaves once the clip has played through.</summary>
    public StateGraph Then(string to) => Add(Transition.Cause.End, "", to);

    StateGraph Add(Transition.Cause cause, string parameter, string to)
    {
        if (exits == null) throw new InvalidOperationException($"The transition to \"{to}\" needs a state before it.");
        exits.Add(new Transition(cause, parameter, to));
        return this;
    }
}
