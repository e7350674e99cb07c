namespace Quillamander.Game;

/// <summary>A row of tabs, one of which is lit. What a tab does when clicked is up to its owner.</summary>
public sealed class TabStrip : Component
{
    public List<KitButton> Tabs { get; } = [];

    public void Select(int index)
    {
        for (int i = 0; i < Tabs.Count; i++) Tabs[i].Face.Sprite = KitArt.Tab(i == index);
    }
}
