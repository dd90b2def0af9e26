using System.Reflection;

namespace Quillot.Platform.Activity;

/// <summary>
/// Calls into the app's own activity by method name, in the phone platform's pattern: a handle to
/// the activity class, its static object "ctx", one call, then both handles released. The desktop
/// registers its own activity here; tests register a recording fake. An error raised by the call
/// reaches the caller unchanged, after the handles are released.
/// </summary>
public static class ActivityBridge
{
    public const string ActivityClassName = "com.games.apps.main.MainPanelActivity";

    public static void Call(string method, params object?[] args)
    {
        using var cls = new ActivityClass(ActivityClassName);
        using var ctx = cls.GetStatic("ctx");
        ctx.Call(method, args);
    }

    public static T Call<T>(string method, params object?[] args)
    {
        using var cls = new ActivityClass(ActivityClassName);
        using var ctx = cls.GetStatic("ctx");
        return ctx.Call<T>(method, args);
    }
}

/// <summary>A handle to a registered activity class.</summary>
public sealed class ActivityClass : IDisposable
{
    private static readonly Dictionary<string, object> Registered = new(StringComparer.Ordinal);
    private object? activity;

    public ActivityClass(string className)
    {
        lock (Registered)
            activity = Registered.TryGetValue(className, out var a)
                ? a
                : throw new InvalidOperationException($"No activity class named {className} is registered.");
        Name = className;
    }

    public string Name { get; }

    /// <summary>Makes an object the activity of a class name (the desktop activity, or a test's fake).</summary>
    public static void Register(string className, object activity)
    {
        lock (Registered)
            Registered[className] = activity;
    }

    public static void Unregister(string className)
    {
        lock (Registered)
            Registered.Remove(className);
    }

    /// <summary>The class's static object; only "ctx" exists.</summary>
    public ActivityObject GetStatic(string field)
    {
        var a = activity ?? throw new ObjectDisposedException(Name);
        if (field != "ctx")
            throw new MissingFieldException(Name, field);
        return new ActivityObject(a);
    }

    public void Dispose() => activity = null;
}

/// <summary>A handle to the activity object; calls go to its public method of that name.</summary>
public sealed class ActivityObject : IDisposable
{
    private object? target;

    internal ActivityObject(object target) => this.target = target;

    public void Call(string method, params object?[] args) => Invoke(method, args);

    public T Call<T>(string method, params object?[] args) => (T)Invoke(method, args)!;

    private object? Invoke(string method, object?[] args)
    {
        var t = target ?? throw new ObjectDisposedException(nameof(ActivityObject));
        var found = t.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .FirstOrDefault(m => m.Name == method && m.GetParameters().Length == args.Length)
            ?? throw new MissingMethodException(t.GetType().Name, method);
        try
        {
            return found.Invoke(t, args);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    public void Dispose() => target = null;
}
