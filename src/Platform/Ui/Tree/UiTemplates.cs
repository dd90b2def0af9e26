using System.Numerics;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui.Tree;

/// <summary>
/// Object trees kept by a resource path, to be copied into a scene as often as needed (the rows of a
/// table). The game registers its templates as it boots; a copy is made under a parent at a local
/// position, and its objects may then be renamed so that each copy's cells can be found by name.
/// </summary>
public static class UiTemplates
{
    private static readonly Dictionary<string, Func<UiNode>> Templates = new(StringComparer.Ordinal);

    public static void Register(string path, Func<UiNode> template) => Templates[path] = template;

    /// <summary>The template of a resource path; null when there is none.</summary>
    public static Func<UiNode>? Load(string path) => Templates.GetValueOrDefault(path);

    /// <summary>A new copy of the template under <paramref name="parent"/>, its origin at <paramref name="at"/>.</summary>
    public static GameObject Instantiate(Func<UiNode> template, GameObject parent, Vector2 at, Component? handlers = null)
    {
        var copy = UiTree.Build(parent, handlers, template());
        copy.LocalPosition = at;
        copy.LocalScale = Vector2.One;
        return copy;
    }

    /// <summary>Appends <paramref name="suffix"/> to the names of the copy's objects that <paramref name="rename"/> picks.</summary>
    public static void AppendToNames(GameObject copy, string suffix, Func<GameObject, bool> rename)
    {
        foreach (var node in copy.SelfAndDescendants().ToList())
            if (rename(node))
                node.Name += suffix;
    }
}
