namespace Stonecrest.Engine;

/// <summary>The engine's debug log: lines go to stderr and to a short in-memory tail for tests and reports.</summary>
public static class Log
{
    const int TailLength = 200;
    static readonly Queue<string> _tail = new();
    // Service callbacks may log from a worker thread.
    static readonly object _lock = new();

    /// <summary>When false nothing is printed (tests), lines are still kept in <see cref="Tail"/>.</summary>
    public static bool Echo { get; set; } = true;

    /// <summary>Errors logged since the last reset (exceptions caught by the frame loop count here too).</summary>
    public static int ErrorCount { get; private set; }

    /// <summary>Of those errors, the exceptions caught and logged through <see cref="Exception"/>.</summary>
    public static int ExceptionCount { get; private set; }

    /// <summary>The last lines logged, oldest first (a copy).</summary>
    public static IReadOnlyCollection<string> Tail
    {
        get { lock (_lock) return _tail.ToArray(); }
    }

    /// <summary>When true, debug lines are printed too; otherwise they are only kept in <see cref="Tail"/>.</summary>
    public static bool Verbose { get; set; }

    /// <summary>A developer's trace line: kept in the tail, printed only when <see cref="Verbose"/> is on.</summary>
    public static void Debug(string message) => Write("debug", message, Verbose);

    public static void Info(string message) => Write("info", message);
    public static void Warning(string message) => Write("warn", message);

    public static void Error(string message)
    {
        lock (_lock) ErrorCount++;
        Write("error", message);
    }

    /// <summary>Logs an exception thrown by a component; the loop goes on with the next component.</summary>
    public static void Exception(Exception e, string where)
    {
        lock (_lock) ExceptionCount++;
        Error($"{where}: {e}");
    }

    public static void Reset()
    {
        lock (_lock)
        {
            ErrorCount = 0;
            ExceptionCount = 0;
            _tail.Clear();
        }
    }

    static void Write(string level, string message, bool print = true)
    {
        string line = $"[{level}] {message}";
        lock (_lock)
        {
            if (_tail.Count == TailLength) _tail.Dequeue();
            _tail.Enqueue(line);
        }
        if (Echo && print) Console.Error.WriteLine(line);
    }
}
