using System.Reflection;
using System.Runtime.ExceptionServices;
using Quillot.Platform.Engine;

namespace Quillot.Platform.Ui;

/// <summary>
/// Finds a component's public handler by name, the way scene data binds buttons and tween endings:
/// a method that takes the object the event came from, or one that takes nothing. An exception in the
/// handler comes out as itself, not wrapped.
/// </summary>
public static class HandlerBinding
{
    public static Action<GameObject> Resolve(Component target, string handler, string where)
    {
        var type = target.GetType();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public;
        var method = type.GetMethod(handler, flags, [typeof(GameObject)]) ?? type.GetMethod(handler, flags, Type.EmptyTypes)
            ?? throw new ArgumentException($"{type.Name} has no public handler '{handler}' for '{where}'.");
        bool takesSender = method.GetParameters().Length == 1;
        return sender =>
        {
            try
            {
                method.Invoke(target, takesSender ? [sender] : null);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        };
    }
}
