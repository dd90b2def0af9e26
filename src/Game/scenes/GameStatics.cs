using System.Reflection;
using System.Runtime.CompilerServices;

namespace Quillot.Game;

/// <summary>
/// The one place that puts every process-wide static of the game back to its declared default.
/// The defaults are read when the assembly loads, before any game code has run, so a static added
/// anywhere in the game is covered without being listed here. Tests use it for a fresh world; the
/// game itself never resets its statics (they outlive scene loads by design).
/// </summary>
public static class GameStatics
{
    private static readonly List<(FieldInfo Field, object? Value)> defaults = [];

    // Reading the defaults must happen before anything can change them; the module initializer is
    // the one moment that guarantees it.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Capture()
    {
        defaults.AddRange(typeof(GameStatics).Assembly.GetTypes()
            .Where(t => t != typeof(GameStatics) && !t.IsDefined(typeof(CompilerGeneratedAttribute), false) && !t.ContainsGenericParameters)
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsLiteral && !f.IsInitOnly && !f.IsDefined(typeof(CompilerGeneratedAttribute), false))
            .Select(f => (f, CopyOf(f.GetValue(null)))));
    }

    public static void ResetAll()
    {
        foreach (var (field, value) in defaults)
            field.SetValue(null, CopyOf(value));
    }

    // Arrays are copied so that a reset never hands out an array a previous run has written to.
    private static object? CopyOf(object? value) => value is Array a ? a.Clone() : value;
}
