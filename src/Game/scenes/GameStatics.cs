using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillot.Game;

/// <summary>
/// The one place that puts every process-wide static of the game back to its declared default, so a
/// static added anywhere in the game is covered without being listed here. Tests use it for a fresh
/// world; the game itself never resets its statics (they outlive scene loads by design), and so never
/// pays for reading them: that reads every static of every type, which runs every type's
/// initialisation at once.
/// </summary>
public static class GameStatics
{
    private static List<(FieldInfo Field, object? Value)>? defaults;

    /// <summary>
    /// Reads the defaults. It must run before any game code can change them: a test assembly calls it
    /// from its own module initializer, the one moment that guarantees it.
    /// </summary>
    public static void Capture()
    {
        if (defaults is not null)
            return;
        defaults = typeof(GameStatics).Assembly.GetTypes()
            .Where(t => t != typeof(GameStatics) && !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .Select(f => (f, CopyOf(f.GetValue(null))))
            .ToList();
    }

    public static void ResetAll()
    {
        if (defaults is null)
            throw new InvalidOperationException("GameStatics.Capture() has not run: call it from the test assembly's module initializer, before any game code.");
        foreach (var (field, value) in defaults)
            field.SetValue(null, CopyOf(value));
    }

    // Arrays are copied so that a reset never hands out an array a previous run has written to.
    private static object? CopyOf(object? value) => value is Array a ? a.Clone() : value;
}
