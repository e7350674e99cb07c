using System.Reflection;

namespace Quillamander.Engine;

/// <summary>The live components that override one per-frame hook, in the order in which they were enabled.</summary>
sealed class HookList(Hook hook)
{
    readonly List<Component> members = [];
    readonly Dictionary<Type, bool> overriders = [];

    public void Add(Component component)
    {
        if ((component.Listed & hook) != 0 || !IsOverriddenBy(component.GetType())) return;
        component.Listed |= hook;
        members.Add(component);
    }

    /// <summary>Calls the hook on each member, and drops those that are no longer live.</summary>
    public void Run()
    {
        int count = members.Count, kept = 0;
        for (int i = 0; i < count; i++)
        {
            var member = members[i];
            if (member.IsLive)
            {
                members[kept++] = member;
                member.Call(hook);
            }
            else
            {
                member.Listed &= ~hook;
            }
        }
        members.RemoveRange(kept, count - kept);
    }

    bool IsOverriddenBy(Type type)
    {
        if (overriders.TryGetValue(type, out bool known)) return known;
        var method = type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        return overriders[type] = method?.DeclaringType != typeof(Component);
    }
}
