namespace Quillot.Platform.Engine;

/// <summary>
/// One-line diagnostics. The desktop writes them to standard error; the headless host keeps them so
/// tests can read what went wrong. There is no log file. Every line is escaped here (see
/// <see cref="LogText"/>), whatever server reply or exception message it quotes.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    public static Action<string> Sink { get; set; } = line => Console.Error.WriteLine(line);

    public static void Info(string message) => Write("info", message);
    public static void Warn(string message) => Write("warn", message);
    public static void Error(string message) => Write("error", message);

    private static void Write(string level, string message)
    {
        lock (Gate)
            Sink($"[{level}] {LogText.Escape(message)}");
    }
}
