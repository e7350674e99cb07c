namespace Quillamander.Engine;

/// <summary>One layer of a <see cref="StateGraph"/>.</summary>
sealed class StateLayer
{
    public List<AnimatorState> States { get; } = [];

    /// <summary>The transitions that leave every state.</summary>
    public List<Transition> Exits { get; } = [];

    public AnimatorState? Find(string name)
    {
        foreach (var state in States)
        {
            if (state.Name == name) return state;
        }
        return null;
    }
}
