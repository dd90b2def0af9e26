using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui.Tree;

/// <summary>
/// A hold on the object a declared node makes, for scene code that wires it up after the tree is
/// built: <c>Panel("ScrollView").Out(out var scrollView)</c>, then <c>scrollView.Object</c>.
/// The object exists as soon as the tree has made its objects, so parts of the same tree may use it;
/// its components exist once the parts that add them have run.
/// </summary>
public sealed class Built
{
    private GameObject? made;

    internal Built(string name) => Name = name;

    /// <summary>The node's name, for the error when the object is asked for too early.</summary>
    public string Name { get; }

    public GameObject Object => made ?? throw new InvalidOperationException($"'{Name}' has not been built yet.");

    /// <summary>A component the object carries; null when it carries none.</summary>
    public T? Get<T>() where T : Component => Object.GetComponent<T>();

    internal void Hold(GameObject obj) => made = obj;
}
