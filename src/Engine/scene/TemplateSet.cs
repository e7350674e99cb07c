namespace Quillamander.Engine;

/// <summary>Templates that are looked up by a path made at run time, in any letter case.</summary>
public sealed class TemplateSet(params IEnumerable<Template> templates)
{
    readonly Dictionary<string, Template> byPath = templates.ToDictionary(template => template.Path, StringComparer.OrdinalIgnoreCase);

    public IEnumerable<Template> All => byPath.Values;

    public Template? Find(string path) => byPath.GetValueOrDefault(path);
}
